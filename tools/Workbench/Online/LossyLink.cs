/*
 * Forwards UDP datagrams between one client and a relay, late and with losses. Two threads block
 * in Pass, one for each socket, and queue what survives with the time it is due; a third runs
 * Release, which sends whatever has come due. The queue, the random source and the client's
 * address are shared by these threads and used under the lock on held. Dispose stops them through
 * isStopping and by closing the sockets.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Thread = System.Threading.Thread;

namespace Workbench.Online;

/// <summary>
/// A UDP hop on loopback between one client and the relay that holds every datagram back by a one-way delay and drops
/// some at random, both ways, as a poor line would.
/// </summary>
sealed class LossyLink : IDisposable
{
    readonly UdpClient clientSide = new(new IPEndPoint(IPAddress.Loopback, 0));
    readonly UdpClient relaySide;
    readonly IPEndPoint relay;
    readonly double delaySeconds;
    readonly double lossChance;
    readonly Random random;
    /// <summary>
    /// Ordered by due time in seconds on clock; from is the socket that sends the datagram on, not
    /// the one it arrived at.
    /// </summary>
    readonly PriorityQueue<(UdpClient from, IPEndPoint to, byte[] bytes), double> held = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly Thread[] threads;
    /// <summary>
    /// Null until the client's first datagram arrives, since its address is learned from what it
    /// sends.
    /// </summary>
    IPEndPoint? client;
    volatile bool isStopping;

    public LossyLink(IPEndPoint relay, TimeSpan delay, double lossPercent, int seed)
    {
        this.relay = relay;
        // A socket bound to loopback cannot reach another machine, so a relay elsewhere needs one
        // bound to any address.
        relaySide = new UdpClient(new IPEndPoint(IPAddress.IsLoopback(relay.Address) ? IPAddress.Loopback : IPAddress.Any, 0));
        (delaySeconds, lossChance, random) = (delay.TotalSeconds, lossPercent / 100, new Random(seed));
        threads = [new Thread(() => Pass(clientSide, toRelay: true)), new Thread(() => Pass(relaySide, toRelay: false)),
            new Thread(Release)];
        foreach (Thread thread in threads)
        {
            thread.IsBackground = true;
            thread.Start();
        }
    }

    /// <summary>Where the client should connect instead of the relay.</summary>
    public int port => ((IPEndPoint)clientSide.Client.LocalEndPoint!).Port;

    public void Dispose()
    {
        // Set before the sockets close, so that a Receive broken off by the closing sees the flag
        // and returns instead of trying again.
        isStopping = true;
        clientSide.Dispose();
        relaySide.Dispose();
        threads[2].Join();
    }

    void Pass(UdpClient socket, bool toRelay)
    {
        var from = new IPEndPoint(IPAddress.Any, 0);
        while (!isStopping)
        {
            byte[] bytes;
            try
            {
                bytes = socket.Receive(ref from);
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
                if (isStopping)
                    return;
                continue;
            }

            lock (held)
            {
                // Recorded before the loss check, so even a dropped datagram tells where replies
                // must go.
                if (toRelay)
                    client = from;
                if (random.NextDouble() < lossChance || (!toRelay && client == null))
                    continue;
                held.Enqueue(toRelay ? (relaySide, relay, bytes) : (clientSide, client!, bytes),
                    clock.Elapsed.TotalSeconds + delaySeconds);
            }
        }
    }

    void Release()
    {
        while (!isStopping)
        {
            lock (held)
            {
                double now = clock.Elapsed.TotalSeconds;
                while (held.TryPeek(out var datagram, out double due) && due <= now)
                {
                    held.Dequeue();
                    try
                    {
                        datagram.from.Send(datagram.bytes, datagram.bytes.Length, datagram.to);
                    }
                    catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
                    {
                    }
                }
            }
            // Due times are polled, so a datagram leaves a little after its delay has passed, not
            // exactly on it.
            Thread.Sleep(1);
        }
    }
}
