/*
 * Carries bundle, asset and scene loads forward by polling: an operation enters itself with the
 * poller when it is constructed, and its Update is called again while it gives true.
 * LoadAssetBundleOperation asks for its bundle in the constructor, waits for it in Update, then
 * hands it to Use, where derived classes begin their asset or scene request. A failure is kept in
 * error, which also makes the operation done. The manifest and the content record go into static
 * fields of the manager, where other operations find them.
 */
namespace AssetBundles;

public abstract partial class AssetBundleManagerBase
{
    /// <summary>Work that the poller advances from the moment it is made.</summary>
    protected abstract class LoadOperation : ILoadOperation
    {
        /// <summary>
        /// Runs before the constructor bodies of derived classes, so the operation is entered
        /// before those have begun its work.
        /// </summary>
        protected LoadOperation() => AddInProgressOperation(this);

        /// <summary>None until it fails.</summary>
        public string? error { get; protected set; }

        public virtual bool isError => error != null;
        /// <summary>
        /// True for a failure too, so whoever waits has to read isError to tell the outcomes apart.
        /// </summary>
        public virtual bool isDone => isError || isFinished;
        public abstract float progress { get; }

        protected abstract bool isFinished { get; }

        /// <summary>True to be called again in the next frame.</summary>
        public abstract bool Update();

        /// <summary>Gives false, for <see cref="Update"/> to return.</summary>
        protected bool Fail(string reason)
        {
            error = reason;
            Log(LogType.Error, reason);
            return false;
        }
    }

    protected class LoadAssetBundleOperation : LoadOperation, ILoadAssetBundleOperation
    {
        readonly bool isRawBundle;

        public LoadAssetBundleOperation(string assetBundleName, bool isRawBundle = false)
        {
            this.assetBundleName = assetBundleName;
            this.isRawBundle = isRawBundle;
            // A raw bundle is fetched directly; others go through LoadAssetBundleInternal, whose
            // refusal is reported as a missing manifest. An error set here ends the operation at
            // its first Update.
            if (isRawBundle) DownloadAssetBundleInternal(assetBundleName, isRawBundle, downloadAndLoad: true);
            else if (!LoadAssetBundleInternal(assetBundleName)) error = NoManifestError;
        }

        public string assetBundleName { get; }

        public override float progress
        {
            get
            {
                // The bundle and its dependencies weigh the same: at 0.5 itself, with one
                // dependency loaded and another not begun, the result is (0.5 + 1 + 0) / 3 = 0.5.
                string[] dependencies = DependenciesOf(assetBundleName);
                float sum = ProgressOf(assetBundleName);
                foreach (string dependency in dependencies) sum += ProgressOf(dependency);
                return sum / (dependencies.Length + 1);
            }
        }

        protected Bundle? loadedAssetBundle { get; private set; }

        protected override bool isFinished => loadedAssetBundle is not null;

        /// <summary>
        /// Sealed, so that derived loads keep this order: an earlier error, the raw download, the
        /// bundle, and only then their own step in Use.
        /// </summary>
        public sealed override bool Update()
        {
            if (isError) return false;
            if (isRawBundle)
            {
                if (!IsAssetBundleDownloaded(assetBundleName, out string? downloadError, isRawBundle)) return true;

                // Not logged here: reading isDone reports it.
                if (downloadError != null)
                {
                    error = downloadError;
                    return false;
                }
            }

            // Null without an error means that the bundle is still on its way, so the poll is
            // repeated.
            loadedAssetBundle = GetLoadedAssetBundle(assetBundleName, out string? loadError);
            if (loadError != null) return Fail(loadError);
            return loadedAssetBundle == null || Use(loadedAssetBundle);
        }

        /// <summary>Goes on from the loaded bundle; true to be called again.</summary>
        protected virtual bool Use(Bundle bundle) => false;

        static float ProgressOf(string name) =>
            loadingAssetBudles.TryGetValue(name, out var request) ? request.progress : IsLoaded(name) ? 1 : 0;
    }

    protected abstract class LoadAssetOperationBase<T>(
        string assetBundleName, string assetName, Type type, bool isRawBundle = false)
        : LoadAssetBundleOperation(assetBundleName, isRawBundle), ILoadAssetOperation<T> where T : EngineObject
    {
        public string assetName { get; } = assetName;
        public Type assetType { get; } = type;
        public abstract T? asset { get; }
    }

