/*
 * A tiny game that gives the session tests something to simulate. ThrowerSystem gives each added
 * player an entity, moves it by its input and, on a press, creates two sparks, which SparkSystem
 * ages and destroys. Between them they use components, a list, a global, random numbers, commands
 * and events, so a rollback that restores any of these wrongly changes the checksum or the events
 * heard. SparkGame ties it to a SessionRunner, joins one player at the start and supplies the
 * input from a script.
 */
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Players;
using Platform.Deterministic.Sessions;
using Platform.Deterministic.Systems;
using Platform.FixedPoint;

namespace Deterministic.Tests.Sessions;

public struct SparkInput
{
    public FixedVector2 move;
    public Button fire;
}

public sealed class ShoutCommand : Command
{
    public int word;
}

public sealed class SparkJoinData : JoinData
{
    public int[] levels = [];
}

/// <summary>
/// A record struct compares by value, so the two sparks of one press raise equal events and tests
/// can compare whole lists.
/// </summary>
public record struct Sparked(int player, int tick) : IEvent;

public record struct Shouted(int player, int word, int tick) : IEvent;

public struct Thrower : IComponent
{
    public int player;
    /// <summary>
    /// Only a handle: the list is allocated from the frame and has to be reached through
    /// frame.List.
    /// </summary>
    public ListHandle<EntityId> sparks;
}

public struct Spark : IComponent
{
    public bool isHot;
    public Fixed life;
    public EntityId thrower;
}

/// <summary>Players walk, throw pairs of short-lived sparks and shout: enough to touch every kind of frame state.</summary>
public sealed class ThrowerSystem : EntitySystem<Thrower, FixedTransform>, IPlayerAdded
{
    public void OnPlayerAdded(Frame frame, int player, bool firstTime)
    {
        EntityId entity = frame.Create();
        frame.Add(entity, new FixedTransform());
        frame.Add(entity, new Thrower { player = player, sparks = frame.AllocateList<EntityId>() });
    }

    protected override void Update(Frame frame, EntityId entity, ref Thrower thrower, ref FixedTransform transform)
    {
        SparkInput input = frame.Input<SparkInput>(thrower.player);
        transform.position += input.move.onGround * frame.deltaTime;
        // wasPressed holds for the first tick of a press only, so holding the button throws one
        // pair, not a pair every tick.
        for (int i = 0; i < 2 && input.fire.wasPressed; i++)
        {
            EntityId spark = frame.Create();
            frame.Add(spark, new Spark { isHot = i == 0, life = frame.random.Next(), thrower = entity });
            // The spark's id is kept here until OnRemoved in SparkSystem takes it out again; the
            // two must stay paired, or the list would fill with dead ids.
            frame.List(thrower.sparks).Add(spark);
            frame.Global<long>()++;
            frame.Raise(new Sparked(thrower.player, frame.tick));
        }
        // Also false when the player has no command this tick.
        if (frame.CommandOf(thrower.player) is ShoutCommand shout)
            frame.Raise(new Shouted(thrower.player, shout.word, frame.tick));
    }
}

public sealed class SparkSystem : EntitySystem<Spark>, IComponentRemoved<Spark>
{
    /// <summary>
    /// Runs for the spark that Update destroys, and needs its thrower to still have the Thrower
    /// component; neither system here destroys one.
    /// </summary>
    public void OnRemoved(Frame frame, EntityId entity, ref Spark spark) =>
        frame.List(frame.Get<Thrower>(spark.thrower).sparks).Remove(entity);

    protected override void Update(Frame frame, EntityId entity, ref Spark spark)
    {
        spark.life -= frame.deltaTime;
        if (spark.life <= 0)
            frame.Destroy(entity);
    }
}

/// <summary>One peer of the spark game, with scripted input.</summary>
sealed class SparkGame : SimulationGame<SparkInput>
{
    readonly SessionRunner session;
    int polls;

    public SparkGame(ITransport? transport = null, int players = 1, bool recordsEvents = true)
        : base(typeof(SparkJoinData), typeof(ShoutCommand))
    {
        var assets = new AssetDatabase(typeof(SparkGame).Assembly);
        // The systems are listed by name, so renaming either class means changing this text too.
        assets.AddJson(("Systems", """{ "type": "SystemsConfig", "systems": ["ThrowerSystem", "SparkSystem"] }"""));
        var config = new MatchConfig { seed = -5, systemsConfig = new("Systems") };
        session = new SessionRunner(this, assets, config, players, transport);
        session.gameStarted += _ => AddPlayer(0, new SparkJoinData { playerNickname = "Žofia", levels = [3, 4] });
        // Leaves heard empty for good, for tests that measure allocation.
        if (!recordsEvents)
            return;
        events.Subscribe<Sparked>(this, sparked => heard.Add(sparked));
        events.Subscribe<Shouted>(this, shouted => heard.Add(shouted));
    }

    public List<IEvent> heard { get; } = [];

    public override bool TryProvideBotInput(Frame frame, int player, out SparkInput input)
    {
        // Counted in the game and not in the frame, so a rollback does not wind it back: polling
        // again for a tick already played would give other input.
        polls++;
        // For player 0 the button is down at polls 1, 5, 6, 10 and 11, which makes presses at 1, 5
        // and 10; player 1 has a cycle of 6. The sideways move runs from -3 to 3 over seven polls.
        input = new SparkInput { move = new FixedVector2(polls % 7 - 3, player + 1), fire = polls % (5 + player) < 2 };
        return true;
    }
}
