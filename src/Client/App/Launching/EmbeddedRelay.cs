using System.Net;
using System.Net.Sockets;
using Platform.Relay;

namespace Velkas.Client.App.Launching;

/// <summary>
/// The relay that the game runs itself when no relay is set and none listens on this machine, so that online battles
/// work with nothing to set up. It lives as long as the stage.
/// </summary>
public sealed class EmbeddedRelay : IDisposable
{
    RelayServer? server;

    public bool isRunning => server != null;

    /// <summary>Starts one on the port unless something there already holds it.</summary>
    public void EnsureListening(int port)
    {
        if (server != null || IsTaken(port))
            return;
        server = new RelayServer(line => Log.Info($"[Relay] {line}"));
        server.Start(port, IPAddress.Loopback);
    }

    public void Dispose()
    {
        server?.Dispose();
        server = null;
    }

    static bool IsTaken(int port)
    {
        try
        {
            using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, port));
            return false;
        }
        catch (SocketException)
        {
            return true;
        }
    }
}
