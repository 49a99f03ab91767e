/*
 * Follows and measures bundle downloads as operations that the poller advances, each Update giving
 * true until its work has ended. The two list operations take their bundles one at a time: they
 * make a child operation, wait for its isDone on a later poll, and go on to the next bundle that
 * is not at hand. A running download is looked up by name in the manager's downloadingAssetBundles
 * whenever its bytes or progress are read. Sizes come from a HEAD request, from a shared cache, or
 * from the content record if that has been loaded.
 */
using System.Globalization;

namespace AssetBundles;

public abstract partial class AssetBundleManagerBase
{
    /// <summary>
    /// Starts nothing itself: DownloadNext calls DownloadAssetBundleInternal first and makes this
    /// only to watch the result.
    /// </summary>
    protected sealed class DownloadAssetBundleOperation(string assetBundleName)
        : LoadOperation, IDownloadAssetBundleOperation, ILoadAssetBundleOperation
    {
        bool isDownloaded;

        public string assetBundleName { get; } = assetBundleName;
        public string downloadingAssetBundleName => assetBundleName;
        public ulong bytes => request?.bytes ?? 0;
        public override float progress =>
            request?.progress ?? (isAssetBundleDownloaded.Contains(assetBundleName) ? 1 : 0);

        protected override bool isFinished => isDownloaded;

        /// <summary>
        /// Null once the bundle has left the running downloads, so bytes falls back to 0 and
        /// progress to whether the bundle is marked as downloaded.
        /// </summary>
        IDownloadRequest? request =>
            downloadingAssetBundles.TryGetValue(assetBundleName, out var running) ? running : null;

        public override bool Update()
        {
            isDownloaded = IsAssetBundleDownloaded(assetBundleName, out string? failure);
            return failure != null ? Fail(failure) : !isDownloaded;
        }
    }

    protected sealed class DownloadAssetBundlesOperation : LoadOperation, IDownloadAssetBundlesOperation
    {
        readonly IReadOnlyList<string> assetBundles;
        DownloadAssetBundleOperation? currentRequest;
        int currentIndex;
        bool finished;

        public DownloadAssetBundlesOperation(IReadOnlyList<string> assetBundles)
        {
            this.assetBundles = assetBundles;
            maxOverallDownloadProgress = assetBundles.Count;
            // The first download begins here. With an empty list, or one whose bundles are all at
            // hand, no request is left and the first Update finishes.
            DownloadNext();
        }

        public int overallDownloadProgress { get; private set; }
        public int maxOverallDownloadProgress { get; }
        public string downloadingAssetBundleName { get; private set; } = "";
        public ulong bytes => request?.bytes ?? 0;

        /// <summary>The current bundle's, not the whole list's.</summary>
        public override float progress => request is { progress: > 0 and var part } ? part : 0;

        protected override bool isFinished => finished;

        IDownloadRequest? request =>
            downloadingAssetBundles.TryGetValue(downloadingAssetBundleName, out var running) ? running : null;

        public override bool Update()
        {
            if (currentRequest == null)
            {
                (finished, downloadingAssetBundleName) = (true, "");
                return false;
            }

            // Tested before isDone, which is true for a failed request as well. A failure ends the
            // whole list, and the bundles after it are not asked for.
            if (currentRequest.isError)
            {
                string failure = currentRequest.error ?? "";
                (currentRequest, downloadingAssetBundleName, finished) = (null, "", true);
                return Fail(failure);
            }

            // When this finds nothing more to start, one further poll is still asked for, and that
            // one marks the list finished.
            if (currentRequest.isDone) DownloadNext();
            return true;
        }

        void DownloadNext()
        {
            (currentRequest, overallDownloadProgress) = (null, 0);
            while (currentRequest == null && currentIndex < assetBundles.Count)
            {
                string name = Utility.WithoutExtension(assetBundles[currentIndex]);
                Log(LogType.Info, $"Download Next:{name}");

                // Nothing started: cached, read from the shipped folder, or already under way for somebody else.
                if (DownloadAssetBundleInternal(name, isRawBundle: false, downloadAndLoad: false))
                {
                    Log(LogType.Info, $"{name} is already downloaded");
                }
                else
                {
                    downloadingAssetBundleName = name;
                    currentRequest = new DownloadAssetBundleOperation(name);
                }
                // Counts the bundle in hand too: of three bundles, with the first at hand and the
                // second just started, it is 2.
                overallDownloadProgress = ++currentIndex;
            }
        }
    }

