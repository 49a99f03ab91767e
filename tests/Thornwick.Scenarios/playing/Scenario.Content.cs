namespace Thornwick.Scenarios;

// Fetching a scenario's own content from the back end, without the game's start-up sequence.
public abstract partial class Scenario
{
    /// <summary>Downloads the bundle and those that it needs into the cache, and opens them.</summary>
    protected Bundle Download(string bundleName)
    {
        var container = Await(WebRequest.Get(ContentLayout.ContainerAddress));
        Expect(!container.isError, $"the container file, but: {container.error}");

        Bundle Fetch(string file, Hash128? version)
        {
            var request = Await(
                BundleRequest.FromWeb($"{container.text}{ContentLayout.platformFolder}/{file}", version));
            return request.bundle ?? throw new ScenarioFailure($"\"{file}\" did not arrive: {request.error}");
        }

        var manifest = Fetch(ContentLayout.platformFolder, null).Load<BundleManifest>(BundleManifest.AssetName)!;
        string fullName = ContentLayout.FullName(bundleName);
        foreach (string needed in manifest.DependenciesOf(fullName)) Fetch(needed, manifest.HashOf(needed));
        return Fetch(fullName, manifest.HashOf(fullName));
    }

    protected void LoadScene(string bundleName, string scene)
    {
        Download(bundleName);
        Await(Scenes.Load(scene) ?? throw new ScenarioFailure($"\"{bundleName}\" has no scene \"{scene}\""));
    }
}
