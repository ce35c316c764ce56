namespace Platform.Relay;

/// <summary>
/// One match: keeps its tick clock and confirms every tick with what each player sent for it. A player who is late has
/// their last input repeated; a player who left sends neutral input from then on, and their squad stays in the match.
/// </summary>
sealed class RelayRoom
{
    /// <summary>Later players catch up from the history, which is kept only this long.</summary>
    public const int JoinWindowSeconds = 120;

    const int JoinWindowTicks = JoinWindowSeconds * MatchSetup.TicksPerSecond;

    /// <summary>
    /// What one player's part of the history may take. An online match of eight players keeps about a kilobyte of each
    /// of them over the window, and an input that changed on every tick of it would take some 160 KB; a member whose
    /// traffic would take more than this is cut off, and the room plays on without them.
    /// </summary>
    public const int MemberHistoryBytes = 512 * 1024;

    /// <summary>The most that a room's history takes: a byte a tick for who sent anything, and every player's share.</summary>
    public const long HistoryBytes = JoinWindowTicks + (long)MatchSetup.MaxPlayers * MemberHistoryBytes;

    /// <summary>The byte a tick of the history that does not belong to any one player.</summary>
    public const long TickBytes = JoinWindowTicks;

    /// <summary>
    /// What a member may add to the room's ticks at once, and how fast that comes back. An honest player adds a few
    /// dozen bytes a second (an eight-player match a kilobyte a minute each at most); all the largest commands that may
    /// wait, with the largest input changing on every tick, take some 24 KB. A member past this sends many times what
    /// any player does, to everyone in the room, and is cut off: the largest input and command on every tick are cut
    /// off at the 29th tick, within half a second.
    /// </summary>
    public const int MemberBurstBytes = 32 * 1024;

    /// <inheritdoc cref="MemberBurstBytes"/>
    public const int MemberBytesPerSecond = 8 * 1024;

    /// <summary>
    /// Packets that may wait to be sent to a member beyond those on their way, past what its arrival took: with ticks
    /// of an honest room, some 17 s of them, longer than a silent line lasts. A member that takes its ticks no faster is
    /// cut off, so that the relay holds no more for it.
    /// </summary>
    public const int MaxQueuedPackets = 1024;

    /// <summary>What a player's part of a tick takes when their input becomes neutral as they leave: flags and a length.</summary>
    const int LeavingBytes = 2;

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

    /// <summary>The bytes of the ticks kept for later players, never more than <see cref="HistoryBytes"/>.</summary>
    public long historyBytes { get; private set; }

    /// <summary>The most the history held, for the log.</summary>
    public long peakHistoryBytes { get; private set; }

    /// <summary>Whether the room may still keep history, and so counts against the relay's total of it.</summary>
    public bool KeepsHistory(double now) => now - openedAt < JoinWindowSeconds;

    /// <summary>
    /// The most that the room's history may yet come to, of the members that <paramref name="whose"/> picks, or of the
    /// whole room with its byte a tick: a full share for a member in the room, and what one who left took, for they add
    /// nothing more. So an idle room counts for little, and whatever its members send, the history stays within it.
    /// </summary>
    public long HistoryBytesHeld(double now, Func<IRelayPeer, bool>? whose = null)
    {
        if (!KeepsHistory(now))
            return 0;
        long bytes = whose == null ? TickBytes : 0;
        foreach (Member? member in members)
        {
            if (member != null && (whose == null || whose(member.peer)))
                bytes += member.hasLeft ? Math.Min(member.historyBytes + LeavingBytes, MemberHistoryBytes) : MemberHistoryBytes;
        }
        return bytes;
    }
    public bool isEmpty => members.All(member => member is not { hasLeft: false });

    public bool TakesJoiners(double now) =>
        now - openedAt < JoinWindowSeconds && Enumerable.Range(0, humanSeats).Any(player => members[player] == null);

    /// <summary>Gives the lowest free player number, sends the welcome and the match so far.</summary>
    public int Admit(IRelayPeer peer, string userId)
    {
        int player = Array.FindIndex(members, 0, humanSeats, member => member == null);
        var member = new Member(peer, userId, (double)confirmedTick / MatchSetup.TicksPerSecond);
        members[player] = member;
        peer.Send(writer.Start(MessageKind.Welcome).Count(player).Count(confirmedTick).Text(id).Bytes(config).written,
            reliable: true);
        for (int first = 0; first < history.Count; first += 120)
            SendTicks(peer, first + 1, history.Skip(first).Take(120).ToList(), lead: 0);
        member.catchUpPackets = peer.queuedPackets;
        return player;
    }

