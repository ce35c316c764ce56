/*
 * Keeps a unit's weapon model, animator controller and aim solver in step with the simulation.
 * SetupObject subscribes to the entity's events and updates once; OnFrame then repeats the update,
 * while the event handlers fire animator triggers and switch the solver. UpdateWeapon passes a
 * changed slot to SetCurrentWeapon, which empties the hand through ResetCurrentWeapon before
 * filling it. A model goes back to the pool under the address it was taken with, so the two are
 * stored together. EquipDisplayWeapon works apart from this, without pool or events.
 */
using Platform.Deterministic.Frames;
using Platform.Scene.Animation;
using Platform.SceneLink;
using Velkas.Client.View.Entities;
using Velkas.Simulation.Events;
using Velkas.Simulation.Movement;
using Velkas.Simulation.Units;
using Velkas.Simulation.Weapons;

namespace Velkas.Client.View.Weapons;

/// <summary>
/// Puts the current weapon in a unit's hand with the way of holding it, aims it at the simulation's aim point, and plays
/// its strikes, shots and reloads. Outside a match it equips a hero model with its display weapon.
/// </summary>
public sealed class WeaponEntityStateView : EntityStateView
{
    public const string WeaponAnimatorOverrideSource = AnimatorControllerOverride.WeaponSource;
    public const int WeaponAnimatorOverridePriority = 50;

    /// <summary>Before the first update, which therefore always shows the inventory's weapon.</summary>
    const int Unset = -99;

    public SceneObject? weaponSlot;
    public List<WeaponViewConfig> weaponConfigs = [];
    public AimSolver? aimIk;

    /// <summary>The solver's target, moved to the aim point every frame.</summary>
    public SceneObject? ikAimTarget;

    /// <summary>A child of <see cref="ikAimTarget"/>, shown for the local player's guns.</summary>
    public SceneObject? aimCursorMarker;

    BaseEntityView? unitView;
    Animator? animator;
    int currentWeaponIndex = Unset;
    WeaponViewConfig? currentWeaponViewConfig;
    /// <summary>
    /// The pool key of the model in hand, needed again to release it.
    /// </summary>
    string? currentWeaponViewPath;
    WeaponView? currentWeaponView;
    /// <summary>
    /// Belongs to the current model, so it is dropped together with it.
    /// </summary>
    SceneObject? muzzleFlashView;

    public int shownWeaponIndex => currentWeaponIndex;
    public WeaponView? shownWeapon => currentWeaponView;

    public override void SetupObject(EntityView view, GameView? owner)
    {
        base.SetupObject(view, owner);
        unitView = view.sceneObject.Get<BaseEntityView>();
        animator = unitView?.Animator;
        SubscribeOwn<EventOnEntityDeath>(OnDeath);
        SubscribeOwn<EventOnEntityRespawn>(OnRespawn);
        SubscribeOwn<EventOnWeaponChangeStarted>(OnWeaponChangeStarted);
        SubscribeOwn<EventOnWeaponChanged>(OnWeaponChanged);
        SubscribeOwn<EventOnWeaponHitStarted>(OnWeaponHitStarted);
        SubscribeOwn<EventOnWeaponHit>(OnWeaponHit);
        SubscribeOwn<EventOnWeaponRechargeStarted>(OnWeaponRechargeStarted);
        SubscribeOwn<EventOnWeaponRechargeProgress>(OnWeaponRechargeProgress);
        SubscribeOwn<EventOnWeaponRecharged>(OnWeaponRecharged);
        currentWeaponIndex = Unset;
        // Runs at once so that the weapon need not wait for the next frame; it relies on the unit
        // view and animator looked up above.
        UpdateAll();
    }

    /// <summary>The weapon stays in the hand of the lingering view object.</summary>
    public override void ResetObject()
    {
        Unsubscribe();
        base.ResetObject();
        (unitView, animator) = (null, null);
    }

    public void UpdateWeapon(Frame frame)
    {
        if (!frame.TryGet(entity, out WeaponInventory inventory) || inventory.currentWeaponIndex == currentWeaponIndex)
            return;
        int index = inventory.currentWeaponIndex;
        // The slot test guards the array access. An index that is no slot, such as -1, gives a
        // null config, which empties the hand.
        WeaponConfig? config = WeaponUtils.IsSlot(index) ? frame.Find(inventory.weapons[index].config) : null;
        SetCurrentWeapon(index, config, config == null ? null : FindWeaponViewConfig(config));
    }

