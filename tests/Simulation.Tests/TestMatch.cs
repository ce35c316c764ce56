/*
 * Runs a real match without any view and offers tests short ways to act on it and read it. The
 * constructor starts the frame, feeds the join for slot 0 and runs one tick, so the player and the
 * squad exist before a test reads them. Every later tick goes through RunUntil, which feeds the
 * current input, simulates, and collects the events by way of IEventSink. Commands, input and the
 * player's properties all concern slot 0.
 */
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Velkas.Simulation.Commands;
using Velkas.Simulation.Damage;
using Velkas.Simulation.Looting;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Signals;
using Velkas.Simulation.Spawning;
using Velkas.Simulation.Units;
using VelkasShared.Game;

namespace Velkas.Simulation.Tests;

/// <summary>A match with all the shipped systems and prototypes on empty, flat ground. The squad starts at the origin.</summary>
internal sealed class TestMatch : IEventSink
{
    /// <summary>
    /// Loaded once and shared by all matches of the test run, since reading the content for each
    /// test would be slow.
    /// </summary>
    public static readonly AssetDatabase assets = LoadAssets();

    public readonly Frame frame;
    /// <summary>
    /// Fed again on every tick, so a button set by a test stays held until the test clears it.
    /// </summary>
    public Input input = default;

    /// <summary>
    /// Never emptied, so Count covers everything since the constructor, including the tick of the
    /// join.
    /// </summary>
    private readonly List<object> events = [];

    public TestMatch(
        GameType gameType = GameType.Survival, int heroes = 3, int slots = 1, int modifier = 0, int seed = 1, string map = "Plain")
    {
        frame = new Frame(new MatchSetup(assets, Config(gameType, seed, modifier, map), slots));
        frame.Start();
        frame.FeedJoin(0, Squad(heroes));
        Run(0);
    }

    public EntityId player => VelkasSimulationGame.FindPlayerEntityBySlot(frame, 0);
    /// <summary>
    /// Returned by reference, so assigning to a field such as autoFireOn changes the component in
    /// the frame itself.
    /// </summary>
    public ref PlayerController controller => ref frame.Get<PlayerController>(player);
    /// <summary>
    /// A copy of the list, so a test can kill heroes while it walks through them.
    /// </summary>
    public EntityId[] heroes => frame.List(controller.units).ToArray();
    public EntityId leader => controller.controlEntity;
    public int carried => InventoryUtils.GetTotalItemsCount(frame, frame.Get<Inventory>(player));

    public static RuntimeConfig Config(GameType gameType, int seed, int modifier = 0, string map = "Plain") => new()
    {
        gameType = gameType,
        seed = seed,
        enemyLevelModifier = modifier,
        map = new(map),
        simulationConfig = new("VelkasConfigSimulation"),
        systemsConfig = new("VelkasConfigSystems"),
    };

    /// <summary>RifleMan, TechDoc and SniperGirl, over again for a larger squad.</summary>
    public static RuntimePlayer Squad(int heroes) => new()
    {
        playerAvatar = new("Game/Entities/PlayerEntityPrototype"),
        autoFireOn = true,
        heroes = [.. Enumerable.Range(0, heroes).Select(i => new[] { "RifleMan", "TechDoc", "SniperGirl" }[i % 3])
            .Select(id => new HeroLoadout { entityPrototype = Prototype($"Heroes/{id}") })],
    };

    /// <summary>
    /// The name includes the folder: Loot/Wood becomes Game/Entities/Loot/WoodEntityPrototype.
    /// </summary>
    public static EntityPrototype Prototype(string name) => assets.Get<EntityPrototype>($"Game/Entities/{name}EntityPrototype");

    /// <summary>
    /// Puts the items straight into the backpack, with no pile on the ground and no tick; only the
    /// kind of item comes from the loot prototype, not the count.
    /// </summary>
    public TestMatch Carrying(string itemId, int count)
    {
        Prototype($"Loot/{itemId}").components.TryGet(out Loot loot);
        loot.item.data.simpleItemData.count = count;
        InventoryUtils.AddItemToInventory(frame, frame.Get<Inventory>(player), loot.item);
        return this;
    }

