/*
 * Carries the local player's state from the predicted frame into the HUD widgets. Values that
 * drift continuously (timer, health, glow, gauge, orders) are re-read in OnFrame, while the weapon
 * panels and their buttons are redrawn only from weapon and respawn events or a change of
 * controlled entities. Both paths read the entity ids kept here and do nothing until Initialize
 * has supplied the UI and the session runs. Initialize subscribes the handlers, and Dispose must
 * follow to remove them.
 */
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Platform.SceneLink;
using Velkas.Client.View.Ui;
using Velkas.Simulation.Abilities;
using Velkas.Simulation.Actions;
using Velkas.Simulation.Ai;
using Velkas.Simulation.Damage;
using Velkas.Simulation.Events;
using Velkas.Simulation.Glowing;
using Velkas.Simulation.Looting;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Weapons;

namespace Velkas.Client.View;

/// <summary>
/// Keeps the HUD in step with the local player: the unit under control, the unit it drives, and everything the HUD shows
/// of them, read from the predicted frame.
/// </summary>
public sealed class PlayerUiController : Component
{
    /// <summary>
    /// The player's own entity, from which the squad order is read. While it is none, OnFrame does
    /// nothing.
    /// </summary>
    public EntityId playerEntity { get; private set; } = EntityId.none;
    /// <summary>
    /// The unit whose health, glow and weapons are displayed, and the one that incoming events are
    /// matched against.
    /// </summary>
    public EntityId controlEntity { get; private set; } = EntityId.none;
    /// <summary>
    /// Stored for readers such as CompassBarUi, which prefers it over controlEntity. The health,
    /// glow and weapon updates here stay on controlEntity.
    /// </summary>
    public EntityId subControlEntity { get; private set; } = EntityId.none;
    public GameView? gameView { get; private set; }
    public GameUi? gameUi { get; private set; }

    /// <summary>The sub-control entity when there is one, else the control entity.</summary>
    public EntityId activeEntity => GameView.ActiveControlEntity(controlEntity, subControlEntity);

    static bool running => Session.runner is { isRunning: true, hasStarted: true };

    /// <summary>
    /// Takes one call per instance. The handlers are registered after the check, so a second call
    /// throws before it could subscribe them twice, and Dispose does not clear gameView to allow
    /// another.
    /// </summary>
    public void Initialize(GameView view)
    {
        if (gameView != null)
            throw new InvalidOperationException();
        gameView = view;
        gameUi = view.ui;
        Session.Subscribe<EventOnEntityRespawn>(this, happened => OnControlEvent(happened.entity, respawned: true));
        Session.Subscribe<EventOnWeaponChangeStarted>(this, happened => OnControlEvent(happened.entity));
        Session.Subscribe<EventOnWeaponChanged>(this, happened => OnControlEvent(happened.entity));
        Session.Subscribe<EventOnWeaponHit>(this, happened => OnControlEvent(happened.entity));
        Session.Subscribe<EventOnWeaponRechargeStarted>(this, happened => OnControlEvent(happened.entity));
        Session.Subscribe<EventOnWeaponRechargeProgress>(this, happened => OnControlEvent(happened.entity));
        Session.Subscribe<EventOnWeaponRecharged>(this, happened => OnControlEvent(happened.entity));
        Session.Subscribe<EventOnLootPickup>(this, OnLootPickup);
        // Fills the panels for entities that were set before the UI was known, since
        // SetPlayerControlEntity could not draw them then.
        UpdateAll();
    }

    /// <summary>
    /// May run before Initialize: the ids are kept, and the missing UI only postpones the drawing.
    /// The health bar is reset because its earlier state belonged to another unit.
    /// </summary>
    public void SetPlayerControlEntity(EntityId player, EntityId control, EntityId subControl)
    {
        (playerEntity, controlEntity, subControlEntity) = (player, control, subControl);
        gameUi?.controlUnitHealthBar.ResetObject();
        UpdateAll();
    }

    public void Dispose() => Session.Unsubscribe(this);

