/*
 * Runs state machines and behavior trees written as JSON and checks the order in which their parts
 * act. FrameWith stores the JSON as the asset "Brain", which the agents refer to by name, and each
 * test alternates Simulate and Update so that every update sees a new tick. Say writes letters to
 * a global list in the frame, which Said reads back as one string. The small node types at the
 * bottom are named in the JSON and make their choices from the tick alone, so every run is the
 * same.
 */
using Platform.Deterministic.Ai;
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;

namespace Deterministic.Tests.Ai;

public class AiTests
{
    [Fact]
    public void Nested_states_are_entered_from_outside_left_from_inside_and_outer_transitions_come_first()
    {
        Frame frame = FrameWith("""
            { "type": "StateMachine", "states": [
                { "name": "Awake", "onEnter": [{ "type": "Say", "word": "A" }], "onExit": [{ "type": "Say", "word": "a" }],
                  "transitions": [{ "when": "IsThirdTick", "to": "Asleep" }],
                  "children": [
                    { "name": "Wait", "onEnter": [{ "type": "Say", "word": "W" }], "transitions": [{ "to": "Look" }] },
                    { "name": "Look", "onUpdate": [{ "type": "Say", "word": "L" }], "transitions": [{ "to": "Wait" }],
                      "onExit": [{ "type": "Say", "word": "l" }] } ] },
                { "name": "Asleep", "onUpdate": [{ "type": "Say", "word": "z" }] } ] }
            """);
        EntityId entity = frame.Create();
        var agent = new StateMachineAgent { machine = new("Brain") };
        for (int i = 0; i < 4; i++)
        {
            frame.Simulate();
            agent.Update(frame, entity);
            frame.GlobalList<char>().Add('|');
        }
        // Bars separate the ticks. Tick 1 enters the outer state before its child (A, W). On tick
        // 2 Look updates, exits and gives way to Wait (L, l, W); its own entry has no action and
        // leaves no letter. On tick 3 the outer transition wins, leaving only a, and on tick 4
        // Asleep updates (z).
        Assert.Equal("AW|LlW|a|z|", Said(frame));
        Assert.Equal("Asleep", agent.StateName(frame));
    }

    [Fact]
    public void A_composite_stays_with_its_running_child_and_picks_again_when_that_ends()
    {
        // A node without fields can be given by its bare name, as the second child is.
        Frame frame = FrameWith("""
            { "type": "BehaviorTree", "root": { "type": "PickByTick", "children": [
                { "type": "BehaviorLeaf", "actions": [{ "type": "Say", "word": "x" }] }, "AbortOnThirdTick" ] } }
            """);
        var agent = new BehaviorTreeAgent { tree = new("Brain") };
        List<BehaviorStatus> results = [];
        for (int i = 0; i < 4; i++)
        {
            frame.Simulate();
            results.Add(agent.Update(frame, EntityId.none));
        }
        // Tick 1 picks child 1 (1 % 2), which keeps running. Tick 2 would pick child 0 but stays
        // with the running one. On tick 3 that child aborts, which the composite reports as
        // Failure, and tick 4 picks child 0 (4 % 2), which says x and succeeds.
        Assert.Equal([BehaviorStatus.Running, BehaviorStatus.Running, BehaviorStatus.Failure, BehaviorStatus.Success], results);
        Assert.Equal("x", Said(frame));
    }

    static string Said(Frame frame) => new(frame.GlobalList<char>().AsSpan());

    static Frame FrameWith(string brain)
    {
        // Passing this assembly lets the JSON name the node types declared below.
        var assets = new AssetDatabase(typeof(AiTests).Assembly);
        assets.AddJson(("Brain", brain));
        return new Frame(new MatchSetup(assets, new MatchConfig(), 1, []));
    }
}

public sealed class Say : AiAction
{
    public string word = "";

    /// <summary>
    /// Uses the first letter only; an empty word would throw.
    /// </summary>
    public override void Execute(Frame frame, EntityId entity) => frame.GlobalList<char>().Add(word[0]);
}

public sealed class IsThirdTick : AiDecision
{
    public override bool Decide(Frame frame, EntityId entity) => frame.tick == 3;
}

public sealed class PickByTick : BehaviorComposite
{
    /// <summary>
    /// The remainder is a valid index for any tick from zero up, provided there is at least one
    /// child.
    /// </summary>
    protected override int PickChild(Frame frame, EntityId entity) => frame.tick % children.Length;
}

public sealed class AbortOnThirdTick : BehaviorNode
{
    public override BehaviorStatus Run(Frame frame, EntityId entity, ref BehaviorTreeAgent agent) =>
        frame.tick == 3 ? BehaviorStatus.Aborted : BehaviorStatus.Running;
}
