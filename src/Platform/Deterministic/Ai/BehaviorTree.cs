using System.Runtime.CompilerServices;

namespace Platform.Deterministic.Ai;

public enum BehaviorStatus
{
    Running,
    Success,
    Failure,
    Aborted,
}

public sealed class BehaviorTree : Asset
{
    public const int MaxComposites = 16;

    public BehaviorNode? root;

    public override void OnLoaded(AssetDatabase assets)
    {
        int composites = 0;
        Number(root ?? throw Fault(nameof(root), "is missing"), nameof(root), ref composites);
    }

    void Number(BehaviorNode node, string field, ref int composites)
    {
        if (node is not BehaviorComposite composite)
            return;
        Require(composites < MaxComposites, field, $"the tree has more than {MaxComposites} composites");
        Require(composite.children.Length > 0, $"{field}.children", "is empty");
        composite.number = composites++;
        foreach ((int i, BehaviorNode child) in composite.children.Index())
            Number(child, $"{field}.children[{i}]", ref composites);
    }
}

/// <summary>An entity's place in a behaviour tree. The game steps it.</summary>
public struct BehaviorTreeAgent : IComponent
{
    public AssetRef<BehaviorTree> tree;

    /// <summary>For each composite, 1 + the index of its running child; 0 while it is not running.</summary>
    internal RunningChildren running;

    /// <summary>Runs the tree once; a tree that has finished starts again on the next update.</summary>
    public BehaviorStatus Update(Frame frame, EntityId entity) =>
        frame.Find(tree)?.root?.Run(frame, entity, ref this) ?? BehaviorStatus.Failure;

    [InlineArray(BehaviorTree.MaxComposites)]
    internal struct RunningChildren
    {
        int first;
    }
}

public abstract class BehaviorNode
{
    public abstract BehaviorStatus Run(Frame frame, EntityId entity, ref BehaviorTreeAgent agent);
}

/// <summary>Picks a child on entry, runs it until it ends and takes over its result. An aborted child is a failure.</summary>
public abstract class BehaviorComposite : BehaviorNode
{
    public BehaviorNode[] children = [];

    internal int number;

    public sealed override BehaviorStatus Run(Frame frame, EntityId entity, ref BehaviorTreeAgent agent)
    {
        ref int running = ref agent.running[number];
        if (running == 0)
            running = PickChild(frame, entity) + 1;
        BehaviorStatus status = children[running - 1].Run(frame, entity, ref agent);
        if (status != BehaviorStatus.Running)
            running = 0;
        return status == BehaviorStatus.Aborted ? BehaviorStatus.Failure : status;
    }

    protected abstract int PickChild(Frame frame, EntityId entity);
}

/// <summary>Runs its actions and succeeds, or fails if its decision says no.</summary>
public sealed class BehaviorLeaf : BehaviorNode
{
    public AiDecision? when;
    public AiAction[] actions = [];

    public override BehaviorStatus Run(Frame frame, EntityId entity, ref BehaviorTreeAgent agent)
    {
        if (when?.Decide(frame, entity) == false)
            return BehaviorStatus.Failure;
        foreach (AiAction action in actions)
            action.Execute(frame, entity);
        return BehaviorStatus.Success;
    }
}