    /// <summary>
    /// Needs both a magazine and a recharge time, so a weapon with ammoMax 30 and rechargeTime 0
    /// gets no ammo panel. A null config fails the pattern and gives false.
    /// </summary>
    public static bool ShouldShowAmmoPanel(WeaponConfig? config) => config is { ammoMax: > 0 } && config.rechargeTime > 0;

    /// <summary>
    /// AutoCharge weapons refill without a reload, so they show ammo but no reload button. The
    /// null-forgiving mark holds because ShouldShowAmmoPanel is true only for a config that exists.
    /// </summary>
    public static bool CanShowReloadUi(WeaponConfig? config) =>
        ShouldShowAmmoPanel(config) && config!.rechargeType != RechargeType.AutoCharge;

    public static string SquadOrderName(UnitBehaviorType type) => type switch
    {
        UnitBehaviorType.CoverFront => "Cover Front",
        UnitBehaviorType.StayBack => "Stay Back",
        UnitBehaviorType.HoldTheLine => "Hold The Line",
        UnitBehaviorType.HoldPosition => "Hold Position",
        _ => "",
    };

    /// <summary>How full the current weapon's gauge is: the shot cooldown, a reload, or a weapon change. Null without a weapon.</summary>
    public static float? WeaponCooldownGauge(Frame frame, EntityId unit)
    {
        // A negative index means no weapon is selected and must be caught before it is used to
        // index the weapons.
        if (!frame.TryGet(unit, out WeaponInventory inventory) || inventory.currentWeaponIndex < 0)
            return null;
        Weapon weapon = inventory.weapons[inventory.currentWeaponIndex];
        if (frame.Find(weapon.config) is not { } config)
            return null;
        // The division is guarded because a weapon may have no cooldown. A fireCooldown of 0.5
        // against a cooldown of 2 gives 0.25.
        Fixed fire = config.cooldown == 0 ? Fixed.zero : weapon.fireCooldown / config.cooldown;
        Fixed gauge = fire;
        bool recharging = weapon.isRecharging;
        if (!recharging)
        {
            // An empty magazine that is not yet refilling reads as a full gauge, whatever the shot
            // cooldown says.
            gauge = weapon.ammo <= 0 && config.ammoMax > 0 ? Fixed.one : fire;
            // AutoCharge counts as recharging without the weapon's own flag, once ammo is missing
            // and the start delay has run out. This then replaces the full gauge set above for an
            // empty magazine.
            recharging = config.rechargeType == RechargeType.AutoCharge && weapon.ammo < config.ammoMax
                && weapon.delayToStartRecharge <= 0;
        }

        // A magazine reload is measured as one whole. Other types spread rechargeTime over the
        // missing rounds: with rechargeTime 2, ammoMax 4, ammo 3 and a weapon.rechargeTime of
        // 0.25, the gauge is (2 * 1 / 4 + 0.25) / 2 = 0.375. The check on ammoMax and the raw time
        // keeps both divisors above zero.
        if (recharging)
        {
            if (config.rechargeType == RechargeType.MagazineCharge)
                gauge = config.rechargeTime == 0 ? Fixed.zero : weapon.rechargeTime / config.rechargeTime;
            else if (config.ammoMax < 1 || config.rechargeTime.raw < 1)
                gauge = Fixed.zero;
            else
                gauge = (config.rechargeTime * (config.ammoMax - weapon.ammo) / config.ammoMax + weapon.rechargeTime)
                    / config.rechargeTime;
        }

        // Comes last because the unit's action outranks the weapon's own state: the delay after an
        // action fills the gauge, and a weapon change shows its elapsed share. Any other action
        // leaves the value from above.
        if (frame.TryGet(unit, out CurrentAction action))
        {
            if (action.actionType == EntityActionType.None && action.postActionDelay > 0)
                gauge = Fixed.one;
            else if (action.actionType == EntityActionType.ChangeWeapon)
                gauge = action.actionDuration == 0 ? Fixed.zero : action.actionTimeElapsed / action.actionDuration;
        }

        return gauge.ToFloat();
    }

