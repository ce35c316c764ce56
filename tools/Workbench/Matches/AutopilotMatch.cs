/*
 * Plays one local match tick by tick without a window and condenses its end into a MatchReport.
 * The constructor wires the game, its runner and three recorders together. Play then runs a tick,
 * hands the squad's entity to the recorders and asks Outcome whether to go on, until that returns
 * a word instead of null. The helpers read the game's current predicted frame, so their answers
 * depend on which tick ran last. Play shuts the runner down, so an instance serves for one match.
 */
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Sessions;
using Velkas.Client.App.Results;
using Velkas.Simulation.Looting;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;

namespace Workbench.Matches;

/// <summary>One local survival match, played by the autopilot to its end.</summary>
sealed class AutopilotMatch
{
    readonly VelkasSimulationGame game = new();
    readonly SessionRunner runner;
    readonly int maxTicks;
    readonly string[] heroIds;
    readonly bool isIdle;
    readonly FallRecorder fallen;
    readonly FriendlyFireRecorder friendlyFire;
    readonly AutoFireHoldRecorder holds;

    public AutopilotMatch(AssetDatabase assets, MatchRequest request)
    {
        RuntimeConfig config = ShippedMatch.Config(assets, request.map, GameType.Survival, request.seed, request.enemyLevelModifier);
        RuntimePlayer player = ShippedMatch.Squad(assets, request.heroes, isBot: !request.isIdle);
        maxTicks = request.maxTicks;
        heroIds = request.heroes;
        isIdle = request.isIdle;
        runner = new SessionRunner(game, assets, config, transport: new LocalTransport(request.rollback));
        runner.gameStarted += _ => game.AddPlayer(0, player);
        fallen = new FallRecorder(game);
        friendlyFire = new FriendlyFireRecorder(game);
        holds = new AutoFireHoldRecorder(game);
    }

    const int ResultDelayTicks = 10 * MatchSetup.TicksPerSecond;

    Frame frame => game.predictedFrame;
    /// <summary>
    /// Looked up afresh at every read, so it follows the current frame; it is none as long as the
    /// player has no entity.
    /// </summary>
    EntityId playerEntity => VelkasSimulationGame.FindPlayerEntityBySlot(frame, game.localPlayer);

    public MatchReport Play()
    {
        var meter = new TickMeter();
        int peakEntities = 0;
        string? outcome;
        // At least one tick runs before Outcome is asked, even with a tick limit of 0. The player
        // must have its entity by then, or Outcome throws.
        do
        {
            meter.RunTick(runner);
            peakEntities = Math.Max(peakEntities, frame.entityCount);
            fallen.Watch(playerEntity);
            friendlyFire.Watch(playerEntity);
            holds.Watch(playerEntity);
            outcome = Outcome();
        }
        while (outcome == null);
        // Counted before the extra ticks below, so that it describes the squad at the moment of
        // the outcome.
        int heroesLost = HeroesLost();

        // The result screen reads the statistics some seconds after the round ends.
        for (int tick = 0; outcome == "timeout" && tick < ResultDelayTicks && runner.isRunning; tick++)
        {
            // These ticks count towards the peak, the timings and the reported tick number, but
            // the recorders' Watch is no longer called.
            meter.RunTick(runner);
            peakEntities = Math.Max(peakEntities, frame.entityCount);
        }
        runner.Shutdown();
        HeroBattleStat[] stats = frame.List(frame.gameController.heroBattleStats).ToArray();
        return new MatchReport(outcome, frame.tick, $"{frame.Checksum():x16}", Backpack(), Experience(),
            stats.Sum(row => row.kills), ByHero(stats, row => (int)row.damage), ByHero(stats, row => row.kills), heroesLost, fallen.falls,
            fallen.damageTaken, friendlyFire.byHero, holds.byHero, peakEntities,
            meter.meanMs, meter.p99Ms, meter.bytesPerTick);
    }

    /// <summary>
    /// Null means play on. The order decides ties: a squad that evacuates in the very tick that
    /// reaches the limit is "evacuated", not "stopped". With a limit of 100, tick 99 gives null and
    /// tick 100 gives "stopped".
    /// </summary>
    string? Outcome()
    {
        if (frame.Has<EvacuatedMarker>(playerEntity))
            return "evacuated";

        // The end of the round kills every unit, so it must be told apart from a wipe first.
        if (frame.gameController.gameState == GameState.Ended)
            return "timeout";
        if (playerEntity.isNone)
            throw new InvalidOperationException("The squad was not admitted to the match.");
        // An idle squad may die without ending the match, which then runs on to the round's end or
        // the tick limit.
        if (!isIdle && PlayerControllerUtils.AreAllSquadMembersDead(frame, playerEntity))
            return "wiped";
        return frame.tick >= maxTicks ? "stopped" : null;
    }

    /// <summary>Members that are down at the moment the squad leaves, falls or the round ends.</summary>
    int HeroesLost()
    {
        if (playerEntity.isNone || !frame.TryGet(playerEntity, out PlayerController controller))
            return 0;
        int lost = 0;
        foreach (EntityId member in frame.List(controller.units))
            lost += frame.Has<DeadMarker>(member) ? 1 : 0;
        return lost;
    }

    /// <summary>Sums a statistic over the rows of each kind of hero in the squad.</summary>
    SortedDictionary<string, int> ByHero(HeroBattleStat[] stats, Func<HeroBattleStat, int> value)
    {
        var sums = new SortedDictionary<string, int>(StringComparer.Ordinal);
        // Starting from zero keeps a hero without any row in the report; an id given twice shares
        // one entry.
        foreach (string heroId in heroIds)
            sums[heroId] = 0;
        foreach (HeroBattleStat row in stats)
        {
            if (row.player != game.localPlayer || frame.Find(row.sourceHeroConfig) is not { } hero)
                continue;
            // Each value is made whole before it is added: damage of 10.7 and 5.6 in two rows
            // gives 15, not 16.
            sums[hero.id] = sums.GetValueOrDefault(hero.id) + value(row);
        }
        return sums;
    }

    /// <summary>
    /// Distinct matters because ToDictionary throws on a repeated key, and a squad may hold the
    /// same hero twice.
    /// </summary>
    Dictionary<string, int> Experience() =>
        new GameResultReader(frame, game.localPlayer).Read(userId: null, heroIds.Distinct()).players[0].heroStats
            .ToDictionary(hero => hero.unitTemplateId, hero => hero.exp);

    SortedDictionary<string, int> Backpack()
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (InventoryItem item in frame.List(frame.Get<Inventory>(playerEntity).items))
        {
            string id = frame.Get(item.config).id;
            // Stacks of the same item add up: 30 and 12 under one id give 42.
            counts[id] = counts.GetValueOrDefault(id) + InventoryUtils.GetItemCount(item);
        }
        return counts;
    }
}
