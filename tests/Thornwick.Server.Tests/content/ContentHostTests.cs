/*
 * Checks a ContentHost over real loopback connections: the addresses it hands out, the files it
 * serves and the requests it refuses. The constructor writes the files, starts the host and
 * redirects the engine's back-end address to it. Ordinary requests go through WebRequest and
 * Finish, while tests that depend on the exact path or Host header write the request bytes to a
 * TcpClient.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using WebRequest = ZuEngine.WebRequest;

namespace Thornwick.Server.Tests;

public sealed class ContentHostTests : EngineTest
{
    readonly ContentHost server;

    public ContentHostTests()
    {
        AtomicFile.Write(Path.Combine(host.profileFolder, "served/ui/menu.bundle"), "menu"u8);
        // Lies one level above the served folder, so a path that climbed out would find a real
        // file and not get its 404 by chance.
        AtomicFile.Write(Path.Combine(host.profileFolder, "secret"), "secret"u8);
        server = new ContentHost(
            new IPEndPoint(IPAddress.Loopback, 0),
            Path.Combine(host.profileFolder, "served"),
            name => $"list for {name}");
        // Must follow the server's start: port 0 lets the system pick a free port, known only
        // afterwards.
        WebRequest.Redirect(ContentLayout.BackEndAddress, $"http://localhost:{server.port}/");
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AddressesFollowTheNameThatTheClientUsed()
    {
        string folder = Finish(WebRequest.Get(ContentLayout.ContainerAddress)).text;
        Assert.Equal($"http://localhost:{server.port}/bundles/", folder);
        Assert.Equal("list for localhost", Finish(WebRequest.Get(ContentLayout.ServerListAddress)).text);
        Assert.Equal("menu", Finish(WebRequest.Get($"{folder}ui/menu.bundle")).text);

        var head = Finish(WebRequest.Head($"{folder}ui/menu.bundle"));
        Assert.Equal(("4", ""), (head.Header("content-length"), head.text));
        // A 404 is an answer that arrived, so it is an error but not a network error.
        Assert.True(Finish(WebRequest.Get($"{folder}absent")) is { status: 404, isError: true, isNetworkError: false });
    }

    /// <summary>
    /// The doubled slash leaves an absolute path, for which Path.Combine would drop the root
    /// folder.
    /// </summary>
    [Theory]
    [InlineData("GET /bundles/../secret", "404")]
    [InlineData("GET /bundles/%2e%2e/secret", "404")]
    [InlineData("GET /bundles/..%2fsecret", "404")]
    [InlineData("GET /bundles/..%5csecret", "404")]
    [InlineData("GET /bundles//etc/passwd", "404")]
    [InlineData("GET /bundles/ui", "404")]
    [InlineData("DELETE /bundles/ui/menu.bundle", "405")]
    public void NothingButItsOwnFilesIsServed(string request, string status)
    {
        // A web client would tidy the path before sending it.
        using var client = new TcpClient("127.0.0.1", server.port);
        client.GetStream().Write(Encoding.ASCII.GetBytes($"{request} HTTP/1.1\r\nHost: localhost\r\n\r\n"));
        Assert.StartsWith($"HTTP/1.1 {status}", new StreamReader(client.GetStream()).ReadLine());
    }

    /// <summary>Only a host goes into the addresses handed out; any other name gives way to the address reached.</summary>
    [Theory]
    [InlineData("localhost:{0}", "localhost", "localhost:{0}")]
    [InlineData("127.0.0.1:{0}", "127.0.0.1", "127.0.0.1:{0}")]
    [InlineData("game.example.org", "game.example.org", "game.example.org")]
    [InlineData("[::1]:{0}", "::1", "[::1]:{0}")]
    [InlineData("a{1}", "127.0.0.1", "127.0.0.1:{0}")]
    [InlineData("x..y", "127.0.0.1", "127.0.0.1:{0}")]
    [InlineData("-x-", "127.0.0.1", "127.0.0.1:{0}")]
    [InlineData("localhost:99999", "localhost", "127.0.0.1:{0}")]
    public void TheAddressesHandedOutNameAHost(string sent, string listed, string container)
    {
        // Attribute arguments must be constants, so the port {0} and the 5000 letters {1} are
        // filled in here.
        string Fill(string text) => string.Format(
            System.Globalization.CultureInfo.InvariantCulture, text, server.port, new string('a', 5000));

        Assert.Equal(
            ($"list for {Fill(listed)}", $"http://{Fill(container)}/bundles/"),
            (Body($"/{ContentLayout.ServerListFile}", Fill(sent)), Body($"/{ContentLayout.ContainerFile}", Fill(sent))));
    }

    string Body(string path, string hostHeader)
    {
        using var client = new TcpClient("127.0.0.1", server.port);
        var stream = client.GetStream();
        // Asking for the connection to be closed is what lets ReadToEnd return.
        stream.Write(Encoding.ASCII.GetBytes($"GET {path} HTTP/1.1\r\nHost: {hostHeader}\r\nConnection: close\r\n\r\n"));
        string answer = new StreamReader(stream).ReadToEnd();
        return answer[(answer.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..];
    }

    static WebRequest Finish(WebRequest request)
    {
        RunUntil(() => request.isDone);
        return request;
    }
}