    /// <summary>
    /// Polls what no subscribed event announces. The weapon panels are left out because
    /// OnControlEvent redraws them when they change.
    /// </summary>
    protected override void OnFrame()
    {
        if (playerEntity.isNone || !running || Session.frame is not { } frame || gameUi == null)
            return;
        UpdateTimer(frame);
        UpdateHealth(frame);
        UpdateGlow(frame);
        UpdateWeaponCooldown(frame);
        gameUi.abilitiesPanel.UpdateAbilities(frame);
        gameUi.squadPanel.UpdateSquad(frame);
        UpdateSquadOrders(frame);
    }

    /// <summary>
    /// Redraws at once after the entities or the UI change. The weapon panels need this call, as
    /// OnFrame does not touch them; timer, health, glow and gauge wait for the next OnFrame.
    /// </summary>
    void UpdateAll()
    {
        if (!running || Session.frame is not { } frame || gameUi == null)
            return;
        gameUi.abilitiesPanel.UpdateAbilities(frame);
        UpdateWeaponPanels(frame);
        gameUi.squadPanel.UpdateSquad(frame);
        UpdateSquadOrders(frame);
    }

    /// <summary>
    /// Events arrive for other units too, so those not about controlEntity are dropped. A weapon
    /// event redraws only the weapon panels, while a respawn also renews health, glow, gauge and
    /// abilities without waiting for OnFrame.
    /// </summary>
    void OnControlEvent(EntityId entity, bool respawned = false)
    {
        if (entity != controlEntity || !running || Session.frame is not { } frame || gameUi == null)
            return;
        if (respawned)
        {
            UpdateHealth(frame);
            UpdateGlow(frame);
        }

        UpdateWeaponPanels(frame);
        if (!respawned)
            return;
        UpdateWeaponCooldown(frame);
        gameUi.abilitiesPanel.UpdateAbilities(frame);
    }

    void OnLootPickup(EventOnLootPickup happened)
    {
        if (happened.sourceEntity != controlEntity || !running || Session.frame is not { } frame || gameView == null)
            return;
        // A pickup whose config cannot be found shows no effect.
        if (frame.Find(happened.item.config) is not { } config)
            return;
        // Only Simple items carry a count that is read here; any other type is shown as one piece.
        int count = happened.item.type == InventoryItemType.Simple ? happened.item.data.simpleItemData.count : 1;
        gameView.ShowPickupFx(happened.point.ToVector3(), config.id, count);
    }

    void UpdateTimer(Frame frame)
    {
        ref GameController game = ref frame.gameController;
        bool shown = GameModeRules.GameTypeUsesRoundTimer(game.gameType);
        // The active flag is written only when it differs, as this runs every frame.
        if (gameUi!.gameTime is { } text && text.sceneObject.isActive != shown)
            text.sceneObject.isActive = shown;
        // Overtime is held at zero: a duration of 300 with a game time of 302 displays 0, not -2.
        if (shown)
            gameUi.UpdateGameTimeDisplay((int)FixedMath.Max(Fixed.zero, game.gameDuration - game.gameTime));
    }

    /// <summary>
    /// A unit without Health leaves the bar at its last values, unlike glow, whose bar is hidden
    /// when the component is missing.
    /// </summary>
    void UpdateHealth(Frame frame)
    {
        if (frame.TryGet(controlEntity, out Health health))
            gameUi!.controlUnitHealthBar.SetHealth(health.health.ToFloat(), health.healthMax.ToFloat());
    }

    void UpdateGlow(Frame frame)
    {
        if (frame.TryGet(controlEntity, out Glow glow))
            gameUi!.controlUnitGlowBar.SetGlow(glow.glowLevel, glow.glowValue.ToFloat());
        else
            gameUi!.controlUnitGlowBar.HideGlow();
    }

    /// <summary>
    /// A null gauge, as for a unit without a weapon, leaves the fill where it was.
    /// </summary>
    void UpdateWeaponCooldown(Frame frame)
    {
        if (WeaponCooldownGauge(frame, controlEntity) is { } gauge && gameUi!.currentWeapon.cooldownProgress is { } fill)
            fill.fillAmount = gauge;
    }

