using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Thornwick.Server;
using ZuNet;

namespace Thornwick.Benchmarks;

/// <summary>
/// The memory of a master server in this process while connection requests that are never followed up arrive at a
/// steady rate, each from a port of its own and from many addresses, and once the flood has passed.
/// </summary>
public sealed class HandshakeFloodBenchmark : IBenchmark
{
    const int PerSecond = 2_000, Seconds = 10, Addresses = 200;

    public string suite => "server";

    public IEnumerable<(string name, double number)> Run()
    {
        string folder = Directory.CreateTempSubdirectory("thornwick-bench-").FullName;
        try
        {
            using var server = new MasterServer(new DesignData { version = "1" }, Path.Combine(folder, "accounts.db"),
                new IPEndPoint(IPAddress.Loopback, 0), TimeProvider.System);
            server.peer.Start();
            byte[] request = CaughtRequest();
            double before = Megabytes(), heapBefore = HeapMegabytes();
            double peak = Flood(request, server.peer.port, server.peer);

            // As long again as a connection is let wait, and then what the collector gives back.
            Thread.Sleep(TimeSpan.FromSeconds(30));
            GC.Collect();
            GC.WaitForPendingFinalizers();
            return
            [
                ("handshake_flood_memory_before_mb", before),
                ("handshake_flood_memory_peak_mb", peak),
                ("handshake_flood_memory_after_mb", Megabytes()),
                ("handshake_flood_heap_before_mb", heapBefore),
                ("handshake_flood_heap_after_mb", HeapMegabytes()),
                ("handshake_flood_pending_peak", pendingPeak),
            ];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static double HeapMegabytes() => Math.Round(GC.GetTotalMemory(forceFullCollection: true) / 1048576.0, 1);

    static double Megabytes()
    {
        using var process = Process.GetCurrentProcess();
        return Math.Round(process.WorkingSet64 / 1048576.0, 1);
    }

    /// <summary>Sends the requests at the rate, and returns the most memory seen meanwhile.</summary>
    static int pendingPeak;

    static double Flood(byte[] request, int port, ServerPeer peer)
    {
        var target = new IPEndPoint(IPAddress.Loopback, port);
        var watch = Stopwatch.StartNew();
        double peak = 0;
        for (int sent = 0; sent < PerSecond * Seconds; sent++)
        {
            var due = TimeSpan.FromSeconds((double)sent / PerSecond);
            if (watch.Elapsed < due) Thread.Sleep(due - watch.Elapsed);
            if (sent % (PerSecond / 10) == 0) peak = Math.Max(peak, Megabytes());
            if (sent % (PerSecond / 10) == 0) pendingPeak = Math.Max(pendingPeak, peer.pendingHandshakes);

            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            socket.Bind(new IPEndPoint(new IPAddress([127, 0, 1, (byte)(1 + sent % Addresses)]), 0));
            socket.SendTo(request, target);
        }

        return Math.Max(peak, Megabytes());
    }

    /// <summary>A real client's request, with the version that the master lets in, caught on its way.</summary>
    static byte[] CaughtRequest()
    {
        using var catcher = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        catcher.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        catcher.ReceiveTimeout = 30_000;
        var client = new UdpClientEnd(new UdpConfig(TwkClient.AppIdentifier));
        try
        {
            var approval = new NetBuffer();
            approval.Write(false);
            approval.Write("1");
            client.Connect("127.0.0.1", ((IPEndPoint)catcher.LocalEndPoint!).Port, approval);
            var caught = new byte[2048];
            return caught[..catcher.Receive(caught)];
        }
        finally
        {
            client.Shutdown("");
        }
    }
}
