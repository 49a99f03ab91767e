using System.Collections.Concurrent;
using System.Globalization;
using System.Net;

namespace ZuEngine;

/// <summary>The background half of a request. It never throws: every failure becomes an answer with an error.</summary>
sealed class WebTransfer
{
    const float DefaultTimeoutSeconds = 20;
    const int LargestBody = 1 << 30;

    public static readonly ConcurrentDictionary<string, string> redirects = new();

    static readonly HttpClient direct = NewClient(useProxy: false), proxied = NewClient(useProxy: true);

    readonly CancellationTokenSource cancellation = new();
    readonly HttpMethod method;
    readonly string url;
    readonly TimeSpan patience;

    static WebTransfer() => Engine.stopped += redirects.Clear;

    public WebTransfer(HttpMethod method, string url, float timeoutSeconds)
    {
        this.method = method;
        var (prefix, replacement) =
            redirects.FirstOrDefault(each => url.StartsWith(each.Key, StringComparison.Ordinal));
        this.url = prefix == null ? url : replacement + url[prefix.Length..];
        patience = TimeSpan.FromSeconds(timeoutSeconds > 0 ? timeoutSeconds : DefaultTimeoutSeconds);
    }

    public float progress { get; private set; }

    public void Cancel() => cancellation.Cancel();

    public async Task<WebAnswer> Run()
    {
        try
        {
            var address = new Uri(url);
            return address.IsFile ? ReadFile(address.LocalPath) : await Fetch(address);
        }
        catch (OperationCanceledException)
        {
            return WebAnswer.Failure("The server did not answer in time");
        }
        catch (Exception exception)
        {
            return WebAnswer.Failure(exception.Message);
        }
    }

    static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy }) { Timeout = Timeout.InfiniteTimeSpan };

    WebAnswer ReadFile(string path)
    {
        if (!File.Exists(path)) return WebAnswer.Failure("404 Not Found", (int)HttpStatusCode.NotFound);

        return new WebAnswer((int)HttpStatusCode.OK, "", method == HttpMethod.Head ? [] : File.ReadAllBytes(path))
        {
            headers = { ["Content-Length"] = new FileInfo(path).Length.ToString(CultureInfo.InvariantCulture) },
        };
    }

    async Task<WebAnswer> Fetch(Uri address)
    {
        cancellation.CancelAfter(patience);
        using var request = new HttpRequestMessage(method, address);
        using var response = await (address.IsLoopback ? direct : proxied)
            .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation.Token);

        int status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode) return WebAnswer.Failure($"{status} {response.ReasonPhrase}", status);

        var answer = new WebAnswer(status, "", await ReadBody(response.Content));
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
            answer.headers[name] = string.Join(", ", values);
        return answer;
    }

    async Task<byte[]> ReadBody(HttpContent content)
    {
        await using var stream = await content.ReadAsStreamAsync(cancellation.Token);
        var body = new MemoryStream();
        byte[] chunk = new byte[64 * 1024];
        while (await stream.ReadAsync(chunk, cancellation.Token) is > 0 and var count)
        {
            if (body.Length + count > LargestBody) throw new IOException("The answer is too large");

            body.Write(chunk, 0, count);
            if (content.Headers.ContentLength is > 0 and long length) progress = (float)body.Length / length;
            cancellation.CancelAfter(patience);
        }

        return body.ToArray();
    }
}
