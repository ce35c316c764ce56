/*
 * Drives matches of eight players with random squads, inputs and commands, and demands that copies
 * of one match keep equal checksums. The first test works on bare frames: a match, a twin built
 * separately, and a third frame that is set back to a saved state and played again. The second
 * sends the same traffic through two sessions, one of which rolls back. The random numbers come
 * from generators seeded by the test's arguments, so a failing case plays out the same when
 * repeated.
 */
using Platform.Deterministic.Frames;
using Platform.Deterministic.Sessions;
using Platform.FixedPoint;
using Velkas.Simulation.Ai;
using Velkas.Simulation.Commands;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using VelkasShared.Game;

namespace Velkas.Simulation.Tests.Rules;

public class HostilePeerTests
{
    private static readonly string[] heroIds =
    [
        "RifleMan", "TechDoc", "SniperGirl", "FemDroid", "NinjaDroid", "HoverBoy", "PsionicAlien", "ElectroMonk", "BigGuy",
        "PurpleWitch", "HackGirl", "AlienWarrior",
    ];

    private static readonly string[] scenery =
    [
        "Units/Scorpion", "Units/Spitter", "Units/Nest", "Units/Turret", "Objects/Chest", "Objects/Buggy", "Objects/GlowWell",
        "Objects/MedVan",
    ];

    /// <summary>Ticks that the rolling peer takes back and plays again, as far as an online rollback goes.</summary>
    private const int RollbackDepth = 8;

    /// <summary>
    /// Nothing asserts the absence of exceptions, because one thrown while simulating fails the
    /// test by itself. The 3000 ticks give 60 comparisons.
    /// </summary>
    [Theory]
    [InlineData(GameType.Survival, 1), InlineData(GameType.Survival, 2), InlineData(GameType.Deathmatch, 3)]
    [InlineData(GameType.Tutorial, 4), InlineData(GameType.Default, 5)]
    public void Whatever_eight_players_send_nothing_throws_and_no_two_peers_differ(GameType gameType, int seed)
    {
        var random = new Random(seed);
        // The twin is built by a second call and not copied, so a setup that depended on anything
        // but its arguments would show as well.
        TestMatch match = Crowded(gameType, seed), twin = Crowded(gameType, seed);
        Frame frame = match.frame;

        // One peer starts on its own; the other takes the first one's state now and then and also rolls back.
        var rolling = new Frame(frame.setup);
        var saved = new Frame(frame.setup);
        rolling.CopyFrom(frame);
        // Holds what was played since the last save, oldest first. It must be cleared whenever a
        // new state is saved, or the replay would run ticks that the state already contains.
        List<(Input[] inputs, GameCommandBase?[] commands)> sinceSaved = [];
        // Kept between ticks: a player's input changes about once in 20 ticks and is held until
        // then, as a pressed button would be.
        var inputs = new Input[8];
        // Starts with no entity and two made-up ids. Ids are added but never removed, so commands
        // also name entities that have since gone.
        List<EntityId> everSeen = [EntityId.none, new(-1, 7), new(int.MaxValue, int.MinValue)];
        for (int tick = 0; tick < 3000; tick++)
        {
            // Also true at tick 0, so there is a saved state before the first replay asks for one.
            if (tick % 50 == 0)
            {
                saved.CopyFrom(frame);
                sinceSaved.Clear();
                everSeen.AddRange(frame.With<FixedTransform>().ToList());
            }

            var commands = new GameCommandBase?[8];
            for (int player = 0; player < 8; player++)
            {
                if (random.Next(20) == 0)
                    inputs[player] = AnyInput(random);
                commands[player] = random.Next(30) == 0 ? AnyCommand(random, AnyEntity(player)) : null;
            }

            // The inputs are copied because their array is reused and overwritten, while the
            // commands get a new array each tick and can be stored as they are.
            sinceSaved.Add(([.. inputs], commands));
            foreach (Frame each in (Frame[])[frame, twin.frame, rolling])
                Play(each, inputs, commands);
            // At tick 7 the log holds ticks 0 to 7, eight in all. Replaying them from the saved
            // state brings the rolling frame back to the same tick as the others.
            if (tick % 50 == RollbackDepth - 1)
            {
                rolling.CopyFrom(saved);
                foreach ((Input[] inputs, GameCommandBase?[] commands) again in sinceSaved)
                    Play(rolling, again.inputs, again.commands);
            }

            // Comes 42 ticks after the replay, which gives a small difference time to grow into
            // the checksum.
            if (tick % 50 == 49)
                Assert.Equal([frame.Checksum(), frame.Checksum()], [twin.frame.Checksum(), rolling.Checksum()]);
        }

        // Half of the targets are the player's own units, so that many commands are ones the game
        // would obey. This needs a non-empty unit list, since GetItems throws on an empty one.
        EntityId AnyEntity(int player)
        {
            if (random.Next(2) == 0
                || !frame.TryGet(VelkasSimulationGame.FindPlayerEntityBySlot(frame, player), out PlayerController own))
            {
                return everSeen[random.Next(everSeen.Count)];
            }

            return random.GetItems(frame.List(own.units).ToArray(), 1)[0];
        }
    }

