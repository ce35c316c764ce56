/*
 * Rebuilds every aim from scratch each tick: Update turns lookDirection into aimTargetPoint and
 * clears the target, then ApplyAimAssist may overwrite both. GetAssist supplies the radius and
 * required traits, and Candidate filters what the overlap sphere finds. aimTargetPoint is an
 * offset from the eye in the unit's own space, so the assist goes to world space to search and
 * back to store the result.
 */
namespace Velkas.Simulation.Movement;

/// <summary>Derives each unit's aim from its look, and snaps it to a unit of another team that stands near that point.</summary>
public sealed class LookToAimPointSystem : EntitySystem<Look, FixedTransform>
{
    public static void ApplyAimAssist(Frame frame, EntityId entity, ref Look look)
    {
        AbilityTargetingParams assist = GetAssist(frame, entity);
        // A radius of zero or less switches the assist off and leaves the plain aim.
        if (assist.aimAssistRadius <= 0)
            return;
        FixedTransform transform = frame.Get<FixedTransform>(entity);
        FixedVector3 eye = transform.ToWorld(look.eyePoint);
        FixedVector3 aim = transform.ToWorld(look.eyePoint + look.aimTargetPoint);
        frame.TryGet(entity, out Team own);

        FixedVector3 best = default;
        Fixed bestOffset = Fixed.maxValue;
        var candidate = new Candidate(entity, own, assist.aimAssistRequiredTraits);
        using var hits = frame.OverlapSphereEntities(
            aim, assist.aimAssistRadius, AbilityTargetingResolve.AimAssistUnitMask(assist), candidate);
        foreach (Hit hit in hits)
        {
            FixedVector3 center = BodyUtils.GetCenter(frame, hit.entity);
            Fixed offset = FixedVector3.DistanceSquared(center, aim);
            // The hit closest to the aim point wins, and on a tie the one closer to the eye. With
            // squared offsets 4, 1, 1 and eye distances 9, 7, 6, the third is kept. The first hit
            // beats maxValue, so the unset best does not affect it.
            if (offset > bestOffset || (offset == bestOffset && (center - eye).length >= (best - eye).length))
                continue;
            best = center;
            bestOffset = offset;
            look.aimTargetEntity = hit.entity;
        }
        // maxValue still here means that nothing was accepted. Otherwise eyePoint is subtracted,
        // because the point is stored relative to the eye.
        if (bestOffset != Fixed.maxValue)
            look.aimTargetPoint = FPVectorUtils.GlobalToLocal(best, transform.position, transform.rotation) - look.eyePoint;
    }

    protected override void Update(Frame frame, EntityId entity, ref Look look, ref FixedTransform _)
    {
        bool isLooking = look.lookDirection.lengthSquared >= FPVectorUtils.negligible;
        // The look's length counts as distance: (0, 0, 12) aims 12 ahead of the eye. Without a
        // usable look, the aim is straight ahead at aimRange.
        look.aimTargetPoint = isLooking ? look.lookDirection : new FixedVector3(0, 0, look.aimRange);
        // Cleared before the assist, or last tick's target would remain when nothing is near.
        look.aimTargetEntity = EntityId.none;
        ApplyAimAssist(frame, entity, ref look);
    }

    /// <summary>Players get less help than the AI, and an ability being aimed brings its own terms.</summary>
    private static AbilityTargetingParams GetAssist(Frame frame, EntityId entity)
    {
        var assist = new AbilityTargetingParams { aimAssistRadius = MagicNumbers.aimAssistRadius };
        if (!frame.TryGet(entity, out PlayerControlMarker control))
            return assist;
        if (AbilityTargetingUtils.TryGetPointOrEntityAimingConfig(frame, entity, frame.InputOf(control.player), out var aimed))
            assist = aimed.targeting;
        // The scale applies to an ability's own radius as well as to the general one.
        assist.aimAssistRadius *= MagicNumbers.aimAssistPlayerRadiusScale;
        return assist;
    }

    private readonly struct Candidate(EntityId self, Team own, UnitTags requiredTraits) : IEntityTest
    {
        /// <summary>
        /// An own teamId of 0 accepts units of any team, but the target must still have a Team
        /// component.
        /// </summary>
        public bool Accepts(Frame frame, EntityId target) =>
            target != self && frame.TryGet(target, out Team team) && (own.teamId == 0 || team.teamId != own.teamId)
            && !frame.Has<DeadMarker>(target) && frame.Has<Unit>(target) && frame.Has<BodyProps>(target)
            && AbilityTargetingResolve.UnitMatchesTags(frame, target, requiredTraits);
    }
}