    public WeaponViewConfig? FindWeaponViewConfig(WeaponConfig weaponConfig) =>
        weaponConfigs.Find(config => string.Equals(config.weaponType, weaponConfig.weaponViewType, StringComparison.Ordinal));

    public void SetCurrentWeapon(int weaponIndex, WeaponConfig? weaponConfig, WeaponViewConfig? weaponViewConfig)
    {
        // Stored before the early return, so switching between two slots with the same view config
        // and model address counts as done while the model stays in place.
        currentWeaponIndex = weaponIndex;
        string? address = weaponConfig == null ? null : WeaponConfig.ResolveWeaponTemplateAddress(weaponConfig.weaponTemplate);
        if (weaponViewConfig == currentWeaponViewConfig && address == currentWeaponViewPath)
            return;
        // This leaves the index at -1, so it is written again right after; otherwise the next
        // frame would take the slot for a changed one.
        ResetCurrentWeapon();
        (currentWeaponIndex, currentWeaponViewConfig) = (weaponIndex, weaponViewConfig);
        // Without a view config the hand stays empty, with the solver off and the controller
        // override cleared by the reset above.
        if (weaponViewConfig == null)
            return;

        if (!string.IsNullOrEmpty(address) && gameView != null && weaponSlot != null)
        {
            SceneObject model = gameView.viewsPool.Take(address);
            // Parent first, then the local pose, so that the model sits exactly on the slot
            // whatever pose it had before.
            model.SetParent(weaponSlot);
            (model.localPosition, model.localRotation, model.localScale) = (default, Quaternion.Identity, Vector3.One);
            (currentWeaponView, currentWeaponViewPath) = (model.Get<WeaponView>(), address);
        }

        // A unit with an override component gets the controller under this class's source name, so
        // that it can be withdrawn by that name later. Other units have it set directly on their
        // view.
        if (unitView?.AnimatorControllerOverride is { } controllers)
        {
            string? path = WeaponViewConfig.ResolveAnimationControllerAddress(weaponViewConfig.animationControllerPath);
            // An empty path or a failed load yields null, which clears the override instead of
            // keeping the last weapon's.
            AnimatorController? controller = string.IsNullOrEmpty(path) ? null : gameView?.assetProvider.Load<AnimatorController>(path);
            if (controller != null)
                controllers.SetOverride(WeaponAnimatorOverrideSource, WeaponAnimatorOverridePriority, controller);
            else
                controllers.ClearOverride(WeaponAnimatorOverrideSource);
        }
        else
            unitView?.SetAnimatorController(weaponViewConfig.animationControllerPath);

        if (aimIk != null)
        {
            // Reads as: if the config uses aiming, the model's own aim transform or else the slot;
            // if not, null. A null transform also keeps the solver disabled.
            aimIk.aimTransform = weaponViewConfig.useAimIk ? currentWeaponView?.aimTransform ?? weaponSlot : null;
            aimIk.isEnabled = aimIk.aimTransform != null;
        }

        muzzleFlashView = currentWeaponView?.muzzleFlashView;
    }

    /// <summary>Empties the hand. The model and its key are forgotten, so a model goes back to the pool only once.</summary>
    public void ResetCurrentWeapon()
    {
        // Let go of before the model is released, because the aim transform may be part of that
        // model.
        if (aimIk != null)
            (aimIk.aimTransform, aimIk.isEnabled) = (null, false);
        if (unitView?.AnimatorControllerOverride is { } controllers)
            controllers.ClearOverride(WeaponAnimatorOverrideSource);
        else
            unitView?.SetAnimatorController(null);
        if (currentWeaponView != null)
        {
            // Hides the muzzle flash before the model is pooled, so that the next unit to take it
            // doesn't start with a visible flash.
            currentWeaponView.ResetObject();
            if (currentWeaponViewPath != null)
                gameView?.viewsPool.Release(currentWeaponViewPath, currentWeaponView.sceneObject);
        }

        (currentWeaponView, currentWeaponViewPath, muzzleFlashView, currentWeaponViewConfig) = (null, null, null, null);
        currentWeaponIndex = -1;
    }

