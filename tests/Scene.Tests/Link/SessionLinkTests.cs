/*
 * Checks how a deterministic match and the scene that shows it start, run and end together. The
 * constructor describes a yard with one ball in JSON, adds templates named after the map and the
 * view, and hands Session.Start to the stage's main thread; after that only Run and RunFrame move
 * things on. RollingSystem moves the ball and raises Rolled each tick, and the story list collects
 * what the runner, the scene and the view report, so that a test can compare the order.
 */
using System.Numerics;
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Players;
using Platform.Deterministic.Sessions;
using Platform.Deterministic.Systems;
using Platform.Scene;
using Platform.SceneLink;

namespace Scene.Tests.Link;

public sealed class SessionLinkTests : IDisposable
{
    /// <summary>
    /// A frame of this length advances the match by one tick, once the first frame has gone into
    /// starting it: after Run(3) it stands at tick 2.
    /// </summary>
    const float Tick = 1 / 60f;

    readonly Stage stage = new();
    readonly List<string> story = [];
    readonly SessionRunner runner;

    public SessionLinkTests()
    {
        var assets = new AssetDatabase(typeof(SessionLinkTests).Assembly);
        assets.AddJson(
            ("Systems", """{ "type": "SystemsConfig", "systems": ["RollingSystem"] }"""),
            ("Ball", """{ "type": "EntityPrototype", "view": "BallView" }"""),
            ("Yard", """{ "type": "Map", "entities": [{ "prototype": "Ball" }] }"""));
        stage.assets.AddTemplate("Yard", () => new SceneObject().Add(new Root(story)).sceneObject);
        stage.assets.AddTemplate("BallView", () =>
        {
            EntityView view = new SceneObject().Add<EntityView>();
            // Tells of the view's tie to its entity, not of the scene object, which can outlive
            // it.
            view.instantiated += _ => story.Add("bound");
            view.destroyed += _ => story.Add("unbound");
            return view.sceneObject;
        });
        var config = new MatchConfig { map = new("Yard"), systemsConfig = new("Systems") };
        runner = new SessionRunner(new SimulationGame<int>(typeof(JoinData)), assets, config);
        runner.gameStarted += _ => story.Add("started");
        runner.gameDestroyed += game => story.Add($"destroyed at {game.predictedFrame.tick}");
        stage.RunOnMainThread(() => Session.Start(runner));
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_match_ended_from_an_event_handler_comes_and_goes_in_order()
    {
        Run(frames: 2);
        // Subscribed after tick 1, so the handler ends the match from within tick 2, which is the
        // tick the story then names.
        Session.Subscribe<Rolled>(this, _ => Session.Shutdown());
        Run(frames: 2);
        Assert.Equal(["started", "scene", "bound", "update", "destroyed at 2", "unbound", "scene gone"], story);
        Assert.Null(Session.runner);
        Assert.Empty(stage.roots);
    }

    [Fact]
    public void A_view_moves_between_ticks_and_is_released_but_not_destroyed_with_its_entity()
    {
        Run(frames: 3);
        stage.RunFrame(Tick / 2);
        EntityViewUpdater updater = stage.Find<EntityViewUpdater>()!;
        EntityView view = Assert.Single(updater.views);
        // The view trails the match by a tick: with the ball at 2 after tick 2, half a tick later
        // it is drawn halfway between 1 and 2.
        Assert.Equal(new Vector3(1.5f, 0, 0), view.sceneObject.position);
        Run(frames: 5);
        Assert.Null(updater.GetView(view.entity));
        Assert.Single(story, "unbound");
        Assert.True(view.IsAlive());
    }

    [Fact]
    public void A_destroyed_listener_hears_nothing_more()
    {
        Run(frames: 2);
        var listener = new SceneObject();
        int heard = 0;
        Session.Subscribe<Rolled>(listener, _ => heard++);
        listener.Destroy();
        Run(frames: 3);
        // Destroy takes effect at the end of the next frame, so the listener still hears that
        // frame's event and misses the two after it.
        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_match_called_off_while_its_scene_loads_leaves_nothing()
    {
        // No frame has run yet, so the match must end without its game starting or its scene
        // appearing.
        runner.Shutdown();
        Run(frames: 3);
        Assert.Equal(["destroyed at 0"], story);
        Assert.Empty(stage.roots);
    }

    void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
            stage.RunFrame(Tick);
    }

    sealed class Root(List<string> story) : SessionComponent
    {
        public override void OnUpdateView(SimulationGame game) => story.Add("update");

        protected override void OnCreated() => story.Add("scene");

        protected override void OnDestroyed() => story.Add("scene gone");
    }
}

public record struct Rolled : IEvent;

/// <summary>Moves everything a metre each tick, and off the world at five.</summary>
public sealed class RollingSystem : EntitySystem<FixedTransform>
{
    protected override void Update(Frame frame, EntityId entity, ref FixedTransform transform)
    {
        transform.position.x += 1;
        // Raised before the ball may be destroyed, so its last tick has an event too.
        frame.Raise(new Rolled());
        // The ball starts at 0 and moves in whole steps, so it meets 5 exactly, on tick 5.
        if (transform.position.x == 5)
            frame.Destroy(entity);
    }
}
