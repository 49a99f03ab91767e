using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace ZuEngine;

/// <summary>
/// Measures the round trip to a host. An echo packet needs privileges, so this times the host's reply to a connection
/// attempt instead: a refusal takes just as long as an acceptance.
/// </summary>
public sealed class PingRequest(string address) : IOperation
{
    const int Port = 80;
    const int Failed = -1;

    static readonly TimeSpan patience = TimeSpan.FromSeconds(3);

    readonly Task<int> task = OutsideWork.Run(() => Measure(address));

    public bool isDone => task.IsCompleted;

    /// <summary>At least 1 for a host that replied; -1 for one that did not, and until done.</summary>
    public int milliseconds => isDone ? task.Result : Failed;

    static async Task<int> Measure(string address)
    {
        using var timeout = new CancellationTokenSource(patience);
        var watch = new Stopwatch();
        try
        {
            if (await Dns.GetHostAddressesAsync(address, timeout.Token) is not [var host, ..]) return Failed;
            if (IPAddress.IsLoopback(host)) return 1;

            using var socket = new Socket(host.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            watch.Start();
            await socket.ConnectAsync(host, Port, timeout.Token);
        }
        catch (Exception exception)
            when (exception is SocketException or OperationCanceledException or ArgumentException)
        {
            if (exception is not SocketException { SocketErrorCode: SocketError.ConnectionRefused }) return Failed;
        }

        return Math.Max(1, (int)watch.ElapsedMilliseconds);
    }
}