    public void UpdateAimTarget(Frame frame)
    {
        if (ikAimTarget == null || !frame.TryGet(entity, out FixedTransform transform) || !frame.TryGet(entity, out Look look))
            return;
        Vector3 position = transform.position.ToVector3();
        Quaternion rotation = transform.rotation.ToQuaternion();
        Vector3 eye = VectorUtils.LocalToGlobal(look.eyePoint.ToVector3(), position, rotation);
        // The aim point is an offset from the eye in the unit's own space, so the two are added
        // before being rotated and moved into the world.
        Vector3 aim = VectorUtils.LocalToGlobal((look.eyePoint + look.aimTargetPoint).ToVector3(), position, rotation);
        // An aim 0.5 m from the eye has its offset divided by 0.5 below, which puts the target
        // exactly 1 m away in the same direction. A distance of zero has no direction and would
        // divide by zero, so that point is used as it is.
        float distance = Vector3.Distance(eye, aim);

        // Closer than a metre the solver would twist the body about.
        if (distance < 1 && distance > 0)
            aim = eye + (aim - eye) / distance;
        ikAimTarget.position = aim;
    }

    public void UpdateMarkerVisibility(Frame frame)
    {
        PlayerUiController? local = gameView?.localPlayerUiController;
        // Covers both entities the local player may control. The none test stops an unbound view
        // from matching a control id that is itself none.
        bool isLocal = local != null && !entity.isNone && (entity == local.controlEntity || entity == local.subControlEntity);
        // The cursor is a child of this object, so switching it off hides the cursor for other
        // players' units too.
        ikAimTarget?.isActive = isLocal;
        if (aimCursorMarker == null)
            return;
        // The slot test must come before the array access, as the current index may be no slot at
        // all.
        bool hasGun = frame.TryGet(entity, out WeaponInventory inventory) && WeaponUtils.IsSlot(inventory.currentWeaponIndex)
            && frame.Find(inventory.weapons[inventory.currentWeaponIndex].config) is BulletWeaponConfig;
        aimCursorMarker.isActive = isLocal && frame.Exists(entity) && !frame.Has<DeadMarker>(entity) && hasGun
            && currentWeaponView != null;
    }

    /// <summary>Equips a hero model outside a match with its display weapon and the way of holding it.</summary>
    public void EquipDisplayWeapon(IAssetProvider assetProvider)
    {
        if (weaponSlot == null
            || sceneObject.GetInChildren<WeaponInventoryPrototype>(includeInactive: true) is not { } prototype
            || prototype.FindCurrentWeapon(SimulationAssets.database) is not { } weaponConfig)
            return;
        string? address = WeaponConfig.ResolveWeaponTemplateAddress(weaponConfig.weaponTemplate);
        // Instantiated straight from the template, with no pool involved. A missing model doesn't
        // stop the controller below from being applied.
        if (!string.IsNullOrEmpty(address) && assetProvider.Load<ViewTemplate>(address) is { } template)
        {
            SceneObject model = template.Instantiate(weaponSlot);
            (model.localPosition, model.localRotation, model.localScale) = (default, Quaternion.Identity, Vector3.One);
        }

        if (FindWeaponViewConfig(weaponConfig) is not { animationControllerPath: { Length: > 0 } path })
            return;
        if (sceneObject.GetInChildren<Animator>() is { } modelAnimator
            && assetProvider.Load<AnimatorController>(WeaponViewConfig.ResolveAnimationControllerAddress(path)) is { } controller)
            modelAnimator.controller = controller;
    }

    /// <summary>
    /// Without a target the solver has nothing to follow while the unit is dead; OnRespawn gives it
    /// back the same object.
    /// </summary>
    public void OnDeath(EventOnEntityDeath _) => aimIk?.target = null;

    public void OnRespawn(EventOnEntityRespawn _) => aimIk?.target = ikAimTarget;

    public void OnWeaponChangeStarted(EventOnWeaponChangeStarted _)
    {
        if (Session.frame is { } frame)
            UpdateWeapon(frame);
        // Must follow UpdateWeapon, which may enable the solver for the new weapon. It then stays
        // off during the change animation until OnWeaponChanged.
        aimIk?.isEnabled = false;
        animator?.SetTrigger(MagicNumbersVis.changeWeaponParamName);
    }

