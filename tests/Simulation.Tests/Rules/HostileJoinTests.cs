/*
 * Plays matches in which two honest peers share a lagging room with a third slot whose bytes are
 * written directly into it, and checks that those bytes log no error and set the peers apart in
 * nothing. The joins come from a table of named cases with a known verdict, or from random
 * generators that also make inputs and commands. Both ways lead through Play, which steps the
 * runners together, plants the third player's bytes one tick ahead, compares checksums and hands
 * back the second peer's verified frame. Log errors gather in one queue per test instance, filled
 * from subscription in the constructor until Dispose. One further test skips the room and puts the
 * app's strongest loadouts straight to the admission rules.
 */
using System.Collections.Concurrent;
using CsCheck;
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Sessions;
using Platform.FixedPoint;
using TestSupport;
using Velkas.Simulation.Actions;
using Velkas.Simulation.Ai;
using Velkas.Simulation.Autopilot;
using Velkas.Simulation.Commands;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;
using Velkas.Simulation.Weapons;
using VelkasShared.Game;
using VelkasShared.Parsing;
using VelkasShared.StaticApp;
using VelkasShared.StaticGame;

namespace Velkas.Simulation.Tests.Rules;

/// <summary>The simulation's log is one for the process: tests that count its errors run alone.</summary>
[CollectionDefinition(nameof(SimulationLogCollection), DisableParallelization = true)]
public sealed class SimulationLogCollection;

/// <summary>
/// Two honest peers and a third player whose join, commands and inputs are whatever bytes it likes, all through one room.
/// </summary>
[Collection(nameof(SimulationLogCollection))]
public sealed class HostileJoinTests : IDisposable
{
    /// <summary>
    /// The honest peers connect as players 0 and 1, so this is the first slot that no runner speaks
    /// for.
    /// </summary>
    private const int Hostile = 2;
    private const int Slots = 4;
    /// <summary>
    /// The room gets this delay, and Play adds the same number of steps to its tail.
    /// </summary>
    private const int RoomLag = 3;

    /// <summary>
    /// Kept as raw ids rather than typed references, so that the generators can mix them with ids
    /// of the wrong kind or of nothing at all.
    /// </summary>
    private static readonly long[] heroIds =
    [
        .. new[] { "RifleMan", "TechDoc", "SniperGirl", "AlienWarrior", "PsionicAlien", "BigGuy" }
            .Select(id => TestMatch.Prototype($"Heroes/{id}").assetId),
    ];

    /// <summary>Every kind of asset there is, the map among them.</summary>
    private static readonly long[] assetIds =
        [.. TestMatch.assets.All<Asset>().Select(asset => asset.assetId).Concat([new AssetRef<Map>("Plain").id])];

    private static readonly long avatarId = TestMatch.Prototype("Player").assetId;

    /// <summary>
    /// The weights add up to ten: four in ten draws are heroes, three are any asset, and the
    /// avatar, zero and an arbitrary long get one each.
    /// </summary>
    private static readonly Gen<long> reference = Gen.Frequency(
        (4, Pick(heroIds)), (3, Pick(assetIds)), (1, Gen.Const(avatarId)), (1, Gen.Const(0L)), (1, Gen.Long));

    /// <summary>
    /// Both ends of the range count, so two draws in three lie from -1 to 6, just around plausible
    /// levels and indices. The others reach the whole int range and its two extremes, where adding,
    /// negating or indexing without a clamp would show.
    /// </summary>
    private static readonly Gen<int> number = Gen.Frequency(
        (6, Gen.Int[-1, 6]), (1, Gen.Int), (1, Gen.Const(int.MaxValue)), (1, Gen.Const(int.MinValue)));

    /// <summary>
    /// Eight in nine prototypes are real heroes and the ninth comes from the wider mix. One wrong
    /// reference is enough to have a whole squad refused, so a more even mix would leave few
    /// accepted joins to play with.
    /// </summary>
    private static readonly Gen<HeroLoadout> loadout = Gen.Select(
        Gen.Frequency((8, Pick(heroIds)), (1, reference)), Gen.Select(number, number, number, number, number, number),
        (prototype, levels) => new HeroLoadout
        {
            entityPrototype = new(prototype),
            level = levels.Item1,
            weaponLevel0 = levels.Item2,
            weaponLevel1 = levels.Item3,
            weaponLevel2 = levels.Item4,
            abilityLevel0 = levels.Item5,
            abilityLevel1 = levels.Item6,
        });