    void UpdateWeaponPanels(Frame frame)
    {
        if (!frame.TryGet(controlEntity, out WeaponInventory inventory))
            return;
        GameUi ui = gameUi!;
        // Null both when no weapon is selected and when its config is not found; either way the
        // current panel is emptied and the reload button hidden.
        WeaponConfig? current = inventory.currentWeaponIndex >= 0
            ? frame.Find(inventory.weapons[inventory.currentWeaponIndex].config)
            : null;
        int nextIndex = WeaponUtils.GetNextWeaponIndex(inventory);
        WeaponConfig? next = nextIndex >= 0 ? frame.Find(inventory.weapons[nextIndex].config) : null;
        // The next index can equal the current one, and then there is nothing to change to, so the
        // button and the second panel are hidden together.
        bool showNext = next != null && nextIndex != inventory.currentWeaponIndex;
        // Ammo is read only when a config was found, which also keeps a negative index away from
        // the weapons.
        SetupPanel(ui.currentWeapon, current, current == null ? 0 : inventory.weapons[inventory.currentWeaponIndex].ammo);
        ui.rechargeWeaponButton.sceneObject.isActive = CanShowReloadUi(current);
        ui.changeWeaponButton.sceneObject.isActive = showNext;
        ui.nextWeapon.sceneObject.isActive = showNext;
        if (showNext)
            SetupPanel(ui.nextWeapon, next, inventory.weapons[nextIndex].ammo);
    }

    static void SetupPanel(WeaponPanel panel, WeaponConfig? config, int ammo)
    {
        if (config == null)
            panel.Setup(null, 0, 0, false);
        else
            panel.Setup(config.iconId, ammo, config.ammoMax, ShouldShowAmmoPanel(config));
    }

    /// <summary>
    /// Shows the current squad order and how much of its priority time is left. Without a
    /// PlayerController the type stays None, which matches no button, so the highlights and bars go
    /// off.
    /// </summary>
    void UpdateSquadOrders(Frame frame)
    {
        if (gameUi!.squadOrdersPanel is not { } panel)
            return;
        UnitBehaviorType type = UnitBehaviorType.None;
        Fixed priority = Fixed.zero;
        if (frame.TryGet(playerEntity, out PlayerController controller))
        {
            type = controller.squadBehaviorType;
            Fixed full = UnitUtils.behaviorHighPriorityTime;
            // The share of the full priority time: 3 out of 4 gives a bar at 0.75. A full time of
            // zero gives an empty one instead of a division by zero.
            priority = full == 0 ? Fixed.zero : controller.squadOrderPriorityTime / full;
        }

        float fraction = priority.ToFloat();
        Show(panel.squadOrderUpButtonHighlight, panel.squadOrderUpButtonPriorityBar, UnitBehaviorType.CoverFront);
        Show(panel.squadOrderDownButtonHighlight, panel.squadOrderDownButtonPriorityBar, UnitBehaviorType.StayBack);
        Show(panel.squadOrderLeftButtonHighlight, panel.squadOrderLeftButtonPriorityBar, UnitBehaviorType.HoldTheLine);
        Show(panel.squadOrderRightButtonHighlight, panel.squadOrderRightButtonPriorityBar, UnitBehaviorType.HoldPosition);
        panel.squadOrderName?.text = SquadOrderName(type);

        // Draws one button from the captured type and fraction. The four calls pass different
        // types, so at most one is lit. Highlight and bar are each optional, and flags are written
        // only on change.
        void Show(SceneObject? highlight, Image? bar, UnitBehaviorType shownType)
        {
            bool current = type == shownType;
            if (highlight != null && highlight.isActive != current)
                highlight.isActive = current;
            if (bar == null)
                return;
            // The bar goes away once the priority has run out, while the highlight stays for as
            // long as the order does.
            bool barShown = current && fraction > 0;
            if (bar.sceneObject.isActive != barShown)
                bar.sceneObject.isActive = barShown;
            if (barShown)
                bar.fillAmount = fraction;
        }
    }
}
