using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Threading;
using LiteNetLib;

[assembly: InternalsVisibleTo("Relay.Tests")]
[assembly: InternalsVisibleTo("Benchmarks")]

namespace Platform.Relay;

/// <summary>A failure that a player reads: the relay could not be reached, refused the room, or dropped the line.</summary>
public sealed class RelayException(string message) : Exception(message);

/// <summary>
/// One seat in a room of the relay. It hears the confirmed ticks of the whole match, from the first, and sends this
/// player's input, commands and join. Everything runs on the thread that calls <see cref="Poll"/>.
/// </summary>
public sealed class RelayClient : IDisposable
{
    readonly EventBasedNetListener listener = new();
    readonly NetManager network;
    readonly RelayAddress address;
    readonly TickCodec codec = new();
    readonly Queue<TickData> arrived = new();
    readonly Stack<TickData> spare = new();
    readonly WireWriter writer = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly byte[][] recentInputs = new byte[RelayLimits.InputsPerMessage][];
    readonly Queue<(int tick, byte[] bytes)> heldCommands = new();

    /// <summary>The sizes of the commands sent that no confirmed tick has carried yet, oldest first.</summary>
    readonly Queue<int> commandsInFlight = new();

    int commandBytesInFlight;
    NetPeer? server;
    RoomRequest? pending;
    string? failure;
    bool isDisposed;
    int lastInputTick;
    int keptInputs;
    int takenTick;

    RelayClient(RelayAddress address)
    {
        this.address = address;
        network = new NetManager(listener)
        {
            AutoRecycle = true, EnableStatistics = true, DisconnectTimeout = (int)address.timeout.TotalMilliseconds,
            UpdateTime = 5,
        };
        listener.PeerConnectedEvent += peer =>
        {
            relayPeerId = peer.RemoteId;
            if (pending != null)
                Send(WriteRequest(pending), reliable: true);
            pending = null;
        };
        listener.PeerDisconnectedEvent += (_, info) =>
        {
            failure ??= info.Reason == DisconnectReason.ConnectionFailed ? $"Could not reach the relay at {address}"
                : info.Reason == DisconnectReason.ConnectionRejected && RefusalIn(info.AdditionalData) is { } refusal ? refusal
                : "The connection to the relay was lost";
            server = null;
        };
        listener.NetworkReceiveEvent += (_, reader, _, _) => Receive(reader.GetRemainingBytesSpan());
    }

    public int player { get; private set; } = -1;
    internal string roomId { get; private set; } = "";
    internal string userId { get; private set; } = "";

    /// <summary>The configuration of whoever opened the room, which holds for everyone in it.</summary>
    public byte[] roomConfig { get; private set; } = [];

    internal bool isConnected => server is { ConnectionState: ConnectionState.Connected } && failure == null;

    /// <summary>The newest confirmed tick heard of, and when, in seconds of this client's clock.</summary>
    internal int newestTick { get; private set; }

    internal double newestTickAt { get; private set; }

    /// <summary>
    /// By how many ticks this player's newest input was ahead of the tick the relay last confirmed; null until known.
    /// Below a few ticks, inputs risk coming late.
    /// </summary>
    internal int? inputLead { get; private set; }

    internal double roundTripSeconds => (server?.RoundTripTime ?? 0) / 1000.0;

    /// <summary>Commands given that wait here until the relay has room for them.</summary>
    internal int heldCommandCount => heldCommands.Count;

    /// <summary>
    /// Reliable messages sent so far, so that a test can tell when all of them have arrived; an empty one never arrives.
    /// </summary>
    internal long reliableSent { get; private set; }

    /// <summary>What the relay calls this connection.</summary>
    internal int relayPeerId { get; private set; } = -1;

    public long bytesSent => network.Statistics.BytesSent;
    public long bytesReceived => network.Statistics.BytesReceived;

    /// <summary>Raised with the tick at which the relay found that two peers simulated differently.</summary>
    public event Action<int>? mismatch;

    internal double now => clock.Elapsed.TotalSeconds;

    /// <summary>Joins a room that fits the request, or opens one. Fails with a <see cref="RelayException"/>.</summary>
    public static Task<RelayClient> ConnectToRoom(RelayAddress address, RoomRequest request,
        CancellationToken cancel = default) => ConnectToRoom(address, request, null, cancel);