    /// <summary>
    /// Squads run from zero to five heroes, so both the empty and the overfull ones that must be
    /// refused turn up. The avatar is right in at least three of five joins, which lets the other
    /// fields be tried too.
    /// </summary>
    private static readonly Gen<RuntimePlayer> join = Gen.Select(
        Gen.Frequency((3, Gen.Const(avatarId)), (2, reference)), loadout.Array[0, 5], Gen.Bool, number, Gen.Bool,
        Gen.String[0, 40], (avatar, squad, autoFire, team, isBot, nickname) => new RuntimePlayer
        {
            playerAvatar = new(avatar),
            heroes = squad,
            autoFireOn = autoFire,
            teamId = team,
            isBot = isBot,
            playerNickname = nickname,
        });

    /// <summary>
    /// Length zero is possible, and then the draw amounts to sending nothing.
    /// </summary>
    private static readonly Gen<byte[]> garbage = Gen.Byte.Array[0, 48];

    /// <summary>
    /// With 65536 raw units to one, the common range of 100000 either way is about -1.53 to 1.53.
    /// One draw in eight is any raw long, and one is the minimum, the maximum or zero.
    /// </summary>
    private static readonly Gen<Fixed> anyFixed = Gen.Frequency(
        (6, Gen.Int[-100000, 100000].Select(raw => Fixed.FromRaw(raw))), (1, Gen.Long.Select(Fixed.FromRaw)),
        (1, Gen.OneOf(Gen.Const(Fixed.minValue), Gen.Const(Fixed.maxValue), Gen.Const(Fixed.zero))));

    /// <summary>
    /// Six of seven inputs are well formed but hold directions of any length. One number carries
    /// the six buttons as bits: 5 is 1 + 4, which presses fire and interact only.
    /// </summary>
    private static readonly Gen<byte[]> input = Gen.Frequency(
        (6, Gen.Select(anyFixed, anyFixed, anyFixed, anyFixed, anyFixed, Gen.Int[0, 63], (mx, my, lx, ly, lz, buttons) =>
            RecordCodec.Encode(new Input
            {
                moveDirection = new(mx, my),
                lookDirection = new(lx, ly, lz),
                fire = (buttons & 1) != 0,
                jump = (buttons & 2) != 0,
                interact = (buttons & 4) != 0,
                ability1 = (buttons & 8) != 0,
                ability2 = (buttons & 16) != 0,
                isUiOver = (buttons & 32) != 0,
            }))),
        (1, garbage));

    /// <summary>
    /// Target kinds 0 to 6 cover each case of Target.Resolve, with 6 reaching its default. The pick
    /// is never negative, because Resolve uses it with the remainder operator to index lists.
    /// </summary>
    private static readonly Gen<Order> order = Gen.Select(
        Gen.Int[0, GameCommandBase.all.Count - 1], Gen.Int[0, 6], Gen.Int[0, 1000], number, number, Gen.Bool,
        (kind, target, pick, a, b, flag) => new Order(kind, new Target(target, pick), a, b, flag));

    private static readonly Gen<byte[]> nothing = Gen.Const(Array.Empty<byte>());

    /// <summary>Empty bytes send nothing: nobody else writes into the third player's share.</summary>
    private static readonly Gen<Move> move = Gen.Select(
        Gen.Int[1, 6], Gen.Frequency((1, join.Select(RecordCodec.Encode)), (1, garbage), (18, nothing)),
        Gen.Frequency((6, order.Select(chosen => (Order?)chosen)), (1, Gen.Const((Order?)null))),
        Gen.Frequency((1, garbage), (8, nothing)), Gen.Frequency((2, input), (3, nothing)),
        (wait, rejoin, command, rawCommand, held) => new Move(wait, rejoin, command, rawCommand, held));

