namespace Velkas.Simulation.Movement;

/// <summary>Finds an enemy within weapon range for eyes that nothing else holds.</summary>
public sealed class LookAroundSystem : EntitySystem<LookAround, FixedTransform>
{
    protected override void Update(Frame frame, EntityId entity, ref LookAround lookAround, ref FixedTransform transform)
    {
        if (frame.Has<DeadMarker>(entity) || !Timer.CountDown(ref lookAround.searchDelay, frame.deltaTime))
            return;
        lookAround.lookTarget = UnitBehaviorUtils.FindAttackTargetCandidate(frame, entity, sightRange: 0, out _);
        lookAround.searchDelay = InteractUtils.aimingDelayMax;
    }
}
