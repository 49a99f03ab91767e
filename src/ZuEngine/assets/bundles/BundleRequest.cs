namespace ZuEngine;

/// <summary>
/// Fetches a bundle in the background. It ends in one of three ways: with a bundle, with the error of a failed
/// transfer, or with neither when the file is missing or is no bundle.
/// </summary>
public sealed class BundleRequest : IOperation, IDisposable
{
    readonly WebTransfer? transfer;
    readonly Task<Outcome> task;
    Bundle? opened;

    BundleRequest(string url, WebTransfer? transfer, Func<Task<Outcome>> fetch)
    {
        this.url = url;
        this.transfer = transfer;
        task = OutsideWork.Run(fetch);
    }

    public string url { get; }

    public bool isDone => task.IsCompleted;

    /// <summary>From 0 to 1.</summary>
    public float progress => isDone ? 1 : transfer?.progress ?? 0;

    public bool isError => error.Length > 0;

    /// <summary>Empty unless the transfer has failed.</summary>
    public string error => isDone ? task.Result.error : "";

    /// <summary>Opened at the first read, and the same from then on.</summary>
    public Bundle? bundle => opened ??= isDone && task.Result.file is { } file ? Bundle.Open(file) : null;

    public static BundleRequest FromFile(string path) => new(path, null, () => Task.FromResult(ReadFile(path)));

    /// <summary>With a version, the cache is asked first and is given what had to be downloaded.</summary>
    public static BundleRequest FromWeb(string url, Hash128? version = null)
    {
        var transfer = new WebTransfer(HttpMethod.Get, url, timeoutSeconds: 0);
        string? cachePath = version is { } hash ? BundleCache.PathOf(BundleCache.ShortName(url), hash) : null;
        return new(url, transfer, () => Fetch(url, transfer, cachePath));
    }

    /// <summary>Abandons the transfer if it is still running. A bundle that has been read stays open.</summary>
    public void Dispose() => transfer?.Cancel();

    static async Task<Outcome> Fetch(string url, WebTransfer transfer, string? cachePath)
    {
        try
        {
            if (File.Exists(cachePath))
            {
                if (ReadFile(cachePath) is { file: not null } cached) return cached;

                File.Delete(cachePath);
            }

            var answer = await transfer.Run();
            if (answer.error.Length > 0) return new(null, answer.error);

            var outcome = Parse(answer.body, url);
            if (outcome.file != null && cachePath != null) AtomicFile.Write(cachePath, answer.body);
            return outcome;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new(null, exception.Message);
        }
    }

    static Outcome ReadFile(string path)
    {
        try
        {
            return File.Exists(path) ? Parse(File.ReadAllBytes(path), path) : new(null, "");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new(null, exception.Message);
        }
    }

    static Outcome Parse(byte[] bytes, string source)
    {
        try
        {
            return new(BundleFile.Parse(bytes), "");
        }
        catch (InvalidDataException exception)
        {
            // Whoever asked for the bundle reports its absence as the error; this only adds the reason.
            Log.Warning($"{source}: {exception.Message}");
            return new(null, "");
        }
    }

    readonly record struct Outcome(BundleFile? file, string error);
}