    /// <summary>
    /// The random test plays its samples on four threads that share this instance, so the queue
    /// must take writes from several at once. An error logged by one sample can therefore fail the
    /// check of another.
    /// </summary>
    private readonly ConcurrentQueue<string> errors = new();

    /// <summary>
    /// The event is static while the test framework builds a new instance for each case, so each
    /// subscription needs its matching removal in Dispose. Otherwise old instances would stay
    /// referenced and go on collecting.
    /// </summary>
    public HostileJoinTests() => SimLog.written += Note;

    public void Dispose() => SimLog.written -= Note;

    /// <summary>Each named join, and whether it is taken.</summary>
    private static readonly Dictionary<string, (Func<RuntimePlayer> join, bool isTaken)> namedJoins = new()
    {
        ["an honest squad"] = (() => Honest(), true),
        ["a hero in the player's place"] = (() => InPlaceOfPlayer("Heroes/RifleMan"), false),
        ["a creature in the player's place"] = (() => InPlaceOfPlayer("Units/Scorpion"), false),
        ["a chest in the player's place"] = (() => InPlaceOfPlayer("Objects/Chest"), false),
        ["a creature as a hero"] = (() => With("Heroes/RifleMan", "Units/Brute"), false),
        ["a follower as a hero"] = (() => With("Followers/Drone"), false),
        ["a spawn point as a hero"] = (() => With("Objects/SpawnPoint"), false),
        ["the player as a hero"] = (() => With("Player"), false),
        ["a map as a hero"] = (() => Replace(Honest(), 0, new AssetRef<Map>("Plain").As<EntityPrototype>()), false),
        ["an unknown hero"] = (() => Replace(Honest(), 1, new AssetRef<EntityPrototype>(0x5EED)), false),
        ["four heroes"] = (() => With("Heroes/RifleMan", "Heroes/TechDoc", "Heroes/SniperGirl", "Heroes/BigGuy"), false),
        ["no hero"] = (() => With(), false),
        ["only empty places"] = (() => Replace(With("Heroes/RifleMan"), 0, default), false),
        ["levels past every table, and the creatures' team"] =
            (() => Levelled(With("Heroes/RifleMan", "Heroes/AlienWarrior"), int.MaxValue, teamId: 2), true),
        ["levels below every table"] = (() => Levelled(Honest(), int.MinValue, teamId: int.MinValue), true),
    };

    /// <summary>
    /// The strings are keys of namedJoins: a name without an entry throws, and an entry without a
    /// row here is not played.
    /// </summary>
    [Theory]
    [InlineData("an honest squad"), InlineData("a hero in the player's place")]
    [InlineData("a creature in the player's place"), InlineData("a chest in the player's place")]
    [InlineData("a creature as a hero"), InlineData("a follower as a hero")]
    [InlineData("a spawn point as a hero"), InlineData("the player as a hero"), InlineData("a map as a hero")]
    [InlineData("an unknown hero"), InlineData("four heroes"), InlineData("no hero"), InlineData("only empty places")]
    [InlineData("levels past every table, and the creatures' team"), InlineData("levels below every table")]
    public void A_join_is_taken_only_as_what_its_fields_may_be(string name)
    {
        (Func<RuntimePlayer> hostileJoin, bool isTaken) = namedJoins[name];
        // The join is encoded first, so it arrives as bytes just as a random one does. No moves
        // follow, which leaves the 150 steps of the tail for the squad to appear and play.
        Match match = Play(RecordCodec.Encode(hostileJoin()), [], tail: 150);

        Frame frame = match.frame;
        Assert.True(isTaken == frame.JoinDataOf(Hostile) is not null, name);
        if (!isTaken)
            return;
        // The team is checked against the constant and not against what was sent, since the two
        // levelled cases ask for team 2 and for int.MinValue and must still end up on the players'
        // side.
        var taken = (RuntimePlayer)frame.JoinDataOf(Hostile)!;
        Assert.Equal(GameControllerSystem.playerTeamId, taken.teamId);
        EntityId player = HostilePlayerEntity(frame);
        EntityId[] units = frame.List(frame.Get<PlayerController>(player).units).ToArray();
        // Empty places are legal beside a real hero and yield no unit, so only valid references
        // are counted.
        Assert.Equal(taken.heroes.Count(hero => hero.entityPrototype.isValid), units.Length);
        foreach (EntityId hero in units)
        {
            Assert.InRange(frame.Get<Unit>(hero).level, 0, MagicNumbers.maxHeroLevel);
            // The highest level is the last index of the weapon family's table. A family that is
            // not found counts as one level, giving 1 - 1 = 0, and an empty table would give -1,
            // which Math.Max lifts to 0.
            foreach (Weapon weapon in frame.Get<WeaponInventory>(hero).weapons)
                Assert.InRange(weapon.level, 0, Math.Max(0, (frame.Find(weapon.family)?.levels.Length ?? 1) - 1));
            Assert.Equal(GameControllerSystem.playerTeamId, frame.Get<Team>(hero).teamId);
        }
    }

