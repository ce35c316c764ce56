namespace Platform.Relay;

/// <summary>
/// One match: keeps its tick clock and confirms every tick with what each player sent for it. A player who is late has
/// their last input repeated; a player who left sends neutral input from then on, and their squad stays in the match.
/// </summary>
sealed class RelayRoom
{
    /// <summary>Later players catch up from the history, which is kept only this long.</summary>
    public const int JoinWindowSeconds = 120;

    const int InputRing = 256;

    /// <summary>Added to a lead on the wire, which carries no sign.</summary>
    public const int LeadOffset = 1000;

    /// <summary>Ticks sent again, unreliably, with each new one.</summary>
    const int RedundantTicks = 4;

    /// <summary>The most that a message of ticks takes before its first tick: kind, first tick, count and lead.</summary>
    const int TicksHeaderBytes = 1 + 5 + 1 + 2;

    readonly Member?[] members = new Member?[MatchSetup.MaxPlayers];
    readonly TickCodec codec = new();
    readonly TickData confirming = new();
    readonly WireWriter writer = new();
    readonly List<byte[]> history = [];
    readonly Queue<byte[]> recent = new();
    readonly RoomChecksums checksums = new();

    public RelayRoom(string id, string region, RoomRequest creator, double now)
    {
        this.id = id;
        this.region = region;
        key = creator.roomKey;
        humanSeats = creator.humanSeats;
        config = creator.config;
        closesAt = now + creator.roundSeconds + 60;
        openedAt = now;
    }

    public string id { get; }
    public string region { get; }
    public string key { get; }
    public int humanSeats { get; }
    public byte[] config { get; }
    public double openedAt { get; }
    public double closesAt { get; }
    public int confirmedTick { get; private set; }
    public int mismatches { get; private set; }
    public bool isEmpty => members.All(member => member is not { hasLeft: false });

    public bool TakesJoiners(double now) =>
        now - openedAt < JoinWindowSeconds && Enumerable.Range(0, humanSeats).Any(player => members[player] == null);

    /// <summary>Gives the lowest free player number, sends the welcome and the match so far.</summary>
    public int Admit(IRelayPeer peer, string userId)
    {
        int player = Array.FindIndex(members, 0, humanSeats, member => member == null);
        members[player] = new Member(peer, userId);
        peer.Send(writer.Start(MessageKind.Welcome).Count(player).Count(confirmedTick).Text(id).Bytes(config).written,
            reliable: true);
        for (int first = 0; first < history.Count; first += 120)
            SendTicks(peer, first + 1, history.Skip(first).Take(120).ToList(), lead: 0);
        return player;
    }

    public void Leave(int player)
    {
        if (members[player] is { } member)
            member.hasLeft = true;
    }

    public string UserOf(int player) => members[player]?.userId ?? "";

    public void TakeInputs(int player, int firstTick, List<byte[]> inputs)
    {
        Member member = members[player]!;
        for (int i = 0; i < inputs.Count; i++)
        {
            int tick = firstTick + i;
            if (tick <= confirmedTick || tick > confirmedTick + RelayLimits.MaxTicksAhead)
                continue;
            member.inputTicks[tick % InputRing] = tick;
            member.inputs[tick % InputRing] = inputs[i];
            member.newestInputTick = Math.Max(member.newestInputTick, tick);
        }
    }

    /// <summary>False when the player already has too many waiting, so that a flood harms only its sender.</summary>
    public bool TakeCommand(int player, int tick, byte[] command)
    {
        Member member = members[player]!;
        if (member.commands.Count >= RelayLimits.MaxQueuedCommands || tick > confirmedTick + RelayLimits.MaxTicksAhead)
            return false;
        member.commands.Enqueue((tick, command));
        return true;
    }

    public void TakeJoin(int player, byte[] join) => members[player]!.join ??= join;

    /// <summary>Confirms every tick that is due by now.</summary>
    public void RunClock(double now)
    {
        int due = (int)((now - openedAt) * MatchSetup.TicksPerSecond);
        while (confirmedTick < due)
            Confirm();
        if (now - openedAt >= JoinWindowSeconds && history.Count > 0)
            history.Clear();
    }

