using System.Net;
using System.Net.Sockets;
using Thread = System.Threading.Thread;

namespace Relay.Tests;

/// <summary>
/// A UDP hop on the loopback between one client and the relay that, once told, passes on only what the client sends: as
/// a peer that goes on sending but no longer takes, nor acknowledges, anything the relay sends it.
/// </summary>
public sealed class DeafLink : IDisposable
{
    readonly UdpClient clientSide = new(new IPEndPoint(IPAddress.Loopback, 0));
    readonly UdpClient relaySide;
    readonly IPEndPoint relay;
    readonly Thread[] threads;
    IPEndPoint? client;
    volatile bool isStopping;

    /// <param name="from">The loopback address that the relay sees this client come from.</param>
    public DeafLink(string host, int port, string from)
    {
        relay = new IPEndPoint(IPAddress.Parse(host), port);
        relaySide = new UdpClient(new IPEndPoint(IPAddress.Parse(from), 0));
        threads = [new Thread(() => Pass(clientSide, toRelay: true)), new Thread(() => Pass(relaySide, toRelay: false))];
        foreach (Thread thread in threads)
        {
            thread.IsBackground = true;
            thread.Start();
        }
    }

    /// <summary>Where the client connects instead of the relay.</summary>
    public int port => ((IPEndPoint)clientSide.Client.LocalEndPoint!).Port;

    /// <summary>From now on, nothing from the relay reaches the client.</summary>
    public volatile bool isDeaf;

    public void Dispose()
    {
        isStopping = true;
        clientSide.Dispose();
        relaySide.Dispose();
        foreach (Thread thread in threads)
            thread.Join();
    }

    void Pass(UdpClient socket, bool toRelay)
    {
        var from = new IPEndPoint(IPAddress.Any, 0);
        while (!isStopping)
        {
            try
            {
                byte[] bytes = socket.Receive(ref from);
                if (toRelay)
                {
                    client = from;
                    relaySide.Send(bytes, bytes.Length, relay);
                }
                else if (!isDeaf && client != null)
                    clientSide.Send(bytes, bytes.Length, client);
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
            }
        }
    }
}
