/*
 * Pairs a scene name with an optional bundle name and picks the way to load it. The shorter
 * LoadSceneAsync overloads all lead to the longest, which starts a LoadLevelOperation for a
 * built-in scene and otherwise leaves the work to AssetBundleManager. Callers get the same
 * interface either way.
 */
namespace AssetBundles;

/// <summary>A scene and the bundle that holds it. A built-in scene has no bundle.</summary>
public record struct SceneLinker(string sceneName, string assetBundleName = "")
{
    /// <summary>
    /// Declared by hand so that they are writable fields in place of the properties a record would
    /// generate. In a default value both are null, which is why the tests below use IsNullOrEmpty.
    /// </summary>
    public string sceneName = sceneName, assetBundleName = assetBundleName;

    public static implicit operator SceneLinker(string sceneName) => new(sceneName);

    /// <summary>
    /// Drops the bundle name, so turning the string back into a linker gives a built-in scene.
    /// </summary>
    public static implicit operator string(SceneLinker linker) => linker.sceneName;

    public readonly bool IsNull() => string.IsNullOrEmpty(sceneName);

    public readonly ILoadLevelOperation LoadSceneAsync() => LoadSceneAsync(false, true, null);

    public readonly ILoadLevelOperation LoadSceneAsync(bool isAdditive) => LoadSceneAsync(isAdditive, true, null);

    public readonly ILoadLevelOperation LoadSceneAsync(bool isAdditive, bool allowSceneActivation) =>
        LoadSceneAsync(isAdditive, allowSceneActivation, null);

    public readonly ILoadLevelOperation LoadSceneAsync(
        bool isAdditive, bool allowSceneActivation, Action<SceneOperation>? onComplete) =>
        string.IsNullOrEmpty(assetBundleName)
            ? new LoadLevelOperation(sceneName, isAdditive, allowSceneActivation, onComplete)
            : AssetBundleManager.LoadLevelAsync(
                assetBundleName, sceneName, isAdditive, allowSceneActivation, onComplete);

    /// <summary>
    /// Loads a scene that is on offer now. If there is none of the name, it is done and in error at once.
    /// </summary>
    internal sealed class LoadLevelOperation : ILoadLevelOperation
    {
        /// <summary>
        /// Null when the engine has no such scene; the members below read that as done and in
        /// error, with progress 0.
        /// </summary>
        readonly SceneOperation? operation;

        public LoadLevelOperation(
            string levelName, bool isAdditive, bool allowActivation, Action<SceneOperation>? onComplete)
        {
            this.levelName = levelName;
            this.isAdditive = isAdditive;
            operation = Scenes.LoadAsync(levelName, isAdditive ? SceneLoadMode.Additive : SceneLoadMode.Single);
            // Skipped when there is no operation, so onComplete is not called for a scene that was
            // not found. A null onComplete adds nothing.
            operation?.completed += onComplete;
            // Must follow the assignment of operation, because the setter passes the value on to
            // it and keeps no copy.
            allowSceneActivation = allowActivation;
        }

        public string levelName { get; }
        public bool isAdditive { get; }
        public string assetBundleName => "";
        public bool isDone => operation?.isDone ?? true;
        public bool isError => operation == null;
        public string error => isError ? $"The scene {levelName} could not be found" : "";
        public float progress => operation?.progress ?? 0;

        public bool allowSceneActivation
        {
            get => operation?.allowActivation ?? false;
            set => operation?.allowActivation = value;
        }
    }
}
