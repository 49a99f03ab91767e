using AssetBundles;
using Thornwick.UI;

namespace Thornwick;

public sealed partial class Initializer
{
    /// <summary>Fetches a small text file.</summary>
    public sealed class TextDownloadOperation(string address) : ILoadOperation
    {
        readonly WebRequest request = WebRequest.Get(address);
        bool isSettled;

        /// <summary>Null until the download has ended without an error.</summary>
        public string? result { get; private set; }

        public bool isError => request.isError;
        public string error => request.error;
        public float progress => request.progress;

        public bool isDone
        {
            get
            {
                if (isSettled || !request.isDone) return isSettled;

                if (isError) Log.Error(error);
                else result = request.text;
                return isSettled = true;
            }
        }
    }

    /// <summary>Announces a large download. It informs; the player cannot decline.</summary>
    public sealed class AskForDownloadingFilesOperation : ILoadOperation
    {
        const float AnnouncedMegabytes = 2;

        bool accepted;

        public AskForDownloadingFilesOperation(IGetDownloadSizeOperation? missing)
        {
            int count = missing?.undownloadedAssetBundles.Count ?? 0;
            float size = ByteToMetaBytes(missing?.totalBytes ?? 0, 2);
            accepted = count == 0 || size < AnnouncedMegabytes;
            if (accepted) return;

            string text =
                string.Format(Device.culture, TwkMessage.DownloadRequestDescription, count, size);
            Views.Tell(TwkMessage.Update, text, () => accepted = true);
        }

        public bool isDone => accepted;
        public bool isError => false;
        public string error => "";
        public float progress => 0;
    }

    /// <summary>
    /// Loads bundles one after another, and stops at the first that fails. It never reports an error: a bundle that
    /// cannot be loaded ends the step early, and the start-up goes on without the bundles after it.
    /// </summary>
    public sealed class LoadOtherAssetBundlesOperation : ILoadOperation
    {
        readonly int totalCount;
        int loaded;
        bool allDone;
        string? loadingError;

        public LoadOtherAssetBundlesOperation(IReadOnlyList<string>? names)
        {
            totalCount = names?.Count ?? 0;
            RoutineHandler.StartStaticRoutine(Load(names ?? []));
        }

        public bool isDone => allDone || loadingError != null;
        public bool isError => false;
        public string error => "";
        public float progress => totalCount == 0 ? 1 : (float)loaded / totalCount;

        IEnumerator Load(IReadOnlyList<string> names)
        {
            foreach (string name in names)
            {
                var operation = AssetBundleManager.LoadAssetBundle(name);
                while (!operation.isDone) yield return null;
                if (operation.isError)
                {
                    loadingError = operation.error;
                    yield break;
                }

                loaded++;
            }

            allDone = true;
        }
    }
}
