/*
 * Two players load a scene whose sign takes its text from a second bundle, then damage their own
 * caches and are killed. One of them drops out for good, and the other sees a request fail without
 * a server and fetches the bundles again once it is back. The steps depend on their order, as each
 * starts from the cache, preferences and players that the last one left.
 */
using Thornwick.Authoring;

namespace Thornwick.Scenarios;

/// <summary>
/// Content reaches two players' caches over HTTP, and the caches outlast crashes of the game and the server.
/// </summary>
public sealed class DeliveryScenario : Scenario
{
    const string YardBundle = "scenes/yard";

    public override Type[] modules => [typeof(Yard)];

    public override int peerCount => 2;

    static string[] cachedFiles =>
        Directory.GetFiles(Path.Combine(Device.dataFolder, "cache"), "*", SearchOption.AllDirectories);

    protected override void Play()
    {
        Step("A downloaded scene finds its assets in another bundle", () =>
        {
            LoadScene(YardBundle, "Yard");
            ExpectEqual("Keep out", WaitFor<Signpost>().notice.text);
            // Each player shares the name of its first cached file in sorted order, and equal
            // names mean that both hold the same version.
            Share($"version {peer}", Path.GetFileName(cachedFiles.Order().First()));
            ExpectEqual(Shared("version 0"), Shared("version 1"));
        });
        Step("The game is killed with a damaged cache", () =>
        {
            Preferences.SetInt("Visits", 1);
            // Lets a frame pass before the kill; the next step expects the setting to have
            // survived.
            RunFrames();
            // Keeps the first 40 bytes, so every file still exists under its name but is no longer
            // whole.
            foreach (string file in cachedFiles) File.WriteAllBytes(file, File.ReadAllBytes(file)[..40]);
            RestartGame(byKilling: true);
        });
        Step("One player drops out", () =>
        {
            ExpectEqual(1, Preferences.GetInt("Visits"));
            Meet("both are back");
            // Only the second player dies here, and the first goes on to the remaining steps.
            if (peer == 1) KillGame();
            Meet("alone");
        });
        Step("Requests fail while the server is down", () =>
        {
            KillServer();
            Expect(Await(WebRequest.Get(ContentLayout.ServerListAddress)).isNetworkError);
        });
        Step("The damaged bundles are fetched again once it is back", () =>
        {
            StartServer();
            LoadScene(YardBundle, "Yard");
            ExpectEqual("Keep out", WaitFor<Signpost>().notice.text);
        });
    }

    sealed class Signpost : Behaviour
    {
        public TextAsset notice = null!;
    }

    sealed class Yard : IContentModule
    {
        public Yard(ContentSet content)
        {
            // The notice lies in another bundle than the scene, so the sign's text appears only if
            // the reference between them is resolved.
            var notice = content.Bundle("notices").Add("Gate", new TextAsset { text = "Keep out" });
            content.Bundle(YardBundle).AddScene("Yard", new Entity("Sign").With(new Signpost { notice = notice }));
        }
    }
}