    public void OnWeaponChanged(EventOnWeaponChanged _)
    {
        if (Session.frame is { } frame)
            UpdateWeapon(frame);
        // A weapon held without aiming has no aim transform, so its solver stays off after the
        // change as well.
        aimIk?.isEnabled = aimIk.aimTransform != null;
    }

    public void OnWeaponHitStarted(EventOnWeaponHitStarted started)
    {
        // Melee strikes are animated from their start, while OnWeaponHit skips them and handles
        // the rest, so that one attack doesn't trigger twice.
        if (Session.frame is { } frame && WeaponUtils.FindConfig(frame, entity, started.weaponIndex) is MeleeWeaponConfig)
            animator?.SetTrigger(AttackTrigger(frame, started.weaponIndex));
    }

    public void OnWeaponHit(EventOnWeaponHit hit)
    {
        if (Session.frame is not { } frame || WeaponUtils.FindConfig(frame, entity, hit.weaponIndex) is not { } config
            || config is MeleeWeaponConfig)
            return;
        animator?.SetTrigger(AttackTrigger(frame, hit.weaponIndex));
        // Judged by slot: a weapon used from the melee slot while another is in hand must not
        // light the flash of the one in hand.
        if (!IsOffhandMelee(frame, hit.weaponIndex) && muzzleFlashView != null)
        {
            // Off and on again restarts the flash's effects and its light.
            muzzleFlashView.isActive = false;
            muzzleFlashView.isActive = true;
        }

        if (config.fireAudioFx != "")
            Log.Warning("There should be sound fx play");
    }

    /// <summary>
    /// Plays one reload for a whole magazine. Weapons loaded round by round fail the type test here
    /// and are animated by the progress event instead.
    /// </summary>
    public void OnWeaponRechargeStarted(EventOnWeaponRechargeStarted started) =>
        ReloadIfCurrent(started.weaponIndex, RechargeType.MagazineCharge);

    /// <summary>Once per round loaded by a weapon that loads them one at a time.</summary>
    public void OnWeaponRechargeProgress(EventOnWeaponRechargeProgress progress) =>
        ReloadIfCurrent(progress.weaponIndex, RechargeType.SingleAmmoCharge);

    public void OnWeaponRecharged(EventOnWeaponRecharged _)
    {
    }

    protected override void OnFrame() => UpdateAll();

    void UpdateAll()
    {
        // With no running frame nothing is touched, so the last weapon and aim stay as they were.
        if (RunningFrame() is not { } frame)
            return;
        // Goes first because the marker's visibility depends on the model that this step may put
        // in the hand or take away.
        UpdateWeapon(frame);
        UpdateAimTarget(frame);
        UpdateMarkerVisibility(frame);
    }

    void ReloadIfCurrent(int weaponIndex, RechargeType rechargeType)
    {
        // The animator shows the weapon in hand, so a recharge in another slot is ignored, as is
        // one whose recharge type belongs to the other event.
        if (Session.frame is { } frame && frame.TryGet(entity, out WeaponInventory inventory)
            && inventory.currentWeaponIndex == weaponIndex
            && WeaponUtils.FindConfig(frame, entity, weaponIndex)?.rechargeType == rechargeType)
            animator?.SetTrigger(MagicNumbersVis.reloadParamName);
    }

    /// <summary>A knife or a kick used while a gun is in hand plays the second strike.</summary>
    string AttackTrigger(Frame frame, int weaponIndex) =>
        IsOffhandMelee(frame, weaponIndex) ? MagicNumbersVis.attack2ParamName : MagicNumbersVis.attackParamName;

    /// <summary>
    /// With melee slot 2 and slot 0 in hand, an attack from slot 2 is offhand; once slot 2 is
    /// itself in hand it is an ordinary attack. Without an inventory the answer is false.
    /// </summary>
    bool IsOffhandMelee(Frame frame, int weaponIndex) =>
        frame.TryGet(entity, out WeaponInventory inventory) && weaponIndex == inventory.meleeWeaponIndex
        && inventory.currentWeaponIndex != weaponIndex;
}
