/*
 * Checks that writing the bundles refuses a payload whose numbers keep it from hitting as meant.
 * Each case authors one faulty payload beside a sound one, writes the content, and looks for the
 * expected words in the exception's message.
 */
namespace Thornwick.Authoring.Tests;

public sealed class PayloadChecksTests : EngineTest
{
    /// <summary>
    /// Runs after the constructor of EngineTest, so the engine is stopped before a test authors
    /// content.
    /// </summary>
    public PayloadChecksTests() => Engine.Stop();

    /// <summary>
    /// Each case pairs words of the complaint with a function that adds the faulty payload. The
    /// last one shows that the boundary counts: a range of 8 equal to the start of the fall-off is
    /// refused.
    /// </summary>
    public static TheoryData<string, Func<Payloads, DamagingDef>> mistakes => new()
    {
        {
            "can hit nothing",
            payloads =>
            {
                var cone = payloads.Add("Cone", new ConeAttackDef());
                cone.targetLayer = 0;
                return cone;
            }
        },
        {
            "narrower than its hit radius",
            payloads => payloads.Add("Shot", new ProjectileDef { explodeRadius = 0.5f, targetHitRadius = 1 })
        },
        {
            "ends before its damage begins to fall off",
            payloads => payloads.Add("Shot", new ProjectileDef { explodeRadius = 0, range = 8, dropOffStartRange = 8 })
        },
    };

    /// <summary>
    /// The cases hold delegates, which xUnit can't serialise, so they are enumerated when the test
    /// runs rather than at discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(mistakes), DisableDiscoveryEnumeration = true)]
    public void APayloadThatCannotHitAsMeantFailsTheBuild(string message, Func<Payloads, DamagingDef> author)
    {
        var content = new ContentSet();
        var payloads = content.Use<Payloads>();
        author(payloads);
        payloads.Add("Sound", new ProjectileDef { explodeRadius = 0, targetHitRadius = 0.3f });

        string complaints =
            Assert.Throws<ContentException>(() => BundleWriter.Write(content, host.profileFolder)).Message;
        Assert.Contains(message, complaints);
        // Exactly one line may name an asset, which proves that the sound payload draws no
        // complaint, though its explodeRadius of 0 is below its hit radius.
        Assert.Single(complaints.Split('\n'), line => line.Contains(".asset ("));
    }
}