    /// <param name="from">The local address to send from, as when a test stands for many machines on the loopback.</param>
    internal static async Task<RelayClient> ConnectToRoom(RelayAddress address, RoomRequest request,
        System.Net.IPAddress? from, CancellationToken cancel = default)
    {
        var client = new RelayClient(address) { pending = request, userId = request.userId };
        try
        {
            if (!(from == null ? client.network.Start() : client.network.Start(from, System.Net.IPAddress.IPv6None, 0)))
                throw new RelayException("No network is available");
            client.server = client.network.Connect(address.host, address.port, RelayLimits.ConnectionKey);
            while (client.player < 0)
            {
                client.Poll();
                if (client.failure != null)
                    throw new RelayException(client.failure);
                if (client.now > address.timeout.TotalSeconds)
                    throw new RelayException($"The relay at {address} did not answer");
                await Task.Delay(5, cancel);
            }
            return client;
        }
        catch
        {
            client.Dispose();
            throw;
        }
    }

    internal void Poll()
    {
        if (isDisposed)
            return;
        network.PollEvents();
        SendHeldCommands();
    }

    /// <summary>Overwrites the record with the next confirmed tick, if one has arrived.</summary>
    internal bool TryTakeTick(TickData into)
    {
        if (!arrived.TryDequeue(out TickData? tick))
            return false;
        into.CopyFrom(tick);
        spare.Push(tick);
        return true;
    }

    internal void SendJoin(ReadOnlySpan<byte> join) => Send(writer.Start(MessageKind.Join).Bytes(join).written, reliable: true);

    /// <summary>
    /// Inputs go unreliably, each with the few ticks before it; a command goes reliably, at most one a tick, and in order
    /// after any held back.
    /// </summary>
    internal void SendInput(int tick, ReadOnlySpan<byte> input, ReadOnlySpan<byte> command)
    {
        if (tick <= lastInputTick)
            return;

        // A gap in the ticks leaves nothing before this one worth repeating.
        int kept = tick == lastInputTick + 1 ? Math.Min(keptInputs + 1, recentInputs.Length) : 1;
        for (int i = 0; i < recentInputs.Length - 1; i++)
            recentInputs[i] = recentInputs[i + 1];
        recentInputs[^1] = input.ToArray();
        (lastInputTick, keptInputs) = (tick, kept);

        // As many of the newest as fit in one datagram; a lost one is then repeated less often.
        for (; ; kept--)
        {
            writer.Start(MessageKind.Inputs).Count(tick - kept + 1).Count(kept);
            for (int i = recentInputs.Length - kept; i < recentInputs.Length; i++)
                writer.Bytes(recentInputs[i]);
            if (kept == 1 || writer.written.Length <= maxUnreliableBytes)
                break;
        }
        if (writer.written.Length <= maxUnreliableBytes)
            Send(writer.written, reliable: false);
        if (!command.IsEmpty)
            heldCommands.Enqueue((tick, command.ToArray()));
        SendHeldCommands();
    }

    /// <summary>
    /// Sends the commands given, in order, as long as the relay takes them: no more waiting there than it holds, and none
    /// further ahead of its clock than it allows. The rest wait here, where none is lost, until confirmed ticks make room.
    /// </summary>
    void SendHeldCommands()
    {
        while (heldCommands.TryPeek(out var next) && server is { ConnectionState: ConnectionState.Connected }
            && commandsInFlight.Count < RelayLimits.MaxQueuedCommands
            && commandBytesInFlight + next.bytes.Length <= RelayLimits.MaxQueuedCommandBytes
            && next.tick <= newestTick + RelayLimits.MaxTicksAhead)
        {
            heldCommands.Dequeue();
            Send(writer.Start(MessageKind.Command).Count(next.tick).Bytes(next.bytes).written, reliable: true);
            commandsInFlight.Enqueue(next.bytes.Length);
            commandBytesInFlight += next.bytes.Length;
        }
    }

    /// <summary>Bytes as they are, for testing what the relay makes of them.</summary>
    internal void SendRaw(ReadOnlySpan<byte> message) => Send(message, reliable: true);

