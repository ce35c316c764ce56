namespace Platform.Relay;

/// <summary>
/// Each member's checksum of the room's recent ticks. A tick is in dispute once two different members report different
/// checksums for it; when more than half of those who reported agree, the others are the odd ones out. A member's first
/// report of a tick is the one that counts, and only while they are in the room: one who left, or was cut off, and came
/// back in other seats cannot outvote those who stayed.
/// </summary>
sealed class RoomChecksums
{
    /// <summary>
    /// How far behind the room's clock a report may come, in ticks, so that one who joined late and caught up from the
    /// history is compared too; an older one is not.
    /// </summary>
    public const int WindowTicks = (RelayRoom.JoinWindowSeconds + 10) * MatchSetup.TicksPerSecond;

    readonly Dictionary<int, Reports> byTick = [];
    readonly List<int> expired = [];
    int nextPruneTick;

    /// <summary>Null unless this report puts the tick in dispute or changes who stands out in it.</summary>
    public Dispute? Take(int player, int tick, ulong checksum, int confirmedTick)
    {
        if (tick <= 0 || tick > confirmedTick || tick <= confirmedTick - WindowTicks)
            return null;
        if (confirmedTick >= nextPruneTick)
            Prune(confirmedTick);
        if (!byTick.TryGetValue(tick, out Reports? reports))
            byTick[tick] = reports = new Reports();
        if ((reports.reported & 1 << player) != 0)
            return null;
        reports.reported |= (byte)(1 << player);
        reports.checksums[player] = checksum;

        byte differing = 0;
        byte oddOnes = 0;
        int count = Reports.Count(reports.reported);
        for (int other = 0; other < MatchSetup.MaxPlayers; other++)
        {
            if ((reports.reported & 1 << other) == 0)
                continue;
            byte agreeing = reports.Agreeing(reports.checksums[other]);
            if (agreeing != reports.reported)
                differing |= (byte)(1 << other);
            if (Reports.Count(agreeing) * 2 > count)
                oddOnes = (byte)(reports.reported & ~agreeing);
        }
        if (differing == 0 || (reports.isDisputed && oddOnes == reports.oddOnes))
            return null;
        var dispute = new Dispute(tick, isNew: !reports.isDisputed, oddOnes, differing);
        (reports.isDisputed, reports.oddOnes) = (true, oddOnes);
        return dispute;
    }

    /// <summary>Forgets what a member who has left reported.</summary>
    public void Forget(int player)
    {
        foreach (Reports reports in byTick.Values)
            reports.reported &= (byte)~(1 << player);
    }

    /// <summary>At most once a second, forgets the ticks that have left the window.</summary>
    void Prune(int confirmedTick)
    {
        expired.Clear();
        expired.AddRange(byTick.Keys.Where(tick => tick <= confirmedTick - WindowTicks));
        foreach (int tick in expired)
            byTick.Remove(tick);
        nextPruneTick = confirmedTick + MatchSetup.TicksPerSecond;
    }

    sealed class Reports
    {
        public readonly ulong[] checksums = new ulong[MatchSetup.MaxPlayers];
        public byte reported;
        public byte oddOnes;
        public bool isDisputed;

        /// <summary>The members, as bits, who reported this checksum.</summary>
        public byte Agreeing(ulong checksum)
        {
            byte agreeing = 0;
            for (int player = 0; player < MatchSetup.MaxPlayers; player++)
            {
                if ((reported & 1 << player) != 0 && checksums[player] == checksum)
                    agreeing |= (byte)(1 << player);
            }
            return agreeing;
        }

        public static int Count(byte players) => System.Numerics.BitOperations.PopCount(players);
    }
}

/// <summary>Members' checksums of one tick differ.</summary>
/// <param name="isNew">The first time this tick is found in dispute, when the room hears of it.</param>
/// <param name="oddOnes">As bits, the members who disagree with a majority of those who reported; none without one.</param>
/// <param name="differing">As bits, every member whose checksum differs from another's.</param>
readonly record struct Dispute(int tick, bool isNew, byte oddOnes, byte differing);
