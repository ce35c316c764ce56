using System.Diagnostics;
using System.Net;
using LiteNetLib;
using Thread = System.Threading.Thread;

namespace Platform.Relay;

/// <summary>
/// Hosts rooms and keeps their clocks. It runs no rules and keeps no results: it only confirms, for every tick, what each
/// player sent, identically for all. A sender is known by its connection alone, never by what a message says.
/// </summary>
public sealed class RelayServer : IDisposable
{
    public const int MaxConnections = 2000;
    public const int MaxRooms = 500;

    readonly EventBasedNetListener listener = new();
    readonly NetManager network;
    readonly Dictionary<int, PeerState> peers = [];
    readonly List<RelayRoom> rooms = [];
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly Action<string> log;
    readonly List<byte[]> inputs = [];
    Thread? thread;
    volatile bool isStopping;
    int nextRoomNumber;

    public RelayServer(Action<string>? log = null)
    {
        this.log = log ?? (_ => { });
        network = new NetManager(listener) { AutoRecycle = true, DisconnectTimeout = 10_000, UpdateTime = 5 };
        listener.ConnectionRequestEvent += request =>
        {
            if (network.ConnectedPeersCount < MaxConnections)
                request.AcceptIfKey(RelayLimits.ConnectionKey);
            else
                request.Reject();
        };
        listener.PeerConnectedEvent += peer => peers[peer.Id] = new PeerState(peer);
        listener.PeerDisconnectedEvent += (peer, _) => Forget(peer);
        listener.NetworkReceiveEvent += (peer, reader, _, _) => Receive(peer, reader.GetRemainingBytesSpan());
    }

    public int port => network.LocalPort;
    public int roomCount => rooms.Count;

    /// <summary>Disagreements between peers' checksums, over all rooms so far.</summary>
    internal int mismatches { get; private set; }

    /// <summary>Listens and runs on a thread of its own until disposed. Port 0 takes any free one.</summary>
    public void Start(int listenPort, IPAddress? bind = null)
    {
        bind ??= IPAddress.Loopback;
        if (!network.Start(bind, bind.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6 ? bind : IPAddress.IPv6None,
                listenPort))
            throw new IOException($"The relay cannot listen on {bind}:{listenPort}");
        log($"Relay listening on {bind}:{port}");
        thread = new Thread(Run) { IsBackground = true, Name = "Relay" };
        thread.Start();
    }

    public void Dispose()
    {
        isStopping = true;
        thread?.Join();
        network.Stop(sendDisconnectMessages: true);
    }

    /// <summary>
    /// A fault in a room, whatever its cause, closes that room alone; the loop itself goes on whatever happens, since
    /// in the game it runs on a thread of the player's own process.
    /// </summary>
    void Run()
    {
        while (!isStopping)
        {
            try
            {
                network.PollEvents();
                double now = clock.Elapsed.TotalSeconds;
                for (int i = rooms.Count - 1; i >= 0; i--)
                {
                    RelayRoom room = rooms[i];
                    try
                    {
                        room.RunClock(now);
                    }
                    catch (Exception exception)
                    {
                        Close(room, $"after a fault at tick {room.confirmedTick}: {exception.GetType().Name}: {exception.Message}");
                        continue;
                    }
                    if (room.isEmpty || now >= room.closesAt)
                        Close(room, $"after {room.confirmedTick} ticks");
                }
            }
            catch (Exception exception)
            {
                try
                {
                    log($"Relay fault: {exception}");
                }
                catch (Exception)
                {
                    // Nowhere left to tell of it; the rooms matter more than the line.
                }
            }
            Thread.Sleep(1);
        }
    }

    void Receive(NetPeer from, ReadOnlySpan<byte> message)
    {
        if (!peers.TryGetValue(from.Id, out PeerState? peer) || message.IsEmpty)
            return;
        bool isGood;
        try
        {
            isGood = peer.Allow(clock.Elapsed.TotalSeconds) && Handle(peer, (MessageKind)message[0], message[1..]);
        }
        catch (Exception exception)
        {
            string fault = $"{exception.GetType().Name}: {exception.Message}";
            if (peer.room is { } room)
                Close(room, $"after a fault with a message from player {peer.player}: {fault}");
            else
            {
                log($"Disconnecting {from.Address} after a fault with its message: {fault}");
                network.DisconnectPeer(from);
            }
            return;
        }
        if (!isGood && ++peer.badMessages > RelayLimits.MaxBadMessages)
        {
            log($"Disconnecting {from.Address}: too many bad messages");
            network.DisconnectPeer(from);
        }
    }