    [Theory]
    [InlineData(GameType.Survival, 6), InlineData(GameType.Deathmatch, 7)]
    public void Through_the_session_a_peer_that_rolls_back_agrees_with_one_that_does_not(GameType gameType, int seed)
    {
        var random = new Random(seed);
        var inputs = new Input[8];
        // Both sessions read the one inputs array whenever they poll, so a change made in the loop
        // reaches both.
        SessionRunner straight = Session(gameType, seed, inputs, rollback: 0);
        SessionRunner rolling = Session(gameType, seed, inputs, rollback: RollbackDepth);
        List<EntityId> everSeen = [EntityId.none, new(-1, 7), new(int.MaxValue, int.MinValue)];
        for (int tick = 0; tick < 2000; tick++)
        {
            Frame frame = straight.game.predictedFrame;
            if (tick % 50 == 0)
                everSeen.AddRange(frame.With<FixedTransform>().ToList());
            for (int player = 0; player < 8; player++)
            {
                if (random.Next(10) == 0)
                    inputs[player] = AnyInput(random);
                if (random.Next(15) == 0)
                {
                    GameCommandBase command = AnyCommand(random, everSeen[random.Next(everSeen.Count)]);
                    // Sent to both games before either runs its tick, so that neither receives it
                    // later than the other.
                    straight.game.SendCommand(command, player);
                    rolling.game.SendCommand(command, player);
                }
            }

            straight.RunTicks(1);
            rolling.RunTicks(1);
            if (tick % 50 == 49)
            {
                // Compared first, since checksums of different ticks would say nothing about
                // agreement.
                Assert.Equal(straight.game.predictedFrame.tick, rolling.game.predictedFrame.tick);
                Assert.Equal(straight.game.predictedFrame.Checksum(), rolling.game.predictedFrame.Checksum());
            }
        }

        Assert.True(rolling.isRunning && straight.isRunning);
        // Without rollbacks of the full depth the two sessions would agree trivially, so the depth
        // reached is checked too.
        Assert.True(rolling.maxRollback >= RollbackDepth);
        Assert.True(straight.game.predictedFrame.Count<PlayerController>() >= 8);
    }

    /// <summary>Eight local players, each joined with a squad of any kind and playing the shared inputs.</summary>
    private static SessionRunner Session(GameType gameType, int seed, Input[] inputs, int rollback)
    {
        var game = new VelkasSimulationGame();
        var runner = new SessionRunner(
            game, TestMatch.assets, TestMatch.Config(gameType, seed), playerCount: 8, new LocalTransport(rollback));
        game.pollInput += (int slot, ref Input input) =>
        {
            input = inputs[slot];
            return true;
        };
        // The generator is created inside the handler from the seed, so each session draws the
        // same squads for the same slots.
        runner.gameStarted += _ =>
        {
            var squads = new Random(-seed);
            for (int slot = 0; slot < 8; slot++)
                game.AddPlayer(slot, AnySquad(squads));
        };
        return runner;
    }

