/*
 * Runs a whole online session in one process: each Person has a game and a runner of its own, and
 * a LaggingRoom connects them. Play advances the room's clock, seats people when their second
 * comes and returns them in order of arrival. The test then reads slots, teams and squads from one
 * verified frame, and compares checksums to show that the machines agree.
 */
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Sessions;
using TestSupport;
using Velkas.Simulation.Autopilot;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;
using VelkasShared.Game;

namespace Velkas.Simulation.Tests.Rules;

/// <summary>
/// People come into an online survival match through one room, each on its own machine, and the bots fill in around them.
/// </summary>
public sealed class CoopSeatTests
{
    private const int RoomLag = 3;

    /// <summary>
    /// SquadOf takes three in a row and wraps round at the end, so slot 4 gets PsionicAlien, BigGuy
    /// and RifleMan.
    /// </summary>
    private static readonly string[] heroIds = ["RifleMan", "TechDoc", "SniperGirl", "AlienWarrior", "PsionicAlien", "BigGuy"];

    /// <param name="arrivals">A person's slot and the second at which it comes, in the order in which they come.</param>
    /// <param name="slotsAndTeams">Every squad in the end, in the order in which it joined, as slot:team.</param>
    [Theory]
    [InlineData("alone", "0@0", "0:1 7:1 6:5 5:5")]
    [InlineData("one, then four a few seconds apart", "0@0 1@2 2@4 3@6 4@8", "0:1 7:1 6:5 5:5 1:1 2:1 3:1 4:1")]
    [InlineData("two at once, then three a few seconds apart", "0@0 1@0 2@3 3@6 4@9", "0:1 1:1 7:1 6:1 5:5 2:1 3:1 4:1")]
    [InlineData("three at once, then two", "0@0 1@0 2@0 3@2 4@4", "0:1 1:1 2:1 7:1 6:1 5:1 3:1 4:1")]
    [InlineData("five at once", "0@0 1@0 2@0 3@0 4@0", "0:1 1:1 2:1 3:1 4:1 7:1 6:1 5:1")]
    [InlineData("a room that seats eight, two at once", "0@0 1@0 2@1 3@2 4@3 5@4 6@5 7@6", "0:1 1:1 2:1 3:1 4:1 5:1 6:1 7:1")]
    public void Every_person_has_a_slot_of_its_own_and_plays_its_own_squad(string room, string arrivals, string slotsAndTeams)
    {
        (int slot, int second)[] people =
            [.. arrivals.Split(' ').Select(arrival => arrival.Split('@')).Select(pair => (int.Parse(pair[0]), int.Parse(pair[1])))];
        Person[] seated = Play(people);

        // The last to arrive is asked, as its game had the most to catch up on.
        Frame frame = seated[^1].game.verifiedFrame;
        Assert.Equal(slotsAndTeams, string.Join(' ', frame.List(frame.gameController.players).ToArray()
            .Select(player => $"{frame.Get<PlayerController>(player).player}:{frame.Get<Team>(player).teamId}")));
        int[] slots = [.. frame.With<PlayerController>().ToList().Select(player => frame.Get<PlayerController>(player).player)];
        Assert.Equal(slots.Distinct().Count(), slots.Length);
        // A hero names its player twice, by slot and by entity, and the two must agree.
        foreach (EntityId hero in frame.With<PlayerLink>().ToList())
        {
            PlayerLink link = frame.Get<PlayerLink>(hero);
            Assert.Equal(link.player, frame.Get<PlayerController>(link.playerEntity).player);
        }

        foreach (Person person in seated)
        {
            EntityId own = VelkasSimulationGame.FindPlayerEntityBySlot(frame, person.slot);
            Assert.False(frame.Get<PlayerBotController>(own).alwaysBot, room);
            Assert.Equal(GameControllerSystem.playerTeamId, frame.Get<Team>(own).teamId);
            // Heroes are compared through their unit config and in order, so a squad that was
            // swapped or shuffled fails.
            Assert.Equal(
                person.squad.heroes.Select(hero => UnitOf(hero.entityPrototype)),
                frame.List(frame.Get<PlayerController>(own).units).ToArray().Select(unit => frame.Get<Unit>(unit).config));
            // The game must not offer bot input for a slot that a person plays.
            Assert.False(person.game.TryProvideBotInput(frame, person.slot, out _));
        }
        foreach (Person person in seated)
        {
            // Needed because Assert.All passes on an empty collection, which would hide a peer
            // that never compared anything.
            Assert.NotEmpty(person.peer.checksums);
            Assert.All(person.peer.checksums, pair => Assert.Equal(seated[0].peer.checksums[pair.Key], pair.Value));
        }
    }

    /// <summary>Each person starts its session at its second, and joins once the session has caught up.</summary>
    private static Person[] Play((int slot, int second)[] people)
    {
        var room = new LaggingRoom(RoomLag);
        var seated = new List<Person>();
        // Two seconds are left after the last arrival for it to catch up and join.
        int end = (people.Max(person => person.second) + 2) * MatchSetup.TicksPerSecond;
        for (room.now = 1; room.now <= end; room.now++)
        {
            // People must be listed by rising second, since TakeWhile stops at the first who is
            // not due. Skip reads seated.Count once, so adding to the list inside the loop does
            // not shift it. Second 0 is due at tick 1, as 0 < 1.
            foreach ((int slot, int second) in people.Skip(seated.Count)
                .TakeWhile(person => person.second * MatchSetup.TicksPerSecond < room.now))
                seated.Add(new Person(room, slot));
            // Newcomers run in the same pass, and each runner gets one tick per tick of the room.
            foreach (Person person in seated)
                person.runner.RunTicks(1);
        }

        Assert.All(seated, person => Assert.True(person.runner.isRunning));
        // Each person is looked up in its own game, so its join must have come back to its own
        // machine.
        Assert.All(seated, person => Assert.NotNull(person.game.verifiedFrame.JoinDataOf(person.slot)));
        return [.. seated];
    }

    private static AssetRef<UnitConfig> UnitOf(AssetRef<EntityPrototype> hero)
    {
        TestMatch.assets.Get(hero).components.TryGet(out Unit unit);
        return unit.config;
    }

    /// <summary>A squad of three that starts with the hero after the slot's number, so that no two neighbours match.</summary>
    private static RuntimePlayer SquadOf(int slot) => new()
    {
        playerAvatar = TestMatch.Prototype("Player"),
        teamId = GameControllerSystem.playerTeamId,
        heroes =
        [
            .. Enumerable.Range(slot, 3).Select(i =>
                new HeroLoadout { entityPrototype = TestMatch.Prototype($"Heroes/{heroIds[i % heroIds.Length]}") }),
        ],
    };

    private sealed class Person
    {
        public readonly int slot;
        public readonly RuntimePlayer squad;
        public readonly VelkasSimulationGame game = new();
        public readonly LaggingRoom.Peer peer;
        public readonly SessionRunner runner;

        public Person(LaggingRoom room, int slot)
        {
            (this.slot, squad, peer) = (slot, SquadOf(slot), room.Connect(slot));
            // Everyone starts from the same config and seed; with different ones the checksums
            // could not match.
            runner = new SessionRunner(
                game, TestMatch.assets, TestMatch.Config(GameType.Survival, seed: 3), MatchSetup.MaxPlayers, peer);
            // Subscribed before the first RunTicks, so the start cannot be missed. The 0 is the
            // same for everyone; what tells people apart is the slot given to room.Connect.
            runner.gameStarted += _ => game.AddPlayer(0, squad);
        }
    }
}
