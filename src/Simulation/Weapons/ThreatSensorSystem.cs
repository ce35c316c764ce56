/*
 * Keeps a threat level for each unit with a sensor and signals when it changes, on which
 * WeaponSystem draws or holsters. Update scans for enemies from time to time and notes a wanted
 * level with a delay, which must run out before the level is applied. Changing to, firing or
 * recharging a weapon other than the melee one skips that delay and puts the unit in danger at
 * once.
 */
namespace Velkas.Simulation.Weapons;

/// <summary>
/// Tells a unit whether it is in danger. Alarm comes quickly, calm slowly, and neither in the middle of an action.
/// </summary>
public sealed class ThreatSensorSystem : EntitySystem<ThreatSensor>,
    IOnWeaponChangeStarted, IOnWeaponHitStarted, IOnWeaponRechargeStarted
{
    public static void SetThreatLevel(Frame frame, EntityId entity, ref ThreatSensor sensor, int newThreatLevel)
    {
        // Written before the early return, so that a pending change is dropped even when the level
        // stays the same: a shot fired during the wait for calm keeps the unit in danger.
        sensor.nextThreatLevel = newThreatLevel;
        sensor.nextThreatLevelDelay = 0;
        if (sensor.threatLevel == newThreatLevel)
            return;
        sensor.threatLevel = newThreatLevel;
        frame.SignalEntityThreatLevelChanged(entity, newThreatLevel);
    }

    public void OnWeaponChangeStarted(Frame frame, EntityId entity, int weaponIndex) => AlarmIfRanged(frame, entity, weaponIndex);

    public void OnWeaponHitStarted(Frame frame, EntityId entity, int weaponIndex) => AlarmIfRanged(frame, entity, weaponIndex);

    public void OnWeaponRechargeStarted(Frame frame, EntityId entity, int weaponIndex) =>
        AlarmIfRanged(frame, entity, weaponIndex);

    protected override void Update(Frame frame, EntityId entity, ref ThreatSensor sensor)
    {
        if (Timer.CountDown(ref sensor.scanDelay, frame.deltaTime))
            Scan(frame, entity, ref sensor);

        bool isSwitching = sensor.nextThreatLevelDelay > 0
            && UnitActionUtils.GetActionType(frame, entity) == EntityActionType.None;
        // The countdown is reached only while no action runs, so the delay stands still during
        // one.
        if (isSwitching && Timer.CountDown(ref sensor.nextThreatLevelDelay, frame.deltaTime))
            SetThreatLevel(frame, entity, ref sensor, sensor.nextThreatLevel);
    }

    private static void Scan(Frame frame, EntityId entity, ref ThreatSensor sensor)
    {
        sensor.scanDelay = MagicNumbers.threatSensorScanPeriod;
        bool seesEnemy = UnitBehaviorUtils.IsEnemyInRange(frame, entity, MagicNumbers.threatSensorScanRange);
        int wanted = seesEnemy ? MagicNumbers.threatLevelDanger : MagicNumbers.threatLevelDefault;
        // Compared with the level already awaited, not the current one; otherwise each scan with
        // the same result would restart the delay.
        if (wanted == sensor.nextThreatLevel)
            return;
        sensor.nextThreatLevel = wanted;
        sensor.nextThreatLevelDelay =
            seesEnemy ? MagicNumbers.threatLevelSwitchUrgentDelay : MagicNumbers.threatLevelSwitchChillDelay;
    }

    private static void AlarmIfRanged(Frame frame, EntityId entity, int weaponIndex)
    {
        ref ThreatSensor sensor = ref frame.Find<ThreatSensor>(entity, out bool hasSensor);
        if (hasSensor && weaponIndex >= 0 && weaponIndex != frame.Get<WeaponInventory>(entity).meleeWeaponIndex)
            SetThreatLevel(frame, entity, ref sensor, MagicNumbers.threatLevelDanger);
    }
}