    /// <summary>
    /// The counterpart to the hostile cases: limits drawn too tightly would cut down or refuse
    /// squads that players really own, and this test would fail for the hero concerned.
    /// </summary>
    [Fact]
    public void Every_hero_the_app_fields_at_its_top_tiers_is_taken_unchanged()
    {
        JsonParserRegister.RegisterClasses();
        (StaticAppData app, StaticGameData game) = (MockStaticAppData.Create(), GameMockData.Create());
        Assert.True(JoinRules.IsAvatar(TestMatch.Prototype("Player")));
        foreach (AppHeroTemplate hero in app.heroes.Values)
        {
            // The hero's own top level names the unit template, and the weapons and abilities are
            // read from that one, not from the template of a lower level.
            var unit = (UnitEntityTemplate)game.entityTemplates[hero.heroLevels[hero.maxLevel].unitTemplate!];
            // The order of the unit's weapons is kept, because position decides which weaponLevel
            // field a tier goes to. TopTier turns counts into indices: five levels give 4, no
            // level table with a maxLevel of 3 gives 2, and nothing at all gives 0.
            int[] weapons =
            [
                .. unit.weapons.Select(weapon => game.weaponTemplates[weapon.id!])
                    .Select(template => TopTier(template.levels?.Count, template.maxLevel)),
            ];
            int[] abilities =
            [
                .. unit.abilities.Select(ability => game.abilityTemplates[ability.id!])
                    .Select(template => TopTier(template.levels?.Count, template.maxLevel)),
            ];
            string prototype = EntityPrototypePaths.AssetPathForEntity(unit.entityPrototype!);
            // A unit with fewer weapons or abilities than there are fields gets 0 for the rest.
            // Any beyond the third weapon or second ability would not be tried.
            var loadout = new HeroLoadout
            {
                entityPrototype = TestMatch.assets.Get<EntityPrototype>(prototype),
                level = hero.maxLevel,
                weaponLevel0 = weapons.ElementAtOrDefault(0),
                weaponLevel1 = weapons.ElementAtOrDefault(1),
                weaponLevel2 = weapons.ElementAtOrDefault(2),
                abilityLevel0 = abilities.ElementAtOrDefault(0),
                abilityLevel1 = abilities.ElementAtOrDefault(1),
            };
            // The second place stays empty on purpose: a squad that is not full has to pass, while
            // one with only empty places is refused.
            RuntimePlayer squad = With();
            squad.heroes = [loadout, default];
            Assert.True(JoinRules.Admit(TestMatch.assets, squad), hero.id);
            // Admit works on the squad it is given, so a level it had clamped would differ here
            // from the loadout built above.
            Assert.Equal(loadout, squad.heroes[0]);
        }

        // The app's rule for the highest tier of a weapon or an ability.
        static int TopTier(int? levels, int maxLevel) => Math.Max(0, levels > 0 ? levels.Value - 1 : maxLevel - 1);
    }