    internal void SendChecksum(int tick, ulong checksum) =>
        Send(writer.Start(MessageKind.Checksum).Count(tick).Word(checksum).written, reliable: true);

    public async Task DisconnectAsync()
    {
        if (isDisposed)
            return;
        network.DisconnectAll();
        for (int i = 0; i < 10 && network.ConnectedPeersCount > 0; i++)
        {
            network.PollEvents();
            await Task.Delay(10);
        }
        Dispose();
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        network.Stop(sendDisconnectMessages: true);
        server = null;
    }

    static ReadOnlySpan<byte> WriteRequest(RoomRequest request)
    {
        var requestWriter = new WireWriter();
        request.WriteTo(requestWriter);
        return requestWriter.written;
    }

    int maxUnreliableBytes => server?.GetMaxSinglePacketSize(DeliveryMethod.Unreliable) ?? 0;

    void Send(ReadOnlySpan<byte> message, bool reliable)
    {
        if (server is not { ConnectionState: ConnectionState.Connected } peer)
            return;
        peer.Send(message, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
        if (reliable && !message.IsEmpty)
            reliableSent++;
    }

    /// <summary>The reason that the relay gave with a refused connection, if it gave one that can be read.</summary>
    static string? RefusalIn(LiteNetLib.Utils.NetDataReader? data)
    {
        if (data == null || data.AvailableBytes < 1)
            return null;
        ReadOnlySpan<byte> message = data.GetRemainingBytesSpan();
        var reader = new WireReader(message[1..]);
        return (MessageKind)message[0] == MessageKind.Refused && reader.TryText(RelayLimits.MaxText, out string reason)
            ? reason : null;
    }

    void Receive(ReadOnlySpan<byte> message)
    {
        if (message.IsEmpty)
            return;
        var reader = new WireReader(message[1..]);
        switch ((MessageKind)message[0])
        {
            case MessageKind.Welcome when player < 0:
                if (reader.TryCount(MatchSetup.MaxPlayers - 1, out int number) && reader.TryCount(int.MaxValue, out int tick)
                    && reader.TryText(RelayLimits.MaxText, out string room)
                    && reader.TryBytes(RelayLimits.MaxConfig, out ReadOnlySpan<byte> config))
                {
                    (player, roomId, roomConfig) = (number, room, config.ToArray());
                    (newestTick, newestTickAt) = (tick, now);
                }
                break;
            case MessageKind.Ticks when player >= 0:
                ReadTicks(ref reader);
                break;
            case MessageKind.Mismatch:
                if (reader.TryCount(int.MaxValue, out int differing))
                    mismatch?.Invoke(differing);
                break;
            case MessageKind.Refused:
                failure = reader.TryText(RelayLimits.MaxText, out string reason) ? reason : "The relay refused the room";
                break;
        }
    }

    void ReadTicks(ref WireReader reader)
    {
        if (!reader.TryCount(int.MaxValue, out int first) || !reader.TryCount(100_000, out int count)
            || !reader.TryCount(2 * RelayRoom.LeadOffset, out int lead))
            return;
        if (lastInputTick > 0)
            inputLead = lead - RelayRoom.LeadOffset;

        // Ticks come twice, reliably and unreliably; each is taken once, in order, from whichever copy comes first.
        for (int i = 0; i < count; i++)
        {
            int number = first + i;
            if (number <= takenTick)
            {
                if (!TickCodec.TrySkip(ref reader))
                    break;
                continue;
            }
            if (number > takenTick + 1)
                return;

            TickData tick = spare.Count > 0 ? spare.Pop() : new TickData();
            if (!codec.TryRead(ref reader, tick))
            {
                // The relay is the one source of truth; a tick we cannot read leaves nothing to play on.
                failure = "The relay sent a match that cannot be read";
                return;
            }
            arrived.Enqueue(tick);
            takenTick = number;
            if (player >= 0 && !tick.players[player].command.IsEmpty && commandsInFlight.TryDequeue(out int confirmed))
                commandBytesInFlight -= confirmed;
            if (number > newestTick)
                (newestTick, newestTickAt) = (number, now);
        }
    }
}