    /// <summary>The same match every time for the same arguments: scenery strewn about and eight squads of any kind.</summary>
    private static TestMatch Crowded(GameType gameType, int seed)
    {
        var random = new Random(-seed);
        var match = new TestMatch(gameType, slots: 8, seed: seed);
        // Eight kinds over 24 turns put down three of each, at whole coordinates from -20 to 19.
        for (int i = 0; i < 24; i++)
            match.Place(scenery[i % scenery.Length], random.Next(-20, 20), random.Next(-20, 20));
        // Slots that already have a player entity are passed over, and slot 0 stays as the match
        // made it.
        for (int player = 1; player < 8; player++)
        {
            if (VelkasSimulationGame.FindPlayerEntityBySlot(match.frame, player).isNone)
                match.frame.FeedJoin(player, AnySquad(random));
        }

        return match;
    }

    /// <summary>
    /// Each player's input and command, even a null one, is fed before the single tick runs. Frames
    /// given the same arrays in this order must end up alike.
    /// </summary>
    private static void Play(Frame frame, Input[] inputs, GameCommandBase?[] commands)
    {
        for (int player = 0; player < 8; player++)
        {
            frame.FeedInput(player, inputs[player]);
            frame.FeedCommand(player, commands[player]);
        }

        frame.Simulate();
    }

    /// <summary>
    /// Heroes are drawn with replacement, so a squad may hold the same one twice.
    /// </summary>
    private static RuntimePlayer AnySquad(Random random) => new()
    {
        autoFireOn = random.Next(2) == 0,
        teamId = AnyNumber(random),
        heroes = [.. random.GetItems(heroIds, 3).Select(id => new HeroLoadout
        {
            entityPrototype = TestMatch.Prototype($"Heroes/{id}"),
            level = AnyNumber(random),
            weaponLevel0 = AnyNumber(random),
            abilityLevel0 = AnyNumber(random),
        })],
    };

    /// <summary>
    /// The draws happen in the order of the fields, so moving one changes what a given seed plays.
    /// </summary>
    private static Input AnyInput(Random random) => new()
    {
        moveDirection = new(AnyFixed(random), AnyFixed(random)),
        lookDirection = new(AnyFixed(random), AnyFixed(random), AnyFixed(random)),
        fire = random.Next(2) == 0,
        jump = random.Next(6) == 0,
        interact = random.Next(3) == 0,
        ability1 = random.Next(4) == 0,
        ability2 = random.Next(4) == 0,
        isUiOver = random.Next(8) == 0,
    };

    private static GameCommandBase AnyCommand(Random random, EntityId entity) => random.Next(8) switch
    {
        0 => new SetCameraModeCommand { playerEntity = entity, cameraMode = (CameraMode)AnyNumber(random) },
        1 => new SetControlUnitCommand { controlEntity = entity },
        2 => new ChangeWeaponCommand { entity = entity, weaponIndex = AnyNumber(random) },
        3 => new RechargeWeaponCommand { entity = entity },
        4 => new SquadOrderCommand
        {
            squadBehaviorType = (UnitBehaviorType)AnyNumber(random),
            squadOrderPriority = (SquadOrderPriority)AnyNumber(random),
        },
        5 => new LeaveAreaCommand { entity = entity },
        6 => new SetBotActiveCommand { playerEntity = entity, active = random.Next(4) == 0 },
        _ => new FtueSpawnScorpionCommand(),
    };

    /// <summary>
    /// Four in five numbers lie from -1 to 3, as the upper bound is exclusive. The rest spread over
    /// nearly the whole int range.
    /// </summary>
    private static int AnyNumber(Random random) =>
        random.Next(5) == 0 ? random.Next(int.MinValue, int.MaxValue) : random.Next(-1, 4);

    /// <summary>
    /// Eight draws in twelve are within 200000 raw units of zero, about 3.05 either way at 65536 to
    /// one. The extremes, zero and an arbitrary raw value share the other four.
    /// </summary>
    private static Fixed AnyFixed(Random random) => random.Next(12) switch
    {
        0 => Fixed.minValue,
        1 => Fixed.maxValue,
        2 => Fixed.FromRaw(random.NextInt64(long.MinValue, long.MaxValue)),
        3 => Fixed.zero,
        _ => Fixed.FromRaw(random.Next(-200000, 200000)),
    };
}
