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
}
