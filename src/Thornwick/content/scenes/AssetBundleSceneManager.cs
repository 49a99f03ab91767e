using AssetBundles;

namespace Thornwick;

/// <summary>Says which bundle holds each scene that is not built in.</summary>
[Document("Helpers", "settings/general", "AssetBundleSceneManager", "Assets/Settings")]
public sealed class AssetBundleSceneManager : Document<AssetBundleSceneManager>
{
    public List<BundleScene> bundleScenes = [];

    /// <summary>The first scene whose path ends with the name; failing that, the built-in scene of that name.</summary>
    public SceneLinker GetSceneLinker(string sceneName)
    {
        if (bundleScenes.Find(scene => scene.scenePath.EndsWith(sceneName, StringComparison.Ordinal)) is { } found)
            return new SceneLinker(found.scenePath, found.bundleName);

        Log.Info($"AssetBundle Not Found For {sceneName}");
        return sceneName;
    }

    public sealed class BundleScene
    {
        public string scenePath = "";
        public string bundleName = "";
    }
}
