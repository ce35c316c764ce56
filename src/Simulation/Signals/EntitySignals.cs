/*
 * Spreads news of an entity's life through the simulation: spawning, hits, death, respawn,
 * activation and changes of threat or glow level. Callers such as ActivateSystem and
 * FtueCampSpawnUtils change the frame first and then signal, and the extension method calls the
 * receivers of the matching interface one after another. Most changes are then raised as events
 * for the view, but spawns and hits stay with the receivers.
 */
namespace Velkas.Simulation.Signals;

public interface IOnEntitySpawned
{
    void OnEntitySpawned(Frame frame, EntityId entity);
}

public interface IOnEntityDeath
{
    /// <summary>
    /// The one that died comes first and the source second, the reverse of OnEntityHit.
    /// </summary>
    void OnEntityDeath(Frame frame, EntityId entity, EntityId sourceEntity);
}

public interface IOnEntityRespawn
{
    void OnEntityRespawn(Frame frame, EntityId entity);
}

public interface IOnEntityHit
{
    /// <summary>
    /// Source before target. Both are EntityId, so the compiler will not notice arguments passed in
    /// the wrong order.
    /// </summary>
    void OnEntityHit(Frame frame, EntityId sourceEntity, EntityId targetEntity, Fixed damage);
}

public interface IOnEntityActivated
{
    /// <summary>
    /// ActivateSystem flips the active flag before this call, so a receiver that reads Activatable
    /// finds it true.
    /// </summary>
    void OnEntityActivated(Frame frame, EntityId entity);
}

public interface IOnEntityDeactivated
{
    /// <summary>
    /// Also comes when an active entity dies, as ActivateSystem switches it off once DeadMarker is
    /// added.
    /// </summary>
    void OnEntityDeactivated(Frame frame, EntityId entity);
}

public interface IOnEntityThreatLevelChanged
{
    void OnEntityThreatLevelChanged(Frame frame, EntityId entity, int threatLevel);
}

public interface IOnGlowLevelChanged
{
    void OnGlowLevelChanged(Frame frame, EntityId entity, int glowLevel);
}

/// <summary>Each call runs the receivers at once, and tells the view too where an event of the same name exists.</summary>
public static class EntitySignals
{
    /// <summary>
    /// Raises no event. FtueCampSpawnUtils calls it once the team and combat families are set, so
    /// that receivers can rely on them.
    /// </summary>
    public static void SignalEntitySpawned(this Frame frame, EntityId entity)
    {
        foreach (IOnEntitySpawned receiver in frame.Receivers<IOnEntitySpawned>())
            receiver.OnEntitySpawned(frame, entity);
    }

    public static void SignalEntityDeath(this Frame frame, EntityId entity, EntityId sourceEntity)
    {
        foreach (IOnEntityDeath receiver in frame.Receivers<IOnEntityDeath>())
            receiver.OnEntityDeath(frame, entity, sourceEntity);
        frame.Raise(new EventOnEntityDeath(entity, sourceEntity));
    }

    public static void SignalEntityRespawn(this Frame frame, EntityId entity)
    {
        foreach (IOnEntityRespawn receiver in frame.Receivers<IOnEntityRespawn>())
            receiver.OnEntityRespawn(frame, entity);
        frame.Raise(new EventOnEntityRespawn(entity));
    }

    public static void SignalEntityHit(this Frame frame, EntityId sourceEntity, EntityId targetEntity, Fixed damage)
    {
        foreach (IOnEntityHit receiver in frame.Receivers<IOnEntityHit>())
            receiver.OnEntityHit(frame, sourceEntity, targetEntity, damage);
    }

    public static void SignalEntityActivated(this Frame frame, EntityId entity)
    {
        foreach (IOnEntityActivated receiver in frame.Receivers<IOnEntityActivated>())
            receiver.OnEntityActivated(frame, entity);
        frame.Raise(new EventOnEntityActivated(entity));
    }

    public static void SignalEntityDeactivated(this Frame frame, EntityId entity)
    {
        foreach (IOnEntityDeactivated receiver in frame.Receivers<IOnEntityDeactivated>())
            receiver.OnEntityDeactivated(frame, entity);
        frame.Raise(new EventOnEntityDeactivated(entity));
    }

    /// <summary>
    /// The level is passed on as given; the call neither stores it nor compares it with an earlier
    /// one.
    /// </summary>
    public static void SignalEntityThreatLevelChanged(this Frame frame, EntityId entity, int threatLevel)
    {
        foreach (IOnEntityThreatLevelChanged receiver in frame.Receivers<IOnEntityThreatLevelChanged>())
            receiver.OnEntityThreatLevelChanged(frame, entity, threatLevel);
        frame.Raise(new EventOnEntityThreatLevelChanged(entity, threatLevel));
    }

    public static void SignalGlowLevelChanged(this Frame frame, EntityId entity, int glowLevel)
    {
        foreach (IOnGlowLevelChanged receiver in frame.Receivers<IOnGlowLevelChanged>())
            receiver.OnGlowLevelChanged(frame, entity, glowLevel);
        frame.Raise(new EventOnGlowLevelChanged(entity, glowLevel));
    }
}
