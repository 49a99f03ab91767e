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
        AtomicFile.Write(Path.Combine(host.profileFolder, "secret"), "secret"u8);
        server = new ContentHost(
            new IPEndPoint(IPAddress.Loopback, 0),
            Path.Combine(host.profileFolder, "served"),
            name => $"list for {name}");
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
        Assert.True(Finish(WebRequest.Get($"{folder}absent")) is { status: 404, isError: true, isNetworkError: false });
    }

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

    static WebRequest Finish(WebRequest request)
    {
        RunUntil(() => request.isDone);
        return request;
    }
}