    /// <summary>
    /// Compares what the members simulated. Once two of them differ at a tick, every member hears of it, once for that
    /// tick. Returns the dispute when it is new or when who stands out in it has changed, for the log.
    /// </summary>
    public Dispute? TakeChecksum(int player, int tick, ulong checksum)
    {
        if (checksums.Take(player, tick, checksum, confirmedTick) is not { } dispute)
            return null;
        if (dispute.isNew)
        {
            mismatches++;
            Broadcast(writer.Start(MessageKind.Mismatch).Count(tick).written);
        }
        return dispute;
    }

    void Broadcast(ReadOnlySpan<byte> message)
    {
        foreach (Member? member in members)
        {
            if (member is { hasLeft: false })
                member.peer.Send(message, reliable: true);
        }
    }

    void Confirm()
    {
        int tick = ++confirmedTick;
        for (int player = 0; player < MatchSetup.MaxPlayers; player++)
        {
            PlayerTick entry = confirming.players[player];
            entry.command = entry.join = [];
            if (members[player] is not { } member)
            {
                entry.input = [];
                continue;
            }

            if (member.hasLeft)
                member.lastInput = [];
            else if (member.inputTicks[tick % InputRing] == tick)
                member.lastInput = member.inputs[tick % InputRing];
            entry.input = member.lastInput;
            if (member.hasLeft)
                continue;
            if (member.commands.TryPeek(out var command) && command.tick <= tick)
                entry.command = member.commands.Dequeue().bytes;
            if (member.join != null && !member.hasJoined)
            {
                entry.join = member.join;
                member.hasJoined = true;
            }
        }

        var chunkWriter = new WireWriter();
        codec.Write(chunkWriter, confirming);
        byte[] chunk = chunkWriter.written.ToArray();
        if (tick / (double)MatchSetup.TicksPerSecond < JoinWindowSeconds)
            history.Add(chunk);
        recent.Enqueue(chunk);
        if (recent.Count > RedundantTicks)
            recent.Dequeue();
        List<byte[]> repeated = [.. recent];
        foreach (Member member in members.OfType<Member>().Where(member => !member.hasLeft))
        {
            // The reliable copy may wait for a resend; the unreliable one, with the ticks before it, seldom does. That
            // one carries only the newest ticks that fit in one datagram, and none when even this tick's is too big.
            int lead = member.newestInputTick - tick;
            SendTicks(member.peer, tick, [chunk], lead);
            int fitting = 0;
            for (int bytes = TicksHeaderBytes; fitting < repeated.Count; fitting++)
            {
                bytes += repeated[^(fitting + 1)].Length;
                if (bytes > member.peer.maxUnreliableBytes)
                    break;
            }
            if (fitting > 0)
                SendTicks(member.peer, tick - fitting + 1, repeated[^fitting..], lead, reliable: false);
        }
    }

    /// <param name="lead">How many ticks ahead of this one the peer's input has come, which tells it how far ahead to run.</param>
    void SendTicks(IRelayPeer peer, int firstTick, List<byte[]> chunks, int lead, bool reliable = true)
    {
        writer.Start(MessageKind.Ticks).Count(firstTick).Count(chunks.Count).Count(Math.Clamp(lead + LeadOffset, 0, 2 * LeadOffset));
        foreach (byte[] chunk in chunks)
            writer.Raw(chunk);
        peer.Send(writer.written, reliable);
    }

    sealed class Member(IRelayPeer peer, string userId)
    {
        public readonly IRelayPeer peer = peer;
        public readonly string userId = userId;
        public readonly int[] inputTicks = new int[InputRing];
        public readonly byte[][] inputs = new byte[InputRing][];
        public readonly Queue<(int tick, byte[] bytes)> commands = new();
        public byte[] lastInput = [];
        public int newestInputTick;
        public byte[]? join;
        public bool hasJoined;
        public bool hasLeft;
    }
}

/// <summary>A connection as a room sees it.</summary>
interface IRelayPeer
{
    /// <summary>The most that one unreliable message may hold; a reliable one is split as needed.</summary>
    int maxUnreliableBytes { get; }

    void Send(ReadOnlySpan<byte> message, bool reliable);
}
