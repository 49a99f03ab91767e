/*
 * Tracks one scene load in two steps, so that the scene can be fetched first and appear later.
 * StartLoading fetches it up to the held progress, where isLoaded turns true, and ActivateScene
 * then lets it through. The completion callback sets isSceneActivated, which ends the wait of a
 * routine that yields the handle.
 */
using AssetBundles;
using ZuUtility;

namespace Thornwick.UI;

public sealed partial class GachaPlayer
{
    /// <summary>
    /// Loads the scene with its activation held back. A routine that yields this waits for the activation.
    /// </summary>
    public sealed class GachaSceneLoadingHandle(SceneField scene) : IOperation
    {
        ILoadLevelOperation? sceneLoadingOperation;

        public SceneField scene { get; } = scene;
        public bool isSceneActivated { get; private set; }
        public bool isSceneActivating { get; private set; }
        public bool isLoaded => sceneLoadingOperation?.progress >= SceneOperation.HeldProgress;
        public bool isError => sceneLoadingOperation is { isError: true };
        public bool keepWaiting => !isSceneActivated;
        /// <summary>
        /// Held progress counts as complete, so half of HeldProgress gives 0.5. Before StartLoading
        /// the result is 0.
        /// </summary>
        public float loadingProgress =>
            Maths.InverseLerp(0, SceneOperation.HeldProgress, sceneLoadingOperation?.progress ?? 0);

        bool IOperation.isDone => isSceneActivated;

        public bool StartLoading()
        {
            // A handle loads once. After an error the operation is still set, so another try needs
            // a new handle.
            if (sceneLoadingOperation != null) return false;

            // Falls back to a plain linker when there is no bundle manager or it has no linker for
            // this path.
            var linker = AssetBundleSceneManager.instance.OrNull()?.GetSceneLinker(scene.scenePath)
                ?? new SceneLinker(scene.scenePath);
            sceneLoadingOperation = linker.LoadSceneAsync(isAdditive: true, allowSceneActivation: false,
                onComplete: _ => (isSceneActivated, isSceneActivating) = (true, false));
            return true;
        }

        public bool ActivateScene()
        {
            if (!isLoaded || isSceneActivated || isSceneActivating) return false;
            // The assignments run from right to left, so isSceneActivating is set before the scene
            // is released, and onComplete can clear it afterwards.
            return sceneLoadingOperation!.allowSceneActivation = isSceneActivating = true;
        }

        public SceneSegment? GetSceneSegment() =>
            Scenes.Find(scene.scenePath)?.FindAll<SceneSegment>().FirstOrDefault();
    }
}
