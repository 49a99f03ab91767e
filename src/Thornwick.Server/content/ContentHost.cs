using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Thornwick.Server;

/// <summary>
/// Answers GET and HEAD for the container file, the server list and the files of one folder. The addresses that it
/// hands out use the name by which the client reached it, so they hold from any machine; a name that is no host's
/// gives way to the address that the client reached.
/// </summary>
public sealed class ContentHost : IDisposable
{
    const string BundlesPath = $"/{ContentLayout.BundlesFolder}/";

    /// <summary>The longest that a name in the domain name system can be.</summary>
    const int LongestHostName = 253;

    readonly WebApplication server;
    readonly string folder;
    readonly Func<string, string> serverListFor;
    readonly ConnectionGate gate;

    /// <param name="serverListFor">Gives the server list's text for the host name that the client used.</param>
    public ContentHost(
        IPEndPoint endPoint, string folder, Func<string, string> serverListFor, ServerLimits? limits = null)
    {
        this.folder = Path.GetFullPath(folder);
        this.serverListFor = serverListFor;
        limits ??= new();
        gate = new ConnectionGate("content host", limits);

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            // A client that holds a connection without asking for anything whole only keeps others out.
            var wait = TimeSpan.FromSeconds(limits.requestSeconds);
            (kestrel.Limits.RequestHeadersTimeout, kestrel.Limits.KeepAliveTimeout) = (wait, wait);
            kestrel.Listen(endPoint, listening => listening.Use(next => connection => Admit(connection, next)));
        });
        server = builder.Build();
        server.Run(Serve);
        server.StartAsync().GetAwaiter().GetResult();
        port = new Uri(server.Urls.First()).Port;
    }

    public int port { get; }

    public int openConnections => gate.openConnections;

    public void Dispose() => ((IDisposable)server).Dispose();

    static Task SendText(HttpContext context, string text, string contentType)
    {
        context.Response.ContentType = $"{contentType}; charset=utf-8";
        context.Response.ContentLength = System.Text.Encoding.UTF8.GetByteCount(text);
        return HttpMethods.IsHead(context.Request.Method) ? Task.CompletedTask : context.Response.WriteAsync(text);
    }

    static Task Refuse(HttpContext context, HttpStatusCode status)
    {
        context.Response.StatusCode = (int)status;
        return Task.CompletedTask;
    }

    /// <summary>A connection beyond the limits is closed before a byte of it is read.</summary>
    async Task Admit(ConnectionContext connection, ConnectionDelegate next)
    {
        using var lease = gate.TryAdmit(connection.RemoteEndPoint, connection.Abort);
        if (lease == null)
        {
            connection.Abort();
            return;
        }

        connection.Items[typeof(ConnectionLease)] = lease;
        await next(connection);
    }

    /// <summary>A connection is at work from a whole request until its answer has gone.</summary>
    async Task Serve(HttpContext context)
    {
        var items = context.Features.Get<IConnectionItemsFeature>()?.Items;
        var lease = items?.TryGetValue(typeof(ConnectionLease), out var held) == true ? held as ConnectionLease : null;
        lease?.Begin();
        try
        {
            await Answer(context);
        }
        finally
        {
            lease?.End();
        }
    }

    Task Answer(HttpContext context)
    {
        var request = context.Request;
        if (!HttpMethods.IsGet(request.Method) && !HttpMethods.IsHead(request.Method))
            return Refuse(context, HttpStatusCode.MethodNotAllowed);

        return request.Path.Value switch
        {
            $"/{ContentLayout.ContainerFile}" =>
                SendText(context, $"http://{Authority(context)}{BundlesPath}", "text/plain"),
            $"/{ContentLayout.ServerListFile}" =>
                SendText(context, serverListFor(HostName(context)), "application/json"),
            { } path when path.StartsWith(BundlesPath, StringComparison.Ordinal) =>
                SendFile(context, ContentLayout.BuiltPath(path[BundlesPath.Length..])),
            _ => Refuse(context, HttpStatusCode.NotFound),
        };
    }

    /// <summary>
    /// The name by which the client reached this host, when it is a well-formed host name or address; otherwise the
    /// address that the connection reached, so that nothing but a host ever goes into the addresses handed out.
    /// </summary>
    static string HostName(HttpContext context) =>
        IsValidHost(context.Request.Host.Host) ? context.Request.Host.Host.Trim('[', ']') : LocalAddress(context);

    static string Authority(HttpContext context)
    {
        var host = context.Request.Host;
        if (IsValidHost(host.Host) && host.Port is null or > 0 and <= IPEndPoint.MaxPort) return host.ToString();

        string address = LocalAddress(context);
        address = address.Contains(':', StringComparison.Ordinal) ? $"[{address}]" : address;
        return $"{address}:{context.Connection.LocalPort}";
    }

    /// <summary>A name or an IPv4 address as it stands, or an IPv6 address in brackets.</summary>
    static bool IsValidHost(string host) => host.Length is > 0 and <= LongestHostName && (host[0] == '['
        ? host[^1] == ']' && Uri.CheckHostName(host[1..^1]) == UriHostNameType.IPv6
        : Uri.CheckHostName(host) is UriHostNameType.Dns or UriHostNameType.IPv4);

    static string LocalAddress(HttpContext context) => context.Connection.LocalIpAddress switch
    {
        { IsIPv4MappedToIPv6: true } mapped => mapped.MapToIPv4().ToString(),
        { } address => address.ToString(),
        null => IPAddress.Loopback.ToString(),
    };

    Task SendFile(HttpContext context, string name)
    {
        if (!RelativePath.IsSafe(name) || new FileInfo(Path.Combine(folder, name)) is not { Exists: true } file)
            return Refuse(context, HttpStatusCode.NotFound);

        context.Response.ContentType = "application/zip";
        context.Response.ContentLength = file.Length;
        return HttpMethods.IsHead(context.Request.Method)
            ? Task.CompletedTask
            : context.Response.SendFileAsync(file.FullName);
    }
}
