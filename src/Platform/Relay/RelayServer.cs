using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using LiteNetLib;
using Interlocked = System.Threading.Interlocked;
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

    /// <summary>
    /// The history that all rooms together may keep for later players. Each room in its join window counts for the most
    /// its history can still take: its byte a tick, a full share for each member in it, and what each who left took. So
    /// this holds whatever their members send, and an idle room counts for little; a member who would pass it is refused.
    /// </summary>
    public const long MaxHistoryBytes = 1L << 30;

    const string FullRefusal = "The relay is full; try again in a few minutes";

    readonly EventBasedNetListener listener = new();
    readonly NetManager network;
    readonly Dictionary<int, PeerState> peers = [];
    readonly List<RelayRoom> rooms = [];
    readonly Func<double> clock;
    readonly Action<string> log;
    readonly List<byte[]> inputs = [];
    readonly RemoteAddresses addresses = new();

    /// <summary>The address that opened each room, which counts it.</summary>
    readonly Dictionary<RelayRoom, IPAddress> openers = [];
    Thread? thread;
    volatile bool isStopping;
    int nextRoomNumber;

    /// <param name="clock">Seconds from any start, for the rooms' ticks; the machine's own when not given.</param>
    public RelayServer(Action<string>? log = null, Func<double>? clock = null)
    {
        this.log = log ?? (_ => { });
        if (clock == null)
        {
            var watch = Stopwatch.StartNew();
            clock = () => watch.Elapsed.TotalSeconds;
        }
        this.clock = clock;
        network = new NetManager(listener) { AutoRecycle = true, DisconnectTimeout = 10_000, UpdateTime = 5 };
        listener.ConnectionRequestEvent += request =>
        {
            if (!request.Data.TryGetString(out string? key) || key != RelayLimits.ConnectionKey)
            {
                request.Reject();
                return;
            }
            IPAddress from = RemoteAddresses.KeyOf(request.RemoteEndPoint.Address);
            string? refusal = network.ConnectedPeersCount >= MaxConnections ? FullRefusal
                : addresses.RefuseConnection(from, this.clock());
            if (refusal != null)
            {
                // The reason goes with the refusal, so that the player reads it rather than a lost connection.
                request.Reject(RefusalOf(refusal).ToArray());
                return;
            }
            NetPeer peer = request.Accept();
            peers[peer.Id] = new PeerState(this, peer, from, this.clock());
        };
        listener.PeerDisconnectedEvent += (peer, _) => Forget(peer);
        listener.NetworkReceiveEvent += (peer, reader, _, delivery) =>
        {
            if (delivery == DeliveryMethod.ReliableOrdered)
                reliableReceived.AddOrUpdate(peer.Id, 1, (_, count) => count + 1);
            Receive(peer, reader.GetRemainingBytesSpan());
        };
    }

    /// <summary>The history that all rooms together may keep; <see cref="MaxHistoryBytes"/> unless a test sets less.</summary>
    public long maxHistoryBytes { get; init; } = MaxHistoryBytes;

    public int port => network.LocalPort;
    public int roomCount => rooms.Count;

    /// <summary>The connections that the relay holds, so that a test can tell when one has gone.</summary>
    internal int connectionCount => peers.Count;

    /// <summary>Disagreements between peers' checksums, over all rooms so far.</summary>
    internal int mismatches { get; private set; }

    /// <summary>Reliable messages taken from each peer, so that a test can tell when what it sent has arrived.</summary>
    readonly ConcurrentDictionary<int, long> reliableReceived = new();

    /// <summary>Turns of the relay's loop so far, so that a test can tell when the rooms have seen its clock.</summary>
    long turns;

    internal long turnsTaken => Interlocked.Read(ref turns);

    internal long ReliableReceivedFrom(int peerId) => reliableReceived.GetValueOrDefault(peerId);

    /// <summary>Whether the relay still holds this connection, as one it cut off but that does not know it yet is not.</summary>
    internal bool Hears(int peerId) => reliableReceived.ContainsKey(peerId);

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
                double now = clock();
                addresses.Prune(now);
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
                Interlocked.Increment(ref turns);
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
        if (!peers.TryGetValue(from.Id, out PeerState? peer) || peer.isCutOff || message.IsEmpty)
            return;
        bool isGood;
        double now = clock();
        if (!peer.received.TryTake(message.Length, now))
        {
            CutOff(peer, $"it sent more than {RelayLimits.ReceivedBurstBytes / 1024} KB within a few seconds");
            return;
        }
        try
        {
            isGood = peer.Allow(now) && Handle(peer, (MessageKind)message[0], message[1..]);
        }
        catch (Exception exception)
        {
            string fault = $"{exception.GetType().Name}: {exception.Message}";
            if (peer.room is { } room)
                Close(room, $"after a fault with a message from player {peer.player}: {fault}");
            else
                CutOff(peer, $"after a fault with its message: {fault}");
            return;
        }
        if (!isGood && peer.IsBad(now))
            CutOff(peer, "too many bad messages");
    }

    /// <summary>Once cut off, a peer is heard no more, though its messages may still come in until it is gone.</summary>
    void CutOff(PeerState peer, string why)
    {
        if (peer.isCutOff)
            return;
        peer.isCutOff = true;
        string who = peer.room is { } room ? $"Room {room.id}: player {peer.player} \"{room.UserOf(peer.player)}\" from " : "";
        log($"Disconnecting {who}{peer.address}: {why}");
        peer.room?.Leave(peer.player);

        // One that takes nothing of what is sent would hold all that waits for it until its line times out, and longer
        // while it goes on sending; it is dropped at once, with what waits, for it would not hear the goodbye either.
        if (peer.queuedPackets > RelayRoom.MaxQueuedPackets)
            network.DisconnectPeerForce(peer.peer);
        else
            network.DisconnectPeer(peer.peer);
    }

    bool Handle(PeerState peer, MessageKind kind, ReadOnlySpan<byte> body)
    {
        if (kind == MessageKind.JoinRoom)
        {
            // One request a connection: a player who was refused connects again to ask again.
            if (peer.room != null || peer.wasRefused)
                return false;
            if (RoomRequest.TryRead(body, out string refusal) is { } request)
                return Place(peer, request);
            Refuse(peer, refusal);
            return false;
        }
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
        double now = clock();
        RelayRoom? room = rooms.FirstOrDefault(open =>
            open.region == request.region && open.key == request.roomKey && open.TakesJoiners(now));
        long held = rooms.Sum(open => open.HistoryBytesHeld(now)) + (room == null ? RelayRoom.TickBytes : 0);
        string? refusal = rooms.Count >= MaxRooms && room == null ? FullRefusal
            : held + RelayRoom.MemberHistoryBytes > maxHistoryBytes ? FullRefusal
            : rooms.Sum(open => open.HistoryBytesHeld(now, member => ((PeerState)member).from.Equals(peer.from)))
                + RelayRoom.MemberHistoryBytes > RemoteAddresses.MaxHistoryBytes
                ? "The relay holds too much of your address's recent matches; try again in a few minutes"
            : room == null ? addresses.RefuseRoom(peer.from, now)
            : null;
        if (refusal != null)
        {
            Refuse(peer, refusal);
            return true;
        }
        if (room == null)
        {
            room = new RelayRoom($"{++nextRoomNumber}", request.region, request, now);
            rooms.Add(room);
            openers[room] = peer.from;
            log($"Room {room.id} opened ({request.roomKey}, region \"{request.region}\")");
        }

        peer.room = room;
        peer.player = room.Admit(peer, request.userId);
        log($"Room {room.id}: player {peer.player} \"{request.userId}\" joined from {peer.address}");
        return true;
    }

    static void Refuse(PeerState peer, string reason)
    {
        peer.wasRefused = true;
        peer.Send(RefusalOf(reason), reliable: true);
    }

    static ReadOnlySpan<byte> RefusalOf(string reason) => new WireWriter().Start(MessageKind.Refused).Text(reason).written;

    void Forget(NetPeer peer)
    {
        reliableReceived.TryRemove(peer.Id, out _);
        if (!peers.Remove(peer.Id, out PeerState? state))
            return;
        addresses.Disconnected(state.from);
        if (state.room is not { } room)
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
        if (openers.Remove(room, out IPAddress? opener))
            addresses.RoomClosed(opener);
        why += $"; its history took {(room.peakHistoryBytes / 1024.0).ToString("0.0", CultureInfo.InvariantCulture)} KB at most";
        foreach (PeerState peer in peers.Values.Where(peer => peer.room == room).ToList())
        {
            peer.room = null;
            network.DisconnectPeer(peer.peer);
        }
        log($"Room {room.id} closed {why}");
    }

    sealed class PeerState(RelayServer server, NetPeer peer, IPAddress from, double now) : IRelayPeer
    {
        public readonly NetPeer peer = peer;

        /// <summary>The remote address as the relay counts it.</summary>
        public readonly IPAddress from = from;
        public RelayRoom? room;
        public int player = -1;
        public bool isCutOff;
        public bool wasRefused;
        public Allowance received = new(RelayLimits.ReceivedBurstBytes, RelayLimits.ReceivedBytesPerSecond, now);
        double windowStart;
        int messagesInWindow;
        double badWindowStart;
        int badMessages;

        public string address => peer.Address.ToString();

        public int maxUnreliableBytes => peer.GetMaxSinglePacketSize(DeliveryMethod.Unreliable);

        public int queuedPackets => peer.GetPacketsCountInReliableQueue(0, ordered: true);

        public void Send(ReadOnlySpan<byte> message, bool reliable) =>
            peer.Send(message, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);

        /// <summary>A flood is dropped past a fixed number of messages a second.</summary>
        public bool Allow(double now)
        {
            if (now - windowStart >= 1)
                (windowStart, messagesInWindow) = (now, 0);
            return ++messagesInWindow <= RelayLimits.MaxMessagesPerSecond;
        }

        /// <summary>Counts a bad message; true once there are too many of them in the recent window.</summary>
        public bool IsBad(double now)
        {
            if (now - badWindowStart >= RelayLimits.BadMessageWindowSeconds)
                (badWindowStart, badMessages) = (now, 0);
            return ++badMessages > RelayLimits.MaxBadMessages;
        }

        public void CutOff(string why) => server.CutOff(this, why);
    }
}
