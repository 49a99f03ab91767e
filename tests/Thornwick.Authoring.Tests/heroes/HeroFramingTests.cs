namespace Thornwick.Authoring.Tests;

/// <summary>
/// However a wall behind the hero pulls in the player's camera, with the settings that the stages give it, the hero
/// stays in the view without filling it: at least half of its height shows, and what shows is at most six tenths of
/// the view high, as long as the wall leaves the camera the room to show a whole hero at all.
/// </summary>
public sealed class HeroFramingTests : EngineTest
{
    /// <summary>The tallest hero as the content draws it, which a camera pulled in shows too big first.</summary>
    static readonly Lazy<DrawnHero> hero = new(DrawnHero.Measure);

    const float LeastShown = 0.5f, MostHeight = 0.6f;

    static readonly Vector3 root = new(2, 0, 3);

    readonly PlayerCameraController rig;

    public HeroFramingTests()
    {
        Engine.Stop();
        _ = hero.Value;
        Engine.Start(host);
        var camera = new ContentSet().Use<PlayerRig>().Roots()[0];
        rig = camera.FindInChildren<PlayerCameraController>()!;
    }

    /// <summary>
    /// The framing, how far the wall's face stands behind the hero's axis, how far it is turned from square behind the
    /// hero, the pitch (downwards), and how fast the hero runs or dashes along the wall, to its left.
    /// </summary>
    public static TheoryData<string, float, float, float, float> walls => new()
    {
        { "Exploring", 1.6f, 0, 0, 0 }, { "Exploring", 1.4f, 0, 20, 0 }, { "Exploring", 1.8f, 0, 0, 0 },
        { "Exploring", 1.8f, 0, 10, 0 }, { "Exploring", 2.2f, 0, -10, 0 }, { "Exploring", 2.2f, 0, 20, 0 },
        { "Exploring", 2.6f, 0, 0, 0 }, { "Exploring", 1.8f, 40, 10, 0 }, { "Exploring", 1.8f, -40, 0, 0 },
        { "Exploring", 1.8f, 0, 10, 6 }, { "Exploring", 2.2f, 0, 0, -14 }, { "Aiming", 1.4f, 0, 10, 0 },
        { "Aiming", 2.2f, -30, 0, 4 }, { "Casting", 1.8f, 0, 10, 0 }, { "Rushing", 1.8f, 0, 0, 9 },
    };

    [Theory]
    [MemberData(nameof(walls))]
    public void AWallBehindTheHeroLeavesItInViewWithoutFillingIt(
        string framing, float behind, float wallTurn, float pitch, float speed)
    {
        var facing = Quaternion.AngleAxis(wallTurn, Vector3.up);
        new Entity("Wall").At(root + facing * new Vector3(0, 0, -behind - 0.5f)).Turned(wallTurn)
            .With(new BoxCollider { center = new(0, 3, 0), size = new(12, 6, 1) }).OnLayer(GameLayer.Scenery);
        rig.SetCameraState(HeroFraming.framings.Single(state => state.name == framing));
        rig.SetRotation(0, pitch);

        var feet = root;
        for (int frame = 0; frame < 30; frame++)
        {
            RunFrames();
            feet += facing * Vector3.left * speed * Clock.deltaTime;
            rig.UpdateCameraState(Clock.deltaTime);
            rig.UpdateCameraRotation(0, Clock.deltaTime);
            rig.UpdateCameraPosition(feet, Vector3.forward, Clock.deltaTime);
            rig.UpdateCameraFOV();
        }

        Assert.True(rig.cullingWeight < 1, "the wall did not pull the camera in");
        var top = feet + Vector3.up * hero.Value.tallest;
        var (low, high) = (rig.camera.WorldToViewport(feet), rig.camera.WorldToViewport(top));
        Assert.True(low.Z > rig.camera.near && high.Z > rig.camera.near && low.X is > 0 and < 1,
            $"the hero is not ahead of a camera at {rig.GetPosition()}: its feet are at {low}, its head at {high}");

        float shown = Math.Clamp(high.Y, 0, 1) - Math.Clamp(low.Y, 0, 1);
        Assert.True(shown >= LeastShown * (high.Y - low.Y) && shown <= MostHeight,
            $"the hero stands from {low.Y:F2} to {high.Y:F2} of the view's height, from a camera at {rig.GetPosition()}");
    }
}
