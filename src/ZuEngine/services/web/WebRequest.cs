using System.Text;

namespace ZuEngine;

/// <summary>
/// A web request that runs in the background and is polled. A path or a "file://" address reads a local file.
/// </summary>
public sealed class WebRequest : IOperation, IDisposable
{
    readonly WebTransfer transfer;
    readonly Task<WebAnswer> task;

    WebRequest(HttpMethod method, string url, float timeoutSeconds)
    {
        this.url = url;
        transfer = new WebTransfer(method, url, timeoutSeconds);
        task = OutsideWork.Run(transfer.Run);
    }

    public string url { get; }

    public bool isDone => task.IsCompleted;

    /// <summary>From 0 to 1.</summary>
    public float progress => isDone ? 1 : transfer.progress;

    public bool isError => error.Length > 0;

    /// <summary>No answer came, as opposed to an answer with an error status.</summary>
    public bool isNetworkError => isError && status == 0;

    /// <summary>Empty unless the request has failed.</summary>
    public string error => answer.error;

    /// <summary>The HTTP status; 0 without an answer.</summary>
    public int status => answer.status;

    public byte[] body => answer.body;

    public string text => Encoding.UTF8.GetString(body).TrimStart('\uFEFF');

    WebAnswer answer => isDone ? task.Result : WebAnswer.none;

    /// <param name="timeoutSeconds">How long the server may stay silent; 0 for the default.</param>
    public static WebRequest Get(string url, float timeoutSeconds = 0) => new(HttpMethod.Get, url, timeoutSeconds);

    /// <inheritdoc cref="Get"/>
    public static WebRequest Head(string url, float timeoutSeconds = 0) => new(HttpMethod.Head, url, timeoutSeconds);

    /// <summary>
    /// From now until the engine stops, addresses that begin with one text are fetched from under another.
    /// </summary>
    public static void Redirect(string prefix, string replacement) => WebTransfer.redirects[prefix] = replacement;

    /// <summary>Null when the answer has no such header.</summary>
    public string? Header(string name) => answer.headers.GetValueOrDefault(name);

    /// <summary>Abandons the request if it is still running.</summary>
    public void Dispose() => transfer.Cancel();
}
