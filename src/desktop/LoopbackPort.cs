using System.Net;
using System.Net.Sockets;

namespace Zenthra.Desktop;

/// <summary>Finds a port on the loopback interface that nothing listens on, for the built-in server.</summary>
internal static class LoopbackPort
{
    public static int Find()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
