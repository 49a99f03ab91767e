/*
 * Follows one segment's scene from loading to activation on behalf of the manager. StartLoading
 * begins a load that waits before activation, ActivateScene releases it, and the load's callback
 * marks the scene as activated, which also completes the handle for a routine that yields it.
 */
using AssetBundles;

namespace Thornwick;

public sealed partial class SceneSegmentManager
{
    sealed class SceneSegmentHandle(SceneSegmentSetting setting) : ISceneSegmentHandle
    {
        ILoadLevelOperation? loading;

        public SceneSegmentSetting setting { get; } = setting;

        public string path => setting.scene.scenePath;

        /// <summary>
        /// Looked up by path at each read, so it is null as long as no such scene is found.
        /// </summary>
        public Scene? scene => Scenes.Find(path);

        public bool isSceneActivated { get; private set; }

        public bool isSceneActivating { get; private set; }

        public bool isLoaded => loadingProgress >= 1;

        /// <summary>
        /// A waiting load stops at HeldProgress, so that value is mapped to 1 and half of it to
        /// 0.5. Before StartLoading the result is 0.
        /// </summary>
        public float loadingProgress => Maths.InverseLerp(0, SceneOperation.HeldProgress, loading?.progress ?? 0);

        public bool isDone => isSceneActivated;

        public void StartLoading()
        {
            if (loading != null) return;

            Log.Info($"StartLoading{path}");
            loading = AssetBundleSceneManager.instance.GetSceneLinker(path).LoadSceneAsync(true, false, _ =>
                OnActivated());
        }

        public void ActivateScene()
        {
            if (isSceneActivated) return;

            // StartLoading must have been called before, as loading is null until then.
            loading!.allowSceneActivation = true;
            Log.Info($"Activated {path}");
            isSceneActivating = true;
        }

        public SceneSegment? GetSceneSegment() => SceneSegment.GetSceneSegment(scene);

        void OnActivated()
        {
            Log.Info($"Activated {path}");
            (isSceneActivated, isSceneActivating) = (true, false);
        }
    }
}