    public void Leave(int player)
    {
        if (members[player] is not { } member || member.hasLeft)
            return;
        member.hasLeft = true;
        checksums.Forget(player);

        // What waited of theirs goes nowhere now; only their part of the history stays, for later players.
        Array.Clear(member.inputs);
        member.commands.Clear();
        member.commands.TrimExcess();
        member.queuedCommandBytes = 0;
        member.join = null;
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

    /// <summary>
    /// False for a command further ahead than any client may send one. A command past what may wait is dropped, so that a
    /// flood harms only its sender, but it is no fault: an honest client holds its commands back before that.
    /// </summary>
    public bool TakeCommand(int player, int tick, byte[] command)
    {
        Member member = members[player]!;
        if (tick > confirmedTick + RelayLimits.MaxTicksAhead)
            return false;
        if (member.hasLeft || member.commands.Count >= RelayLimits.MaxQueuedCommands
            || member.queuedCommandBytes + command.Length > RelayLimits.MaxQueuedCommandBytes)
            return true;
        member.commands.Enqueue((tick, command));
        member.queuedCommandBytes += command.Length;
        return true;
    }

    public void TakeJoin(int player, byte[] join) => members[player]!.join ??= join;

    /// <summary>Confirms every tick that is due by now.</summary>
    public void RunClock(double now)
    {
        // A hair over, so that a clock on the very start of a tick confirms it whatever the rounding.
        int due = (int)((now - openedAt) * MatchSetup.TicksPerSecond + 1e-6);
        while (confirmedTick < due)
            Confirm();
        if (now - openedAt >= JoinWindowSeconds && history.Count > 0)
        {
            history.Clear();
            historyBytes = 0;
        }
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
            {
                entry.command = member.commands.Dequeue().bytes;
                member.queuedCommandBytes -= entry.command.Length;
            }
            if (member.join != null && !member.hasJoined)
            {
                entry.join = member.join;
                member.hasJoined = true;
            }
        }

        // A member whose part of this tick would take them past what they may add at once, or, while the history is
        // kept, past their share of it, is cut off before it, so that the tick holds only neutral input for them, as
        // for anyone who left.
        double seconds = (double)tick / MatchSetup.TicksPerSecond;
        for (int player = 0; player < MatchSetup.MaxPlayers; player++)
        {
            if (members[player] is not { } member)
                continue;
            PlayerTick entry = confirming.players[player];
            int bytes = codec.EntryBytes(player, entry);
            if (!member.hasLeft)
            {
                string? why = !member.traffic.TryTake(bytes, seconds)
                    ? $"it sent more than {MemberBurstBytes / 1024} KB for the room's ticks within a few seconds, at tick {tick}"
                    : tick < JoinWindowTicks && member.historyBytes + bytes > MemberHistoryBytes - LeavingBytes
                        ? $"its traffic would take more than its share of the room's history, at tick {tick}"
                        : null;
                if (why != null)
                {
                    Leave(player);
                    member.lastInput = [];
                    entry.input = entry.command = entry.join = [];
                    member.peer.CutOff(why);
                    bytes = codec.EntryBytes(player, entry);
                }
            }
            if (tick < JoinWindowTicks)
                member.historyBytes += bytes;
        }

        var chunkWriter = new WireWriter();
        codec.Write(chunkWriter, confirming);
        byte[] chunk = chunkWriter.written.ToArray();
        if (tick < JoinWindowTicks)
        {
            history.Add(chunk);
            historyBytes += chunk.Length;
            peakHistoryBytes = Math.Max(peakHistoryBytes, historyBytes);
        }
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

            int queued = member.peer.queuedPackets;
            if (queued <= MaxQueuedPackets)
                member.catchUpPackets = 0;
            else if (queued > MaxQueuedPackets + member.catchUpPackets)
            {
                Leave(Array.IndexOf(members, member));
                member.peer.CutOff($"it has not taken the {queued} packets that wait for it, at tick {tick}");
            }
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

    sealed class Member(IRelayPeer peer, string userId, double now)
    {
        public readonly IRelayPeer peer = peer;
        public readonly string userId = userId;
        public Allowance traffic = new(MemberBurstBytes, MemberBytesPerSecond, now);

        /// <summary>The packets of the history sent on arrival, which may wait beyond the bound until first taken.</summary>
        public int catchUpPackets;
        public readonly int[] inputTicks = new int[InputRing];
        public readonly byte[][] inputs = new byte[InputRing][];
        public readonly Queue<(int tick, byte[] bytes)> commands = new();
        public byte[] lastInput = [];
        public int newestInputTick;
        public int queuedCommandBytes;
        public long historyBytes;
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

    /// <summary>Reliable packets that wait to be sent, beyond those on their way that the peer has not yet taken.</summary>
    int queuedPackets { get; }

    void Send(ReadOnlySpan<byte> message, bool reliable);

    /// <summary>Disconnects the peer for what it sent; the room has already taken it for one who left.</summary>
    void CutOff(string why);
}