    /// <summary>
    /// Each game type gets 20 samples. The longest has 40 moves of six steps each, which with the
    /// opening step, the tail and the lag makes 1 + 240 + 60 + 3 = 304 steps.
    /// </summary>
    [Theory]
    [InlineData(GameType.Survival), InlineData(GameType.Deathmatch), InlineData(GameType.Tutorial)]
    public void Whatever_a_third_player_sends_the_two_honest_ones_play_on_and_agree(GameType gameType) =>
        Gen.Select(Gen.Frequency((6, join.Select(RecordCodec.Encode)), (1, garbage)), move.Array[15, 40])
            .Sample((firstJoin, moves) =>
            {
                // The checks on the honest peers happen inside Play and hold whether or not the
                // third player got in. Only what was stored of its join is left to look at
                // afterwards.
                Match match = Play(firstJoin, moves, tail: 60, gameType);
                if (match.frame.JoinDataOf(Hostile) is RuntimePlayer taken)
                {
                    Assert.All(taken.heroes, hero => Assert.InRange(hero.level, 0, MagicNumbers.maxHeroLevel));
                    Assert.InRange(taken.heroes.Length, 1, MagicNumbers.heroDeckSize);
                }
            }, iter: 20, threads: 4);

    /// <summary>Plays the match, asserting all along what honest players are owed.</summary>
    private Match Play(byte[] firstJoin, IReadOnlyList<Move> moves, int tail, GameType gameType = GameType.Survival)
    {
        // Slot 0 joins as a bot and so keeps the match moving, while slot 1 sends only its join.
        // That makes slot 1 the yardstick: whatever changes in its settings came from somebody
        // else.
        var room = new LaggingRoom(RoomLag);
        (SessionRunner runner, LaggingRoom.Peer peer)[] honest =
            [Peer(room, 0, Honest(isBot: true), gameType), Peer(room, 1, Honest(), gameType)];
        Step();
        // Step moves the room's clock before the runners tick, so an entry at now + 1 is in place
        // when the next step reaches it.
        room.At(room.now + 1, Hostile).join = firstJoin;
        foreach (Move next in moves)
        {
            // A wait is at least one step, which gives each move a tick of its own. With zero, a
            // move would be written over the one before it, or over the first join.
            for (int i = 0; i < next.wait; i++)
                Step();
            PlayerTick sent = room.At(room.now + 1, Hostile);
            // Targets are looked up in the first peer's prediction at the moment of sending, so
            // the ids name entities that exist about now and not just invented ones.
            Frame seen = honest[0].runner.game.predictedFrame;
            sent.join = next.join;
            // A structured order wins over raw bytes. Garbage is thus sent as a command only when
            // both draws call for it, 1/7 times 1/9, or about one move in 63.
            sent.command = next.command?.Encode(seen) ?? next.rawCommand;
            sent.input = next.input;
        }
        for (int i = 0; i < tail + RoomLag; i++)
            Step();

        // Equal checksums would not reveal an error that both peers ran into alike, so the log is
        // checked by itself.
        Assert.Empty(errors);
        Assert.All(honest, each => Assert.True(each.runner.isRunning));
        // Two empty lists would compare equal, and the next check would then pass without having
        // compared anything.
        Assert.NotEmpty(honest[0].peer.checksums);
        Assert.Equal(honest[0].peer.checksums, honest[1].peer.checksums);

        // The player who sent nothing keeps its squad as it joined.
        Frame frame = honest[1].runner.game.verifiedFrame;
        // Hostile orders can aim at the entities of slots 0 and 1, so each of these values would
        // show a command that was obeyed on another player's behalf.
        EntityId idle = VelkasSimulationGame.FindPlayerEntityBySlot(frame, 1);
        PlayerController controller = frame.Get<PlayerController>(idle);
        Assert.Equal(
            (UnitUtils.defaultCameraMode, UnitBehaviorType.CoverFront, OrderOnJoining(gameType), false, false),
            (controller.cameraMode, controller.squadBehaviorType, controller.squadOrderPriority,
                frame.Get<PlayerBotController>(idle).active, frame.Has<EvacuatedMarker>(idle)));
        Assert.Equal(frame.List(controller.units)[0], controller.controlEntity);
        Assert.All(frame.List(controller.units).ToArray(), unit =>
            Assert.NotEqual(EntityActionType.LeaveArea, frame.Get<CurrentAction>(unit).actionType));

        // Nor can a player who has not joined give orders to the bot that took its place.
        if (frame.JoinDataOf(Hostile) == null)
        {
            // The slot is filled by a bot when its join was refused, and the hostile commands
            // still name that slot. The bot is found by its player number among all players of the
            // match.
            foreach (EntityId standIn in frame.List(frame.gameController.players))
            {
                if (frame.Get<PlayerController>(standIn) is not { player: Hostile } bot)
                    continue;
                // The expected priority is None in the tutorial too, unlike the joined player
                // above, whose squad starts there with High.
                Assert.Equal(
                    (UnitUtils.defaultCameraMode, UnitBehaviorType.CoverFront, SquadOrderPriority.None, true),
                    (bot.cameraMode, bot.squadBehaviorType, bot.squadOrderPriority, frame.Get<PlayerBotController>(standIn).active));
            }
        }
        return new Match(frame);

        // The clock moves once for both peers, and each then runs a single tick in a fixed order,
        // so neither gets ahead of the other.
        void Step()
        {
            room.now++;
            foreach ((SessionRunner runner, _) in honest)
                runner.RunTicks(1);
        }
    }