    public TestMatch OnAutopilot()
    {
        Send(new SetBotActiveCommand { active = true });
        return this;
    }

    public EntityId Place(string prototype, double x, double z) => SpawnUtils.SpawnEntity(
        frame, new FixedVector3(Number(x), 0, Number(z)), FixedQuaternion.identity, default, Prototype(prototype), false, 0);

    /// <summary>
    /// The unit hits itself for exactly the health it has left, so no other unit takes part. No
    /// tick runs here.
    /// </summary>
    public void Kill(EntityId unit) => frame.SignalEntityHit(unit, unit, frame.Get<Health>(unit).health);

    public bool IsDead(EntityId unit) => !PlayerControllerUtils.IsAlive(frame, unit);

    public FixedVector3 PositionOf(EntityId unit) => BodyUtils.GetPosition(frame, unit);

    /// <summary>
    /// Sums the items, not the piles, and skips piles that are collected but still exist.
    /// </summary>
    public int ItemsOnGround() => frame.With<Loot>().ToList().Select(pile => frame.Get<Loot>(pile))
        .Where(loot => !loot.collected).Sum(loot => InventoryUtils.GetItemCount(loot.item));

    /// <summary>
    /// Costs one tick, in which the command is carried out, so a test sees the result at once.
    /// </summary>
    public void Send(GameCommandBase command)
    {
        frame.FeedCommand(0, command);
        Run(0);
    }

    /// <summary>Runs at least one tick.</summary>
    public void Run(double seconds) => RunUntil(() => false, seconds);

    /// <summary>
    /// Tests the condition after each tick and not before the first, so even one that already holds
    /// costs a tick. False means that the time ran out.
    /// </summary>
    public bool RunUntil(Func<bool> isDone, double seconds)
    {
        // The minimum of one is what lets Run(0) move the match on by a single tick.
        for (int i = 0; i < Math.Max(1, Math.Round(seconds * MatchSetup.TicksPerSecond)); i++)
        {
            frame.FeedInput(0, input);
            frame.Simulate();
            frame.events.SendTo(this);
            if (isDone())
                return true;
        }

        return false;
    }

    public int Count<T>() => events.OfType<T>().Count();

    void IEventSink.Receive<T>(in T happened) => events.Add(happened);

    /// <summary>
    /// Scales by the raw value of one and cuts off the rest toward zero, so 2.5 becomes two and a
    /// half times RawOne.
    /// </summary>
    private static Fixed Number(double value) => Fixed.FromRaw((long)(value * Fixed.RawOne));

    private static AssetDatabase LoadAssets()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "content", EntityPrototypePaths.contentFolder);
        AssetDatabase loaded = AssetDatabase.Load(folder, typeof(Unit).Assembly);
        // The floor mask 1024 is 1 << 10, which matches the ground's layer 10; the walls of the
        // second map are on layer 11 and outside that mask.
        loaded.AddJson(
            ("Plain", """
                { "type": "Map", "worldSize": 192, "ground": { "layer": 10 }, "meshes": [{ "name": "NavMesh", "floorMask": 1024 }] }
                """),
            // Two walls meet in a corner across the squad's straight way out: the diagonal from where it stands.
            ("Pocket", """
                { "type": "Map", "worldSize": 192, "ground": { "layer": 10 }, "meshes": [{ "name": "NavMesh", "floorMask": 1024 }],
                  "colliders": [
                    { "shape": { "kind": "Box", "size": [30, 8, 1] }, "position": [5, 0, 15], "layer": 11 },
                    { "shape": { "kind": "Box", "size": [1, 8, 30] }, "position": [15, 0, 5], "layer": 11 }] }
                """));
        return loaded;
    }
}
