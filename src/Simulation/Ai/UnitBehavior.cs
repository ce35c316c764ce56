namespace Velkas.Simulation.Ai;

/// <summary>A unit's AI target and its role in the squad.</summary>
public struct UnitBehavior : IComponent
{
    public bool hasTarget;

    /// <summary>None when the target is only a point.</summary>
    public EntityId currentTargetEntity;

    public FixedVector3 currentTargetPoint;
    public Fixed targetSearchDelay;
    public Fixed targetReachDistance;
    public UnitBehaviorType behaviorType;
}

public enum UnitBehaviorType
{
    None,
    CoverFront,
    StayBack,
    HoldTheLine,
    HoldPosition,
}
