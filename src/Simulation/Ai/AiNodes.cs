namespace Velkas.Simulation.Ai;

public sealed class FindTargetForCreatureAIAction : AiAction
{
    public override void Execute(Frame frame, EntityId entity) => UnitBehaviorUtils.FindTargetForCreature(frame, entity);
}

public sealed class FindTargetForHeroAIAction : AiAction
{
    public override void Execute(Frame frame, EntityId entity) => UnitBehaviorUtils.FindTargetForHero(frame, entity);
}

public sealed class IsUnitCanFindTargetDecision : AiDecision
{
    public override bool Decide(Frame frame, EntityId entity) => UnitUtils.IsUnitCanFindTarget(frame, entity);
}

/// <summary>Changes nothing: the movement rules turn a unit toward its target by themselves.</summary>
public sealed class LookToTargetAIAction : AiAction
{
    public override void Execute(Frame frame, EntityId entity)
    {
    }
}

/// <summary>Runs one child, drawn at random, and never tries a second.</summary>
public sealed class BTSelectorRandom : BehaviorComposite
{
    protected override int PickChild(Frame frame, EntityId entity) => frame.random.Next(0, children.Length);
}

public sealed class AIConfigUser : AiConfig;
