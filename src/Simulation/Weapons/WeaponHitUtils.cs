namespace Velkas.Simulation.Weapons;

/// <summary>An attack from the trigger to the hit.</summary>
public static class WeaponHitUtils
{
    /// <summary>True if an attack was started, by the fire button or by the weapon itself.</summary>
    public static bool TryMakeHit(
        Frame frame, EntityId entity, int weaponIndex, in Weapon weapon, WeaponConfig config, bool isPlayerFirePressed)
    {
        bool isReloading = weapon.isRecharging && config.rechargeType != RechargeType.AutoCharge;
        if (weapon.fireCooldown > 0 || !config.HasShotLeft(weapon) || isReloading)
            return false;
        bool isTriggered = isPlayerFirePressed
            ? UnitActionUtils.GetActionType(frame, entity) is not (EntityActionType.Attack or EntityActionType.ChangeWeapon)
            : UnitActionUtils.IsAtLeisure(frame, entity) && WantsAutoFire(frame, entity, config);
        if (!isTriggered || !CalculateAttackAction(frame, entity, config, out FixedVector3 from, out EntityActionTarget target))
            return false;

        // An automatic shot remembers the unit it is fired at, so that it is held if a team mate comes into its way
        // before it leaves.
        if (!isPlayerFirePressed)
            target.entity = frame.Get<Look>(entity).aimTargetEntity;
        UnitActionSystem.InterruptAction(frame, entity);
        AddAttackAction(frame, entity, weaponIndex, config, from, target);
        return true;
    }

    /// <summary>
    /// Whether an attack that has wound up may hit. A shot that the weapon fired by itself goes only if its path is still
    /// clear of team mates as it leaves; the look and the team mates may have moved since it was triggered.
    /// </summary>
    public static bool MayCompleteHit(Frame frame, EntityId entity, WeaponConfig config, in EntityActionTarget triggered) =>
        triggered.entity.isNone || LineOfSightUtils.IsShotPathClearOfTeamMates(frame, config, entity, triggered.entity);

    /// <summary>Shots follow the look; aim assist never bends them. False when a lobbed shot cannot reach that far.</summary>
    public static bool CalculateAttackAction(
        Frame frame, EntityId entity, WeaponConfig config, out FixedVector3 fromPoint, out EntityActionTarget target)
    {
        FixedTransform transform = frame.Get<FixedTransform>(entity);
        frame.TryGet(entity, out Look look);
        FixedVector3 gaze = (transform.rotation * FixedQuaternion.LookRotation(look.lookDirection)).forward;
        fromPoint = WeaponUtils.GetWeaponPoint(transform, look, config);
        target = new EntityActionTarget { type = EntityActionTargetType.Direction, vec3 = gaze * config.rangeOptimal };
        if (config is not BulletWeaponConfig gun || frame.Find(gun.bulletConfig) is not { isBallistic: true })
            return true;

        bool canReach = BallisticUtils.CalculateBallisticDirection(
            fromPoint, fromPoint + target.vec3, gun.shootForce, MagicNumbers.gravity, useHighArc: false, out FixedVector3 launch);
        target.vec3 = canReach ? launch : gaze;
        return canReach;
    }

    public static void AddAttackAction(
        Frame frame, EntityId entity, int weaponIndex, WeaponConfig config, FixedVector3 fromPoint, EntityActionTarget target)
    {
        ActionData data = default;
        data.attackData = new AttackActionData { weaponIndex = weaponIndex, fromPoint = fromPoint, target = target };
        UnitActionSystem.StartAction(frame, entity, EntityActionType.Attack, config.hitDuration, data);
    }

    public static void StartWeaponHit(Frame frame, EntityId entity, int weaponIndex)
    {
        if (WeaponUtils.IsSlot(weaponIndex))
            frame.SignalWeaponHitStarted(entity, weaponIndex);
        else
            SimLog.Error("Weapon hit FAILED");
    }

    public static void InterruptWeaponHit(Frame frame, EntityId entity, int weaponIndex) =>
        frame.SignalWeaponHitInterrupted(entity, weaponIndex);

