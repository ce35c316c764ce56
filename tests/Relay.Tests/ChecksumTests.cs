/*
 * Tests how a RelayRoom compares checksums, by calling it directly with peers that only count the
 * mismatch messages sent to them. Each test admits its members, runs the clock on so that the
 * ticks in question are confirmed, and hands in reports one at a time. TakeChecksum answers null
 * while there is nothing to dispute and otherwise returns a dispute whose bits name the members in
 * the minority.
 */
using Platform.Relay;

namespace Relay.Tests;

/// <summary>How a room compares the checksums that its members report of a tick.</summary>
public sealed class ChecksumTests
{
    public static TheoryData<string, string, bool, string> reports => new()
    {
        // Who reports which checksum of tick 60, in order ("0a" is player 0 with checksum a); whether the members hear
        // of a mismatch; who is named as at odds with the rest.
        { "all agree", "0a 1a 2a", false, "" },
        { "one member says two things", "0a 0b", false, "" },
        { "two that differ, with no majority", "0a 1b", true, "" },
        { "the early one is the odd one out", "2b 0a 1a", true, "2" },
        { "the late one is the odd one out", "0a 1a 2b", true, "2" },
        { "two odd ones against three", "0a 1b 2a 3c 4a", true, "1,3" },
        { "a tie takes the blame back", "0a 1a 2b 3b", true, "" },
    };

    [Theory]
    [MemberData(nameof(reports))]
    public void Only_members_that_differ_make_a_mismatch_and_the_majority_names_the_odd_one_out(
        string what, string reported, bool isMismatch, string named)
    {
        // There are five seats in every case, so members who report nothing are present too and
        // must not count as differing.
        var room = new RelayRoom("1", "", new RoomRequest { humanSeats = 5 }, now: 0);
        CountingPeer[] peers = [.. Enumerable.Range(0, 5).Select(_ => new CountingPeer())];
        foreach (CountingPeer peer in peers)
            room.Admit(peer, "someone");
        room.RunClock(2);
        byte oddOnes = 0;
        foreach (string report in reported.Split(' '))
        {
            // A digit for the player, then a letter whose character code serves as the checksum.
            // Each dispute replaces the one before: in the tie, the third report names player 2
            // and the fourth clears the blame.
            if (room.TakeChecksum(report[0] - '0', 60, report[1]) is { } dispute)
                oddOnes = dispute.oddOnes;
        }

        // One message per member, even when later reports of the same tick go on differing.
        Assert.True(peers.All(peer => peer.mismatches == (isMismatch ? 1 : 0)), what);
        Assert.Equal(isMismatch ? 1 : 0, room.mismatches);
        // Bit n stands for player n, so "1,3" is the value 10.
        Assert.Equal(named, string.Join(",", Enumerable.Range(0, 8).Where(player => (oddOnes & 1 << player) != 0)));
    }

    [Fact]
    public void A_checksum_of_a_tick_not_yet_confirmed_or_long_past_is_not_compared()
    {
        var room = new RelayRoom("1", "", new RoomRequest { humanSeats = 2 }, now: 0);
        room.Admit(new CountingPeer(), "ann");
        room.Admit(new CountingPeer(), "bob");
        room.RunClock(140);
        int newest = room.confirmedTick;
        // The window includes the newest confirmed tick, hence the + 1: a window of 10 ending at
        // 100 would start at 91.
        int oldest = newest - RoomChecksums.WindowTicks + 1;

        // Each pair below reports two different values for one tick, so a null for the second
        // shows that they were not compared. The last pair, on the oldest tick in the window, is.
        Assert.Null(room.TakeChecksum(0, newest + 1, 1));
        Assert.Null(room.TakeChecksum(1, newest + 1, 2));
        Assert.Null(room.TakeChecksum(0, oldest - 1, 1));
        Assert.Null(room.TakeChecksum(1, oldest - 1, 2));
        Assert.Null(room.TakeChecksum(0, oldest, 1));
        Assert.NotNull(room.TakeChecksum(1, oldest, 2));
    }

    [Fact]
    public void Members_who_left_do_not_outvote_those_who_stayed()
    {
        var room = new RelayRoom("1", "", new RoomRequest { humanSeats = 5 }, now: 0);
        for (int player = 0; player < 5; player++)
            room.Admit(new CountingPeer(), "someone");
        room.RunClock(2);
        for (int player = 2; player < 5; player++)
        {
            // Three members say b and go, one after another. Were they still counted, they would
            // outvote the two who say a.
            room.TakeChecksum(player, 60, 'b');
            room.Leave(player);
        }

        Assert.Null(room.TakeChecksum(0, 60, 'a'));
        Assert.Null(room.TakeChecksum(1, 60, 'a'));
    }

    sealed class CountingPeer : IRelayPeer
    {
        public int mismatches;

        public int maxUnreliableBytes => 1023;

        public int queuedPackets => 0;

        /// <summary>
        /// The first byte of a message is its kind; all other kinds are let through uncounted.
        /// </summary>
        public void Send(ReadOnlySpan<byte> message, bool reliable) =>
            mismatches += message[0] == (byte)MessageKind.Mismatch ? 1 : 0;

        /// <summary>
        /// No test here gives a reason to cut a member off, so being cut off fails the test.
        /// </summary>
        public void CutOff(string why) => Assert.Fail($"A member was cut off: {why}");
    }
}