    /// <summary>The first-time camp holds the squad to its leader.</summary>
    private static SquadOrderPriority OrderOnJoining(GameType gameType) =>
        gameType == GameType.Tutorial ? SquadOrderPriority.High : SquadOrderPriority.None;

    /// <summary>
    /// Both peers need the same configuration and seed, or their checksums would differ without any
    /// hostile help. The handler is attached before the first tick, so the squad is added as soon
    /// as the game starts. Each runner has one local player, hence local slot 0 whatever the number
    /// in the room.
    /// </summary>
    private static (SessionRunner, LaggingRoom.Peer) Peer(LaggingRoom room, int player, RuntimePlayer squad, GameType gameType)
    {
        var game = new VelkasSimulationGame();
        LaggingRoom.Peer peer = room.Connect(player);
        var runner = new SessionRunner(game, TestMatch.assets, TestMatch.Config(gameType, 3), Slots, peer);
        runner.gameStarted += _ => game.AddPlayer(0, squad);
        return (runner, peer);
    }

    private static EntityId HostilePlayerEntity(Frame frame) => VelkasSimulationGame.FindPlayerEntityBySlot(frame, Hostile);

    /// <summary>
    /// Builds a new squad on each call, which matters because Replace and Levelled write into the
    /// array they are given.
    /// </summary>
    private static RuntimePlayer Honest(bool isBot = false)
    {
        RuntimePlayer squad = With("Heroes/RifleMan", "Heroes/TechDoc", "Heroes/SniperGirl");
        squad.isBot = isBot;
        return squad;
    }

    /// <summary>
    /// Only the avatar is wrong and the heroes are sound, so a refusal can be put down to the
    /// avatar alone.
    /// </summary>
    private static RuntimePlayer InPlaceOfPlayer(string avatar)
    {
        RuntimePlayer squad = Honest();
        squad.playerAvatar = TestMatch.Prototype(avatar);
        return squad;
    }

    /// <summary>
    /// Without arguments the hero array is empty, not null. Levels are left at zero.
    /// </summary>
    private static RuntimePlayer With(params string[] members) => new()
    {
        playerAvatar = TestMatch.Prototype("Player"),
        autoFireOn = true,
        teamId = GameControllerSystem.playerTeamId,
        heroes = [.. members.Select(member => new HeroLoadout { entityPrototype = TestMatch.Prototype(member) })],
    };

    /// <summary>
    /// Changes the given squad in place and returns it for chaining. The index has to exist
    /// already, and a default reference makes that place an empty one.
    /// </summary>
    private static RuntimePlayer Replace(RuntimePlayer squad, int index, AssetRef<EntityPrototype> prototype)
    {
        squad.heroes[index] = new HeroLoadout { entityPrototype = prototype };
        return squad;
    }