    public static void CompleteWeaponHit(
        Frame frame, EntityId entity, int weaponIndex, FixedVector3 fromPoint, FixedVector3 direction)
    {
        ref Weapon weapon = ref WeaponUtils.GetWeapon(frame, entity, weaponIndex);
        WeaponConfig config = frame.Get(weapon.config);
        if (!config.HasShotLeft(weapon))
            throw new InvalidOperationException($"{entity} fired the empty {config.name}.");

        Fixed spread = GetShotSpread(weapon, config);
        AddFireRecoil(frame, ref weapon, config);
        if (!config.Hit(frame, entity, fromPoint, direction, spread))
        {
            SimLog.Error("Unknown weapon type: " + config.GetType().Name);
            return;
        }

        if (config.ammoMax > 0)
            weapon.ammo--;
        weapon.fireCooldown = GetCooldown(config.cooldown, config.cooldownSpread, ref frame.random);
        if (config is BulletWeaponConfig gun && gun.recoilForce != 0)
            PushShooterBack(frame, entity, -direction.normalized * gun.recoilForce);
        frame.SignalWeaponHit(entity, weaponIndex);
        WeaponRechargeUtils.ResetWeaponRecharge(frame, entity, ref weapon, config, weaponIndex);
    }

    /// <summary>The half angle, in degrees, of the cone that the next shot of the weapon will be spread over.</summary>
    public static Fixed GetShotSpread(in Weapon weapon, WeaponConfig config) =>
        config.recoilMax > 0 ? config.spreadAngle + weapon.recoil * config.recoilSpreadAngleMax / config.recoilMax : config.spreadAngle;

    /// <summary>The spread of the next shot of the weapon the unit holds; the config's own spread when it holds none.</summary>
    public static Fixed GetShotSpread(Frame frame, EntityId entity, WeaponConfig config)
    {
        ref WeaponInventory inventory = ref frame.Find<WeaponInventory>(entity, out bool isArmed);
        if (isArmed)
        {
            for (int i = 0; i < WeaponSlots.Length; i++)
            {
                if (frame.Find(inventory.weapons[i].config) == config)
                    return GetShotSpread(inventory.weapons[i], config);
            }
        }
        return config.spreadAngle;
    }

    /// <summary>Varies a value by a relative spread. No spread takes no draw.</summary>
    public static Fixed GetCooldown(Fixed value, Fixed spread, ref FixedRandom random) =>
        spread == 0 ? value : random.NextInclusive(value * (1 - spread), value * (1 + spread));

    private static void AddFireRecoil(Frame frame, ref Weapon weapon, WeaponConfig config)
    {
        if (config.fireRecoil <= 0)
            return;
        Fixed added = config.fireRecoil < config.fireRecoilMax
            ? GetCooldown(config.fireRecoil, config.fireRecoilMax, ref frame.random)
            : config.fireRecoil;
        weapon.recoil = FixedMath.Min(config.recoilMax, weapon.recoil + added);
    }

    private static bool WantsAutoFire(Frame frame, EntityId entity, WeaponConfig config)
    {
        if (!config.autoFire || !frame.Has<Look>(entity))
            return false;
        EntityId target = frame.Get<Look>(entity).aimTargetEntity;
        return frame.Exists(target)
            && (!frame.TryGet(entity, out PlayerControlMarker control) || UnitUtils.IsAutoFireOn(frame, control.playerEntity))
            && LineOfSightUtils.IsTargetInRange(frame, config, entity, target)
            && LineOfSightUtils.IsFireLineClear(frame, config, entity, target, checkObstacles: true, checkAllies: true);
    }

    private static void PushShooterBack(Frame frame, EntityId shooter, FixedVector3 push)
    {
        if (frame.Has<UnitBehavior>(shooter))
            frame.Get<UnitBehavior>(shooter).targetSearchDelay = UnitUtils.GetTargetSearchDelay(frame, shooter);
        UnitMotionUtils.Push(frame, shooter, FPVectorUtils.HorizontalizeDirection(push));
    }
}