    protected class LoadAssetOperation<T>(string assetBundleName, string assetName, Type type, bool isRawBundle = false)
        : LoadAssetOperationBase<T>(assetBundleName, assetName, type, isRawBundle) where T : EngineObject
    {
        AssetRequest? request;

        /// <summary>
        /// Null until the request is done, and also when the loaded object is not a T.
        /// </summary>
        public override T? asset => isFinished ? request!.asset as T : null;

        /// <summary>A failed load says so again on every read, so that whoever waits for it hears why.</summary>
        public override bool isDone
        {
            get
            {
                if (error is not { } failure) return isFinished;

                Log(LogType.Error, failure);
                return true;
            }
        }

        /// <summary>
        /// The bundle fills the first half and the asset the second: a bundle at 0.8 gives 0.4, and
        /// an asset request at 0.5 gives 0.75.
        /// </summary>
        public override float progress => request == null ? base.progress / 2 : (request.progress + 1) / 2;

        protected override bool isFinished => request is { isDone: true };

        protected sealed override bool Use(Bundle bundle)
        {
            // Use comes round on each poll, so the request is begun only if there is none yet. The
            // poll that sees it done runs Finish and returns false, which ends the polling and
            // keeps Finish to a single run.
            request ??= bundle.LoadAsync(assetName, assetType);
            if (request.isDone) Finish();
            return !request.isDone;
        }

        protected virtual void Finish()
        {
        }

        protected void FailForMissingAsset() => Fail($"{assetBundleName} does not hold the asset {assetName}");
    }

    /// <summary>
    /// Loaded as a raw bundle because the ordinary way can end in NoManifestError, and this
    /// operation is what supplies the manifest.
    /// </summary>
    protected sealed class LoadAssetBundleManifestOperation(string assetBundleName)
        : LoadAssetOperation<BundleManifest>(
            ForgetManifest(assetBundleName), BundleManifest.AssetName, typeof(BundleManifest), isRawBundle: true),
            ILoadAssetBundleManifestOperation
    {

        /// <summary>The old manifest goes before the new one is asked for.</summary>
        static string ForgetManifest(string assetBundleName)
        {
            // Evaluated as an argument of the base constructor, and therefore before that
            // constructor starts the download.
            assetBundleManifest = null;
            return assetBundleName;
        }

        public BundleManifest? manifest => asset;

        /// <summary>A bundle without a manifest leaves none, which every later load that needs one reports.</summary>
        protected override void Finish() => assetBundleManifest = asset;
    }

    /// <summary>
    /// Has to finish before the sizes of bundles without a web address are asked for, since
    /// GetAssetBundleDownloadSizeOperation reads them from the record stored here.
    /// </summary>
    protected sealed class GetDownloadContentInfoOperation()
        : LoadAssetOperation<TextAsset>(
            "contentinfo/downloadcontentinfo", "DownloadContentInfo", typeof(TextAsset), true),
            IGetDownloadContentInfoOperation
    {
        public DownloadContentInfo? downloadContentInfo { get; private set; }

        protected override void Finish()
        {
            // A missing asset is a failure here, unlike for the manifest, and the manager keeps
            // the record it had.
            if (asset == null)
            {
                FailForMissingAsset();
                return;
            }

            var record = new DownloadContentInfo(filePath: null);
            record.FromJson(asset.text);
            AssetBundleManagerBase.downloadContentInfo = downloadContentInfo = record;
        }
    }

    protected abstract class LoadLevelOperationBase(
        string assetBundleName, string levelName, bool isAdditive, bool allowActivation)
        : LoadAssetBundleOperation(assetBundleName), ILoadLevelOperation
    {
        /// <summary>
        /// Null until the bundle is loaded, and what progress switches on. With HeldProgress at
        /// 0.9, a scene load at 0.45 is halfway through its stretch and shows as 0.7.
        /// </summary>
        private protected SceneLinker.LoadLevelOperation? operation;

        public string levelName { get; } = levelName;
        public bool isAdditive { get; } = isAdditive;

        /// <summary>The scene load's own flag once it has begun, the stored one before.</summary>
        public bool allowSceneActivation
        {
            get => operation?.allowSceneActivation ?? field;
            set
            {
                // Stored as well as passed on, because a value set while the bundle is still
                // loading has no scene load to go to; Use hands it over later.
                field = value;
                operation?.allowSceneActivation = value;
            }
        } = allowActivation;

        /// <summary>The bundle takes it to 0.5, the scene to 0.9, and the activation to 1.</summary>
        public override float progress => operation?.progress switch
        {
            null => base.progress / 2,
            < SceneOperation.HeldProgress and { } loading =>
                Maths.Lerp(0.5f, SceneOperation.HeldProgress, loading / SceneOperation.HeldProgress),
            { } activating => activating,
        };

        protected override bool isFinished => operation is { isDone: true };
    }

    protected sealed class LoadLevelOperation(
        string assetBundleName, string levelName, bool isAdditive, bool allowActivation,
        Action<SceneOperation>? onComplete)
        : LoadLevelOperationBase(assetBundleName, levelName, isAdditive, allowActivation)
    {
        protected override bool Use(Bundle bundle)
        {
            // Begun once, since the false below stops the polling. From then on progress and
            // isFinished read the scene load directly.
            operation = new SceneLinker.LoadLevelOperation(levelName, isAdditive, allowSceneActivation, onComplete);
            // Copied because isError looks only at this operation's own error; without it a scene
            // load that failed at the start would not show as failed.
            if (operation.isError) error = operation.error;
            return false;
        }
    }
}
