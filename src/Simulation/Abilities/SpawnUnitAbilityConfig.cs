/*
 * Execute runs the base step and then SpawnInternal, which places the follower, sets it to follow
 * the caster and passes on the player link and team. Subclasses change the summoning by overriding
 * SpawnInternal.
 */
namespace Velkas.Simulation.Abilities;

/// <summary>Summons a follower behind the caster's left shoulder.</summary>
public class SpawnUnitAbilityConfig : AbilityConfig
{
    public AssetRef<EntityPrototype> entityPrototype;

    private static FixedVector3 spawnOffset => new(-2, Fixed.half, -2);

    public override void OnLoaded(AssetDatabase assets) =>
        Require(entityPrototype.isValid, nameof(entityPrototype), "is missing");

    public override void Execute(Frame frame, EntityId entity, ref Ability ability)
    {
        base.Execute(frame, entity, ref ability);
        SpawnInternal(frame, entity, ref ability);
    }

    protected virtual void SpawnInternal(Frame frame, EntityId entity, ref Ability ability)
    {
        FixedTransform caster = frame.Get<FixedTransform>(entity);
        // The offset turns with the aim, while the follower itself takes the caster's body
        // rotation.
        FixedVector3 position = caster.position + WeaponUtils.GetAimRotation(frame, entity) * spawnOffset;
        EntityId follower = SpawnUtils.SpawnEntity(
            frame, position, caster.rotation, EntityId.none, entityPrototype, snapToGround: true, spawnLevelAdd: 0);
        frame.Set(follower, new Follow { followEntity = entity, rangeMax = 7, rangeMin = 3 });

        // Without a link on both sides the follower also keeps the team it was spawned with.
        if (!frame.TryGet(entity, out PlayerLink link) || !frame.Has<PlayerLink>(follower))
            return;
        frame.Set(follower, link);
        // The team comes from the player's entity, not from the caster.
        if (frame.TryGet(link.playerEntity, out Team team) && frame.Has<Team>(follower))
            frame.Set(follower, team);
    }
}