    private static RuntimePlayer Levelled(RuntimePlayer squad, int level, int teamId)
    {
        squad.teamId = teamId;
        for (int i = 0; i < squad.heroes.Length; i++)
        {
            squad.heroes[i] = squad.heroes[i] with
            {
                level = level,
                weaponLevel0 = level,
                weaponLevel1 = level,
                weaponLevel2 = level,
                abilityLevel0 = level,
                abilityLevel1 = level,
            };
        }

        return squad;
    }

    /// <summary>
    /// Both ends of the range are drawn, so the last index is Length - 1 and the array must hold at
    /// least one id.
    /// </summary>
    private static Gen<long> Pick(long[] ids) => Gen.Int[0, ids.Length - 1].Select(i => ids[i]);

    /// <summary>
    /// Warnings and lesser lines are let through, since only an error counts against the
    /// simulation.
    /// </summary>
    private void Note(SimLogLevel level, string line)
    {
        if (level == SimLogLevel.Error)
            errors.Enqueue(line);
    }

    private sealed record Match(Frame frame);

    /// <summary>What an entity field names, found when the command is sent: the sender's own or anybody's.</summary>
    private readonly record struct Target(int kind, int pick)
    {
        /// <summary>
        /// An odd or even pick decides which honest player is meant by the other one. As an example
        /// of the rest, kind 5 with pick 1000 among 300 entities takes number 1000 % 300 = 100, and
        /// kind 6 with pick 3 invents the id (-497, 3).
        /// </summary>
        public EntityId Resolve(Frame frame)
        {
            EntityId own = HostilePlayerEntity(frame), other = VelkasSimulationGame.FindPlayerEntityBySlot(frame, pick % 2);
            EntityId[] all = [.. frame.With<FixedTransform>().ToList()];
            return kind switch
            {
                0 => EntityId.none,
                1 => own,
                2 => UnitOf(frame, own),
                3 => other,
                4 => UnitOf(frame, other),
                5 => all.Length == 0 ? EntityId.none : all[pick % all.Length],
                _ => new EntityId(pick - 500, pick % 7),
            };
        }

        /// <summary>
        /// Falls back to none when the player has no controller or no units. The count is tested
        /// first because the remainder by zero would throw.
        /// </summary>
        private EntityId UnitOf(Frame frame, EntityId player) =>
            frame.TryGet(player, out PlayerController controller) && frame.List(controller.units).count > 0
                ? frame.List(controller.units)[pick % frame.List(controller.units).count]
                : EntityId.none;
    }

    /// <summary>One command of any kind with any fields.</summary>
    private sealed record Order(int kind, Target target, int a, int b, bool flag)
    {
        /// <summary>
        /// The kind chooses the class and also goes out as the leading byte, so renumbering a case
        /// changes which body travels under which byte.
        /// </summary>
        public byte[] Encode(Frame frame)
        {
            EntityId entity = target.Resolve(frame);
            // Numbers are cast to enums unchecked, so values that no enum member has are sent as
            // well. Kind 1 resolves the same target twice in the same frame, which makes both of
            // its entities equal.
            GameCommandBase command = kind switch
            {
                0 => new SetCameraModeCommand { player = a, playerEntity = entity, cameraMode = (CameraMode)b },
                1 => new SetControlUnitCommand { playerEntity = entity, controlEntity = target.Resolve(frame) },
                2 => new ChangeWeaponCommand { entity = entity, weaponIndex = a },
                3 => new RechargeWeaponCommand { entity = entity },
                4 => new SquadOrderCommand
                {
                    playerEntity = entity,
                    squadBehaviorType = (UnitBehaviorType)a,
                    squadOrderPriority = (SquadOrderPriority)b,
                },
                5 => new LeaveAreaCommand { entity = entity },
                6 => new SetBotActiveCommand { playerEntity = entity, active = flag },
                _ => new FtueSpawnScorpionCommand(),
            };
            return [(byte)kind, .. RecordCodec.Encode(command)];
        }
    }

    private sealed record Move(int wait, byte[] join, Order? command, byte[] rawCommand, byte[] input);
}
