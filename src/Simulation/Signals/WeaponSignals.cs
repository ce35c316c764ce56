/*
 * Announces the stages of three weapon processes: changing weapon, hitting and recharging. Each
 * has a start, an interruption and an end, and recharging also has a progress step. A call goes to
 * the receivers of the matching interface with the entity and weapon index, and then, except for
 * an interrupted change, becomes an event for the view. The methods keep no state and do not check
 * that a start came before an end, so the right order is up to the callers.
 */
namespace Velkas.Simulation.Signals;

public interface IOnWeaponChangeStarted
{
    void OnWeaponChangeStarted(Frame frame, EntityId entity, int weaponIndex);
}

public interface IOnWeaponChanged
{
    void OnWeaponChanged(Frame frame, EntityId entity, int weaponIndex);
}

public interface IOnWeaponChangeInterrupted
{
    void OnWeaponChangeInterrupted(Frame frame, EntityId entity, int weaponIndex);
}

public interface IOnWeaponHitStarted
{
    void OnWeaponHitStarted(Frame frame, EntityId entity, int weaponIndex);
}

public interface IOnWeaponHit
{
    void OnWeaponHit(Frame frame, EntityId entity, int weaponIndex);
}

public interface IOnWeaponHitInterrupted
{
    void OnWeaponHitInterrupted(Frame frame, EntityId entity, int weaponIndex);
}

public interface IOnWeaponRechargeStarted
{
    void OnWeaponRechargeStarted(Frame frame, EntityId entity, int weaponIndex);
}

public interface IOnWeaponRechargeProgress
{
    /// <summary>
    /// Can come any number of times for one recharge, as nothing here limits it.
    /// </summary>
    void OnWeaponRechargeProgress(Frame frame, EntityId entity, int weaponIndex);
}

public interface IOnWeaponRechargeInterrupted
{
    void OnWeaponRechargeInterrupted(Frame frame, EntityId entity, int weaponIndex);
}

public interface IOnWeaponRecharged
{
    void OnWeaponRecharged(Frame frame, EntityId entity, int weaponIndex);
}

/// <summary>Each call runs the receivers at once, and tells the view too where an event of the same name exists.</summary>
public static class WeaponSignals
{
    public static void SignalWeaponChangeStarted(this Frame frame, EntityId entity, int weaponIndex)
    {
        foreach (IOnWeaponChangeStarted receiver in frame.Receivers<IOnWeaponChangeStarted>())
            receiver.OnWeaponChangeStarted(frame, entity, weaponIndex);
        frame.Raise(new EventOnWeaponChangeStarted(entity, weaponIndex));
    }

    /// <summary>
    /// A receiver may signal something else from inside the loop; that signal then runs in full,
    /// event included, before this event is raised.
    /// </summary>
    public static void SignalWeaponChanged(this Frame frame, EntityId entity, int weaponIndex)
    {
        foreach (IOnWeaponChanged receiver in frame.Receivers<IOnWeaponChanged>())
            receiver.OnWeaponChanged(frame, entity, weaponIndex);
        frame.Raise(new EventOnWeaponChanged(entity, weaponIndex));
    }

    /// <summary>
    /// Reaches only receivers. Code in the view that shows a change under way gets no event from
    /// here when it breaks off.
    /// </summary>
    public static void SignalWeaponChangeInterrupted(this Frame frame, EntityId entity, int weaponIndex)
    {
        foreach (IOnWeaponChangeInterrupted receiver in frame.Receivers<IOnWeaponChangeInterrupted>())
            receiver.OnWeaponChangeInterrupted(frame, entity, weaponIndex);
    }

    /// <summary>
    /// Receivers run in the order the frame gives them, and nothing here lets one ask to go before
    /// another.
    /// </summary>
    public static void SignalWeaponHitStarted(this Frame frame, EntityId entity, int weaponIndex)
    {
        foreach (IOnWeaponHitStarted receiver in frame.Receivers<IOnWeaponHitStarted>())
            receiver.OnWeaponHitStarted(frame, entity, weaponIndex);
        frame.Raise(new EventOnWeaponHitStarted(entity, weaponIndex));
    }

    /// <summary>
    /// Carries no target and no damage; SignalEntityHit has both.
    /// </summary>
    public static void SignalWeaponHit(this Frame frame, EntityId entity, int weaponIndex)
    {
        foreach (IOnWeaponHit receiver in frame.Receivers<IOnWeaponHit>())
            receiver.OnWeaponHit(frame, entity, weaponIndex);
        frame.Raise(new EventOnWeaponHit(entity, weaponIndex));
    }

    /// <summary>
    /// Unlike an interrupted change, an interrupted hit is raised for the view as well.
    /// </summary>
    public static void SignalWeaponHitInterrupted(this Frame frame, EntityId entity, int weaponIndex)
    {
        foreach (IOnWeaponHitInterrupted receiver in frame.Receivers<IOnWeaponHitInterrupted>())
            receiver.OnWeaponHitInterrupted(frame, entity, weaponIndex);
        frame.Raise(new EventOnWeaponHitInterrupted(entity, weaponIndex));
    }

    public static void SignalWeaponRechargeStarted(this Frame frame, EntityId entity, int weaponIndex)
    {
        foreach (IOnWeaponRechargeStarted receiver in frame.Receivers<IOnWeaponRechargeStarted>())
            receiver.OnWeaponRechargeStarted(frame, entity, weaponIndex);
        frame.Raise(new EventOnWeaponRechargeStarted(entity, weaponIndex));
    }

    /// <summary>
    /// Carries no amount of progress, only the entity and weapon index, so a receiver must read the
    /// amount elsewhere.
    /// </summary>
    public static void SignalWeaponRechargeProgress(this Frame frame, EntityId entity, int weaponIndex)
    {
        foreach (IOnWeaponRechargeProgress receiver in frame.Receivers<IOnWeaponRechargeProgress>())
            receiver.OnWeaponRechargeProgress(frame, entity, weaponIndex);
        frame.Raise(new EventOnWeaponRechargeProgress(entity, weaponIndex));
    }

    public static void SignalWeaponRechargeInterrupted(this Frame frame, EntityId entity, int weaponIndex)
    {
        foreach (IOnWeaponRechargeInterrupted receiver in frame.Receivers<IOnWeaponRechargeInterrupted>())
            receiver.OnWeaponRechargeInterrupted(frame, entity, weaponIndex);
        frame.Raise(new EventOnWeaponRechargeInterrupted(entity, weaponIndex));
    }

    /// <summary>
    /// An exception in a receiver ends the loop, so later receivers and the event are skipped.
    /// </summary>
    public static void SignalWeaponRecharged(this Frame frame, EntityId entity, int weaponIndex)
    {
        foreach (IOnWeaponRecharged receiver in frame.Receivers<IOnWeaponRecharged>())
            receiver.OnWeaponRecharged(frame, entity, weaponIndex);
        frame.Raise(new EventOnWeaponRecharged(entity, weaponIndex));
    }
}