    bool Handle(PeerState peer, MessageKind kind, ReadOnlySpan<byte> body)
    {
        if (kind == MessageKind.JoinRoom)
            return peer.room == null && RoomRequest.TryRead(body) is { } request && Place(peer, request);
        if (peer.room is not { } room)
            return false;
        var reader = new WireReader(body);
        switch (kind)
        {
            case MessageKind.Inputs:
                if (!reader.TryCount(int.MaxValue, out int firstTick) || !reader.TryCount(RelayLimits.InputsPerMessage, out int count))
                    return false;
                inputs.Clear();
                for (int i = 0; i < count; i++)
                {
                    if (!reader.TryBytes(RelayLimits.MaxInput, out ReadOnlySpan<byte> input))
                        return false;
                    inputs.Add(input.ToArray());
                }
                if (!reader.isAtEnd)
                    return false;
                room.TakeInputs(peer.player, firstTick, inputs);
                return true;
            case MessageKind.Command:
                return reader.TryCount(int.MaxValue, out int tick) && reader.TryBytes(RelayLimits.MaxCommand, out var command)
                    && reader.isAtEnd && command.Length > 0 && room.TakeCommand(peer.player, tick, command.ToArray());
            case MessageKind.Join:
                if (!reader.TryBytes(RelayLimits.MaxJoin, out ReadOnlySpan<byte> join) || !reader.isAtEnd || join.IsEmpty)
                    return false;
                room.TakeJoin(peer.player, join.ToArray());
                return true;
            case MessageKind.Checksum:
                if (!reader.TryCount(int.MaxValue, out int checkedTick) || !reader.TryWord(out ulong checksum) || !reader.isAtEnd)
                    return false;
                if (room.TakeChecksum(peer.player, checkedTick, checksum) is { } dispute)
                {
                    if (dispute.isNew)
                        mismatches++;
                    log(Describe(room, dispute));
                }
                return true;
            default:
                return false;
        }
    }

    bool Place(PeerState peer, RoomRequest request)
    {
        double now = clock.Elapsed.TotalSeconds;
        RelayRoom? room = rooms.FirstOrDefault(open =>
            open.region == request.region && open.key == request.roomKey && open.TakesJoiners(now));
        if (room == null)
        {
            if (rooms.Count >= MaxRooms)
            {
                peer.Send(new WireWriter().Start(MessageKind.Refused).Text("The relay is full").written, reliable: true);
                return true;
            }
            room = new RelayRoom($"{++nextRoomNumber}", request.region, request, now);
            rooms.Add(room);
            log($"Room {room.id} opened ({request.roomKey}, region \"{request.region}\")");
        }

        peer.room = room;
        peer.player = room.Admit(peer, request.userId);
        log($"Room {room.id}: player {peer.player} \"{request.userId}\" joined from {peer.address}");
        return true;
    }

    void Forget(NetPeer peer)
    {
        if (!peers.Remove(peer.Id, out PeerState? state) || state.room is not { } room)
            return;
        room.Leave(state.player);
        log($"Room {room.id}: player {state.player} \"{room.UserOf(state.player)}\" left");
    }

    static string Describe(RelayRoom room, Dispute dispute)
    {
        string Players(byte bits) => (System.Numerics.BitOperations.PopCount(bits) > 1 ? "players " : "player ")
            + string.Join(", ", Enumerable.Range(0, MatchSetup.MaxPlayers).Where(player => (bits & 1 << player) != 0)
                .Select(player => $"{player} \"{room.UserOf(player)}\""));
        return dispute.oddOnes == 0
            ? $"Room {room.id}: peers disagree at tick {dispute.tick}, with no majority among {Players(dispute.differing)}"
            : $"Room {room.id}: peers disagree at tick {dispute.tick}; at odds with the rest: {Players(dispute.oddOnes)}";
    }

    void Close(RelayRoom room, string why)
    {
        rooms.Remove(room);
        foreach (PeerState peer in peers.Values.Where(peer => peer.room == room).ToList())
        {
            peer.room = null;
            network.DisconnectPeer(peer.peer);
        }
        log($"Room {room.id} closed {why}");
    }

    sealed class PeerState(NetPeer peer) : IRelayPeer
    {
        public readonly NetPeer peer = peer;
        public RelayRoom? room;
        public int player = -1;
        public int badMessages;
        double windowStart;
        int messagesInWindow;

        public string address => peer.Address.ToString();

        public int maxUnreliableBytes => peer.GetMaxSinglePacketSize(DeliveryMethod.Unreliable);

        public void Send(ReadOnlySpan<byte> message, bool reliable) =>
            peer.Send(message, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);

        /// <summary>A flood is dropped past a fixed number of messages a second.</summary>
        public bool Allow(double now)
        {
            if (now - windowStart >= 1)
                (windowStart, messagesInWindow) = (now, 0);
            return ++messagesInWindow <= RelayLimits.MaxMessagesPerSecond;
        }
    }
}
