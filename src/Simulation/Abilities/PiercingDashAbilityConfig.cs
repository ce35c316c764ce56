namespace Velkas.Simulation.Abilities;

/// <summary>A dash along the aim that passes through units and hits them.</summary>
public sealed class PiercingDashAbilityConfig : FollowUpAbilityConfig
{
    /// <summary>How far above its end a dash still finds ground to land on.</summary>
    private const int MaxClimb = 50;

    public Fixed dashDistance = 8;
    public Fixed dashDuration = Fixed.quarter;
    public Fixed pushInterval = Fixed.tenth;
    public Fixed pushRadius = 2;
    public Fixed hitPower = 15;
    public Fixed impulsePower = 5;

    protected override EntityActionType actionType => EntityActionType.PiercingDash;
    protected override Fixed actionDuration => dashDuration;

    protected override bool TryPrepare(Frame frame, EntityId entity, ref AbilityActionData data)
    {
        FixedVector3 start = BodyUtils.GetCenter(frame, entity);
        FixedVector3 direction = WeaponUtils.GetAimRotation(frame, entity).forward.normalized;
        FixedVector3 end = DashPath.StopAtWalls(frame, start, start + direction * dashDistance);
        end = DashPath.DropToGround(frame, end, end.y + MaxClimb, end.y - DashPath.GroundProbeDepth, start.y);
        data.startPosition = start;
        data.target = new EntityActionTarget { type = EntityActionTargetType.Point, vec3 = end };
        return true;
    }
}
