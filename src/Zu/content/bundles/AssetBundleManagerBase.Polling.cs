/*
 * Drives the running transfers and operations, which Poll advances step by step. The registry
 * enters a name in both a table and its order list, and the Remove methods take it out of both, so
 * the two must change together. PollDownload and PollLoad write their outcome into the registry's
 * tables of errors and loaded bundles. Operations come last, so they can see in the same frame
 * what a transfer has just finished.
 */
namespace AssetBundles;

public abstract partial class AssetBundleManagerBase
{
    static readonly Dictionary<string, IDownloadRequest> downloadingAssetBundles = [];
    static readonly Dictionary<string, ILoadingRequest> loadingAssetBudles = [];

    /// <summary>The order in which the running downloads are polled; it holds the keys of the table above.</summary>
    static readonly List<string> downloadingAssetBundleNames = [];

    /// <summary>The order in which the running loads are polled; it holds the keys of the table above.</summary>
    static readonly List<string> loadingAssetBundleNames = [];
    static readonly List<LoadOperation> inProgressOperations = [];

    /// <summary>
    /// Advances downloads, then loads, then operations. An entry that throws is tried again next frame.
    /// </summary>
    protected static void Poll()
    {
        for (int i = 0; i < downloadingAssetBundleNames.Count; i++)
        {
            // Stepping back after a removal keeps the next entry from being skipped: with b
            // removed from a, b, c, c moves to index 1, and i goes from 1 to 0 and back to 1.
            if (!KeepsRunning(PollDownload, i)) RemoveDownloadingAssetBundle(i--);
        }

        for (int i = 0; i < loadingAssetBundleNames.Count; i++)
        {
            if (!KeepsRunning(PollLoad, i)) RemoveLoadingAssetBundle(i--);
        }

        for (int i = 0; i < inProgressOperations.Count; i++)
        {
            if (!KeepsRunning(static index => inProgressOperations[index].Update(), i))
                inProgressOperations.RemoveAt(i--);
        }
    }

    /// <summary>
    /// Keeps an exception within its own entry, so the others still advance this frame.
    /// </summary>
    static bool KeepsRunning(Func<int, bool> poll, int index)
    {
        try
        {
            return poll(index);
        }
        catch (Exception exception)
        {
            ZuEngine.Log.Exception(exception);
            return true;
        }
    }

    static bool PollDownload(int index)
    {
        string name = downloadingAssetBundleNames[index];
        var request = downloadingAssetBundles[name];
        request.Update();

        // The transfer ends on another thread: asked in the other order, a failure could pass for a success.
        if (!request.isDone && !request.isError) return true;
        if (request.isError)
        {
            downloadingErrors[name] = $"Failed downloading bundle {name} from {request.url}: {request.error}";
            return false;
        }

        Log(LogType.Info, $"Downloading {name} is done at frame {Clock.frame}");
        // Comes before the name is marked, so if it throws, the set does not yet list the bundle
        // as downloaded.
        request.OnDownloadFinished(assetBundleManifest);
        isAssetBundleDownloaded.Add(name);
        if (!request.downloadAndLoad) return false;

        // The name is already marked as downloaded, but IsAssetBundleDownloaded looks at the
        // errors first and so still hands out this one.
        if (request.assetBundle == null) downloadingErrors[name] = $"{name} is not a valid asset bundle.";
        else StoreLoadedBundle(name, request.assetBundle);
        return false;
    }

    /// <summary>
    /// Success and failure both end in false, so Poll disposes of the request; starting a new one
    /// for the name clears the old error.
    /// </summary>
    static bool PollLoad(int index)
    {
        string name = loadingAssetBundleNames[index];
        var request = loadingAssetBudles[name];
        request.Update();
        if (!request.isDone && !request.isError) return true;

        if (request.isError)
            loadingErrors[name] = $"Failed loading bundle {name}: from {request.path}: {request.error}";
        else if (request.assetBundle == null)
            loadingErrors[name] = $"{name} is not a valid asset bundle.";
        else
        {
            Log(LogType.Info, $"Loading {name} is done at frame {Clock.frame}");
            StoreLoadedBundle(name, request.assetBundle);
        }
        return false;
    }

    static void RemoveDownloadingAssetBundle(int index)
    {
        string name = downloadingAssetBundleNames[index];
        downloadingAssetBundles[name].Dispose();
        downloadingAssetBundles.Remove(name);
        downloadingAssetBundleNames.RemoveAt(index);
    }

    static void RemoveLoadingAssetBundle(int index)
    {
        string name = loadingAssetBundleNames[index];
        loadingAssetBudles[name].Dispose();
        // Until the name leaves this table, LoadSingleAssetBundleInternal starts no new request
        // for it.
        loadingAssetBudles.Remove(name);
        loadingAssetBundleNames.RemoveAt(index);
    }

    static void AddInProgressOperation(LoadOperation operation) => inProgressOperations.Add(operation);
}
