using System.Diagnostics;
using System.Net;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server.Tests;

/// <summary>
/// A master-server client with no modules, which writes requests by hand and may send many before waiting for any
/// answer. A thread of its own reads the answers as they come, so that each is timed when it arrived, however long
/// the test took to ask for it.
/// </summary>
public sealed class RawMasterClient : IDisposable
{
    /// <summary>Far beyond any answer of a working server, however busy the machine.</summary>
    static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    readonly UdpClientEnd socket = new(new UdpConfig(TwkClient.AppIdentifier));
    readonly Dictionary<uint, (ResponseStatus status, NetBuffer body)> answers = [];
    readonly Dictionary<uint, TimeSpan> arrivals = [];
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly List<uint> order = [];
    readonly Thread reader;
    volatile bool isDisposed;
    uint lastRequestID;

    /// <param name="from">The loopback address to send from, so that a test can play many clients' addresses.</param>
    public RawMasterClient(int port, string version = "1", IPAddress? from = null)
    {
        var approval = new NetBuffer();
        approval.Write(false);
        approval.Write(version);
        socket.Connect("127.0.0.1", port, approval, from);
        if (!SpinWait.SpinUntil(() => socket.connectionStatus != LinkStatus.Connecting, patience)
            || socket.connectionStatus != LinkStatus.Connected)
            throw new IOException("The master server did not admit the client");

        reader = new Thread(ReadUntilDisposed) { IsBackground = true, Name = "Raw master client" };
        reader.Start();
    }

    /// <summary>Request numbers in the order that their answers arrived.</summary>
    public List<uint> answerOrder
    {
        get
        {
            lock (answers) return [.. order];
        }
    }

    /// <summary>The time since the client was made, on the clock of <see cref="ArrivalOf"/>.</summary>
    public TimeSpan now => clock.Elapsed;

    public void Dispose()
    {
        isDisposed = true;
        reader.Join();
        socket.Shutdown("Done");
    }

    /// <summary>Returns the request's number.</summary>
    public uint Send(uint type, Action<NetBuffer>? write = null)
    {
        var message = new NetBuffer();
        message.WriteVarUInt32(type);
        message.WriteVarUInt32(++lastRequestID);
        write?.Invoke(message);
        socket.Send(message);
        return lastRequestID;
    }

    /// <summary>Waits for the answer to one request, and returns it standing after its status.</summary>
    public (ResponseStatus status, NetBuffer body) Answer(uint number)
    {
        var watch = Stopwatch.StartNew();
        lock (answers)
        {
            while (!answers.ContainsKey(number))
            {
                if (watch.Elapsed > patience) throw new TimeoutException($"Request {number} was not answered");
                if (socket.connectionStatus != LinkStatus.Connected)
                    throw new IOException($"The connection ended before request {number} was answered");
                Monitor.Wait(answers, 10);
            }

            return answers[number];
        }
    }

    /// <summary>When the answer arrived, since the client was made. Read it after <see cref="Answer"/>.</summary>
    public TimeSpan ArrivalOf(uint number)
    {
        lock (answers) return arrivals[number];
    }

    public (ResponseStatus status, NetBuffer body) Ask(uint type, Action<NetBuffer>? write = null) =>
        Answer(Send(type, write));

    void ReadUntilDisposed()
    {
        while (!isDisposed)
        {
            if (!socket.TryRead(out var message))
            {
                Thread.Sleep(1);
                continue;
            }

            if (message.kind == MessageKind.Data && message.ReadVarUInt32() == NetworkPeer.ResponseMsgType)
            {
                uint number = message.ReadVarUInt32();
                var status = (ResponseStatus)message.ReadByte();
                var body = new NetBuffer();
                body.Append(message);
                body.position = message.position;
                lock (answers)
                {
                    answers[number] = (status, body);
                    arrivals[number] = clock.Elapsed;
                    order.Add(number);
                    Monitor.PulseAll(answers);
                }
            }

            socket.Recycle(message);
        }
    }
}