    protected sealed class GetAssetBundleDownloadSizeOperation : LoadOperation, IGetAssetBundleDownloadSizeOperation
    {
        internal static readonly Dictionary<string, ulong> bytesCaches = [];

        /// <summary>
        /// Present only while an answer is awaited. A size taken from the record or the cache
        /// leaves it null, so the operation is done as soon as it is made.
        /// </summary>
        WebRequest? head;

        public GetAssetBundleDownloadSizeOperation(string fullName, int timeout)
        {
            (assetBundleName, error) = (fullName, "");
            string address = GetBaseDownloadingURL(fullName);
            // A bundle without a web address has its size in the content record; without a record,
            // or an entry in it, the size is 0.
            if (!Utility.IsWebAddress(address))
                bytes = downloadContentInfo?.contentInfos.GetValueOrDefault(fullName).bytes ?? 0;
            else if (bytesCaches.TryGetValue(fullName, out ulong known)) bytes = known;
            else head = WebRequest.Head(address + fullName, timeout);
        }

        public string assetBundleName { get; }
        public ulong bytes { get; private set; }
        public override float progress => isFinished ? 1 : 0.5f;

        /// <summary>A size that cannot be found out counts as 0, and is no failure.</summary>
        public override bool isError => false;

        protected override bool isFinished => head == null;

        public override bool Update()
        {
            if (head == null) return false;

            // An error ends the wait, an unfinished request asks for another poll, and a length
            // that does not parse leaves the size at 0.
            if (head.isError) Log(LogType.Info, head.error);
            else if (!head.isDone) return true;
            else if (ulong.TryParse(head.Header("Content-Length"), CultureInfo.InvariantCulture, out ulong length))
                bytes = length;

            // Reached after a failure as well, so a 0 is remembered too and the same full name is
            // not asked for again while the entry stands.
            bytesCaches[assetBundleName] = bytes;
            head.Dispose();
            head = null;
            return false;
        }
    }

    protected sealed class GetDownloadSizeOperation : LoadOperation, IGetDownloadSizeOperation
    {
        readonly List<KeyValuePair<string, ulong>> sizes = [];
        readonly string[] allAssetBundles;
        readonly int timeout;
        GetAssetBundleDownloadSizeOperation? currentOperation;
        string currentAssetBundleName = "";
        int currentIndex;
        bool finished;

        public GetDownloadSizeOperation(string[] allAssetBundles, int timeout)
        {
            (this.allAssetBundles, this.timeout, error) = (allAssetBundles, timeout, "");
            CreateNextOperation();
        }

        /// <summary>
        /// Empty until the end, whereas totalBytes already grows with each answer.
        /// </summary>
        public IReadOnlyList<KeyValuePair<string, ulong>> undownloadedAssetBundles => finished ? sizes : [];
        public ulong totalBytes { get; private set; }
        /// <summary>
        /// The index moves on when a bundle is taken, not when its size arrives: of four bundles,
        /// waiting for the second gives 0.5, and waiting for the last already gives 1.
        /// </summary>
        public override float progress =>
            allAssetBundles.Length == 0 ? 1 : (float)currentIndex / allAssetBundles.Length;

        /// <summary>Sizes that cannot be found out count as 0.</summary>
        public override bool isError => false;

        protected override bool isFinished => finished;

        public override bool Update()
        {
            // The child entered itself with the poller, so it is only read here. One answered from
            // the cache is done at once, yet is collected by a poll like the others, one per call.
            if (currentOperation is { isDone: true })
            {
                sizes.Add(new(currentAssetBundleName, currentOperation.bytes));
                totalBytes += currentOperation.bytes;
                CreateNextOperation();
            }

            // Set only here, so even an empty list needs one poll before it is done.
            finished = currentOperation == null;
            return !finished;
        }

        void CreateNextOperation()
        {
            (currentAssetBundleName, currentOperation) = ("", null);
            while (currentOperation == null && currentIndex < allAssetBundles.Length)
            {
                string fullName = allAssetBundles[currentIndex++];
                string name = Utility.WithoutExtension(fullName);
                if (IsAtHand(name, fullName))
                {
                    Log(LogType.Info, $"{fullName} is already downloaded");
                    continue;
                }

                Log(LogType.Info, $"Getting size of {fullName} ({GetAssetBundleHash(fullName)})");
                // Results carry the name without its extension, while the size is asked for by the
                // full name.
                currentAssetBundleName = name;
                currentOperation = new GetAssetBundleDownloadSizeOperation(fullName, timeout);
            }
        }
    }
}
