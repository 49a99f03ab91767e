using System.Net;
using System.Net.Sockets;

namespace Thornwick.Server.Tests;

public sealed class BackEndStartTests
{
    [Fact]
    public void PortsAreFoundInARangeAndARangeWithoutFiveFreeInARowIsAnError()
    {
        var ports = BackEndPorts.Free();
        Assert.Equal(ports, BackEndPorts.Free(ports.content, ports.content + 5));

        using var taken = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        taken.Bind(new IPEndPoint(IPAddress.Loopback, ports.roomsTunnel));
        Assert.Throws<IOException>(() => BackEndPorts.Free(ports.content, ports.content + 5));
        Assert.Throws<IOException>(() => BackEndPorts.Free(ports.content + 1, ports.content + 5));
    }

    /// <summary>A shell's soft limit is often far below the hard one, and the listeners' limits follow from it.</summary>
    [Fact]
    public void TheSoftLimitOfOpenFilesIsRaisedToTheHardOne()
    {
        // The test moves the limit itself, by Linux's numbers; a hard limit of none leaves nothing to raise it to.
        if (!OperatingSystem.IsLinux()) return;

        Assert.Equal(0, OpenFiles.GetLimit(OpenFiles.Resource(), out var start));
        if (start.hard < 2 || start.hard > int.MaxValue) return;

        try
        {
            Assert.Equal(0, OpenFiles.SetLimit(OpenFiles.Resource(), start with { soft = start.hard - 1 }));
            Assert.Equal((int)start.hard - 1, OpenFiles.limit);
            Assert.Equal((int)start.hard, OpenFiles.Raise());
            Assert.Equal((int)start.hard, OpenFiles.limit);
        }
        finally
        {
            OpenFiles.SetLimit(OpenFiles.Resource(), start);
        }
    }
}
