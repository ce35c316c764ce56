/*
 * Checks the parts of the HUD against a running match: timer, hidden panels, pickup notice,
 * portraits, squad orders, autopilot switch, abilities and weapon display. Some tests send
 * commands or press buttons and play on until the match has answered, because the HUD shows the
 * state of the match and not the input. Others write components into the frame and call the panel
 * or gauge directly, with no frame run in between that could change the values. ScreenBox gives
 * the layout test its rectangles in screen pixels.
 */
using System.Numerics;
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Platform.Scene;
using Platform.Scene.Graphics;
using Platform.Scene.Ui;
using Platform.SceneLink;
using Velkas.Client.View;
using Velkas.Client.View.Backpack;
using Velkas.Client.View.Ui;
using Velkas.Simulation.Abilities;
using Velkas.Simulation.Actions;
using Velkas.Simulation.Ai;
using Velkas.Simulation.Commands;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Weapons;

namespace Velkas.Client.Tests.View;

/// <summary>The HUD of a running survival match in the desert, with the three start heroes.</summary>
public class HudTests
{
    /// <summary>
    /// Each row sits at or near a threshold: 300 seconds is already amber while 301 is not, and 59
    /// is red.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59", "critical"), InlineData(300, "05:00", "warning"), InlineData(301, "05:01", "normal")]
    public void The_timer_turns_amber_at_five_minutes_and_red_at_one(int seconds, string text, string colour)
    {
        using var match = new TestMatch();
        GameUi ui = match.ui;
        ui.UpdateGameTimeDisplay(seconds);
        Color expected = colour switch
        {
            "critical" => ui.gameTimeCriticalColor,
            "warning" => ui.gameTimeWarningColor,
            _ => ui.gameTimeNormalColor,
        };
        Assert.Equal((text, expected), (ui.gameTime!.text, ui.gameTime.color));
    }

    /// <summary>
    /// Both rows use the same map, so the difference in the timer comes from the game type alone.
    /// </summary>
    [Theory]
    [InlineData(GameType.Survival, true), InlineData(GameType.Default, false)]
    public void Only_a_match_against_the_clock_shows_the_timer(GameType type, bool shown)
    {
        using var match = new TestMatch("01_Camp", type);
        match.app.Step(2);
        Assert.Equal(shown, match.ui.gameTime!.sceneObject.isActive);
    }

    [Fact]
    public void The_first_camp_hides_the_timer_menu_backpack_orders_leave_and_autopilot()
    {
        using var match = new TestMatch("01_Camp", GameType.Tutorial);
        match.app.Step(2);
        GameUi ui = match.ui;
        var hidden = new[]
        {
            ui.gameTime!.sceneObject, ui.menuButton.sceneObject, ui.inventoryButton.sceneObject, ui.squadOrdersPanel!.sceneObject,
            ui.leaveAreaPanel.leaveButton!.sceneObject, ui.botTogglePanel!.sceneObject,
        };
        // Checked through the hierarchy, so a part also counts as hidden when only its parent is
        // switched off; the name tells which part failed.
        Assert.All(hidden, part => Assert.False(part.isActiveInHierarchy, part.name));
        var shown = new[] { ui.mapButton.sceneObject, ui.squadPanel.sceneObject, ui.compassBar!.sceneObject };
        Assert.All(shown, part => Assert.True(part.isActiveInHierarchy, part.name));
    }

    /// <summary>
    /// The rows vary the aspect ratio and the place along the top edge; 0.98 of 1024 is about pixel
    /// 1003, where a notice centred on the pickup would run off the right side.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f), InlineData(1024, 768, 0.98f), InlineData(1920, 1080, 0.45f)]
    public void A_pickup_at_the_top_of_the_screen_shows_its_notice_on_screen_and_clear_of_the_compass_and_timer(
        int width, int height, float across)
    {
        using var match = new TestMatch();
        match.app.stage.screenSize = new Vector2(width, height);
        // The new size has to reach the camera and the layout before a screen point is turned into
        // a world point.
        match.app.Step(2);
        Camera camera = match.view!.cameraController!.mainCamera;
        // Screen y grows upwards, so height - 4 lies four pixels below the top edge: for 1280 x
        // 720 the point is (640, 716).
        Vector3 ground = camera.ScreenToWorld(new Vector2(width * across, height - 4), 10);

        match.view.ShowPickupFx(ground, "Fuel", 3);
        // The notice is measured late in its showing; Single fails if it has already gone by then.
        match.app.Play(1.9f);
        var notice = match.ui.markerContainer.sceneObject.GetAllInChildren<PickupFx>().Single();
        Rect shown = ScreenBox(notice.body!);
        Assert.True(shown.min.X >= 0 && shown.min.Y >= 0 && shown.max.X <= width && shown.max.Y <= height,
            $"The notice runs off the screen: {shown}");
        foreach (SceneObject top in new[] { match.ui.compassBar!.sceneObject, match.ui.gameTime!.sceneObject })
            Assert.True(shown.Intersect(ScreenBox(top)).isEmpty, $"The notice {shown} covers {top.name} {ScreenBox(top)}");
    }

    /// <summary>
    /// Takes the target's local layout rectangle to world space, which for the HUD is compared
    /// directly with screen pixels.
    /// </summary>
    static Rect ScreenBox(SceneObject target)
    {
        // Pending layout changes are applied first, or the area read below could be out of date.
        UiSystem.current.UpdateLayout();
        Rect area = LayoutRect.Of(target).area;
        var a = target.ToWorld(new Vector3(area.min, 0)).AsVector2();
        var b = target.ToWorld(new Vector3(area.max, 0)).AsVector2();
        // The corners are sorted again because a transform may swap them, and the rectangle needs
        // its smaller corner first.
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    [Fact]
    public void Portraits_follow_the_squad_and_a_touch_takes_control_of_that_hero()
    {
        using var match = new TestMatch();
        match.app.Step(2);
        List<UnitUiElement> portraits = match.ui.squadPanel.items;
        // The controlled hero's portrait has full size, the others 0.8, in the order of the squad.
        Assert.Equal([1f, 0.8f, 0.8f], portraits.Select(portrait => portrait.sceneObject.localScale.X));
        Assert.True(portraits[0].isHighlighted);

        EntityId first = match.hud.controlEntity;
        // A full press and release on the hero already under control must change nothing, even
        // after three frames.
        portraits[0].uiButton!.SetPressedState(true);
        portraits[0].uiButton!.SetPressedState(false);
        match.app.Step(3);
        Assert.Equal(first, match.hud.controlEntity);

        EntityId second = match.frame.List(match.controller.units)[1];
        // Pressing alone is enough to take control; the button is not released here. The change
        // passes through the match, hence the wait.
        portraits[1].uiButton!.SetPressedState(true);
        match.app.PlayUntil(() => match.hud.controlEntity == second, 2);
        // One more frame lets the portraits and the camera follow the new control entity.
        match.app.Step();
        Assert.Equal([0.8f, 1f, 0.8f], portraits.Select(portrait => portrait.sceneObject.localScale.X));
        Assert.Same(match.view!.entityViewUpdater!.GetView(second)!.sceneObject, match.view.cameraController!.currentCamera!.trackingTarget);
    }

    [Fact]
    public void The_standing_order_lights_its_button_and_shows_how_long_its_priority_lasts()
    {
        using var match = new TestMatch();
        match.game.SendCommand(new SquadOrderCommand
        {
            playerEntity = match.hud.playerEntity,
            squadBehaviorType = UnitBehaviorType.HoldTheLine,
            squadOrderPriority = SquadOrderPriority.High,
        });
        match.app.PlayUntil(() => match.controller.squadBehaviorType == UnitBehaviorType.HoldTheLine, 2);
        match.app.Step();
        SquadOrdersPanel orders = match.ui.squadOrdersPanel!;
        // The order of the array is up, down, left, right, so HoldTheLine lights the left button
        // and no other.
        Assert.Equal(
            [false, false, true, false],
            new[] { orders.squadOrderUpButtonHighlight, orders.squadOrderDownButtonHighlight, orders.squadOrderLeftButtonHighlight,
                orders.squadOrderRightButtonHighlight }.Select(highlight => highlight!.isActive));
        Assert.Equal("Hold The Line", orders.squadOrderName!.text);
        // The expected fraction comes from the time left in the match at this moment, so the check
        // does not depend on how many frames the command took.
        float fraction = (match.controller.squadOrderPriorityTime / UnitUtils.behaviorHighPriorityTime).ToFloat();
        Assert.Equal(fraction > 0, orders.squadOrderLeftButtonPriorityBar!.sceneObject.isActive);
        // A button whose order is not the standing one shows no priority bar, however much time is
        // left.
        Assert.False(orders.squadOrderUpButtonPriorityBar!.sceneObject.isActive);
    }

    [Fact]
    public void The_autopilot_switch_reads_what_the_match_has_made_of_the_last_tap()
    {
        using var match = new TestMatch();
        PlayerBotTogglePanel bot = match.ui.botTogglePanel!;
        match.app.Step();
        Assert.Equal((PlayerBotTogglePanel.offText, false), (bot.botToggleLabel!.text, bot.botActiveHighlight!.isActive));

        bot.botToggleButton!.Click();
        // Directly after the click the label is unchanged, because it reads the match and the
        // command has not been carried out yet.
        Assert.Equal(PlayerBotTogglePanel.offText, bot.botToggleLabel.text);
        match.app.PlayUntil(() => bot.botToggleLabel.text == PlayerBotTogglePanel.onText, 2);
        Assert.True(bot.botActiveHighlight.isActive);
    }

    [Fact]
    public void An_ability_slot_without_a_configuration_gets_no_button()
    {
        using var match = new TestMatch();
        Frame frame = match.frame;
        ref AbilityInventory inventory = ref frame.Get<AbilityInventory>(match.hud.controlEntity);
        // The icon of the second ability is read before the first slot is emptied; it later proves
        // which slot the remaining button belongs to.
        string second = frame.Get(inventory.abilities[1].config).icon;
        // Written through the ref into the frame, so UpdateAbilities sees the empty slot at once.
        inventory.abilities[0].config = default;
        match.ui.abilitiesPanel.UpdateAbilities(frame);

        AbilityUiElement button = Assert.Single(match.ui.abilitiesPanel.items);
        Assert.Equal(TemplatePathGame.abilityIconsFolder + second, button.iconTemplateKey);
        Assert.Equal("1", button.keyLabel!.text);
    }

    /// <summary>
    /// The steps build on each other: each state is laid over the one before without clearing it,
    /// so the test also shows which state wins. An empty magazine beats a running cooldown, a
    /// reload beats an empty magazine, and a weapon change beats a reload.
    /// </summary>
    [Fact]
    public void The_weapon_gauge_shows_the_shot_cooldown_an_empty_magazine_a_reload_and_a_weapon_change()
    {
        using var match = new TestMatch();
        Frame frame = match.frame;
        EntityId hero = match.hud.controlEntity;
        ref WeaponInventory inventory = ref frame.Get<WeaponInventory>(hero);
        ref Weapon weapon = ref inventory.weapons[inventory.currentWeaponIndex];
        WeaponConfig config = frame.Get(weapon.config);
        // An action still running from the start of the match could take over the gauge, so it is
        // cleared first.
        frame.Set(hero, default(CurrentAction));

        weapon.isRecharging = false;
        weapon.ammo = config.ammoMax;
        // Half of the cooldown left gives 0.5.
        weapon.fireCooldown = config.cooldown / 2;
        Assert.Equal(0.5f, PlayerUiController.WeaponCooldownGauge(frame, hero)!.Value, 2);

        weapon.ammo = 0;
        // The cooldown is still at half here, yet the empty magazine fills the gauge.
        Assert.Equal(1f, PlayerUiController.WeaponCooldownGauge(frame, hero));

        weapon.isRecharging = true;
        weapon.rechargeTime = config.rechargeTime / 4;
        float reloading = PlayerUiController.WeaponCooldownGauge(frame, hero)!.Value;
        // With rechargeTime at a quarter, a magazine charge reads 0.25; other recharge types read
        // 1.25, one whole turn higher.
        Assert.Equal(config.rechargeType == RechargeType.MagazineCharge ? 0.25f : 1.25f, reloading, 2);

        frame.Set(hero, new CurrentAction
        {
            actionType = EntityActionType.ChangeWeapon,
            actionDuration = Fixed.one,
            actionTimeElapsed = Fixed.one / 4,
        });
        // A quarter of the one-second action has passed, and the reload set above no longer
        // counts.
        Assert.Equal(0.25f, PlayerUiController.WeaponCooldownGauge(frame, hero)!.Value, 2);
    }

    [Fact]
    public void A_weapon_shows_its_ammunition_in_red_when_empty_and_none_without_a_magazine()
    {
        using var match = new TestMatch();
        WeaponPanel panel = match.ui.currentWeapon;
        panel.Setup("Rifle", 0, 30, showAmmoPanel: true);
        Assert.Equal(("<color=\"red\">0</color>", "30"), (panel.ammoText!.text, panel.ammoMaxText!.text));
        // A maximum of 0 means no magazine: both texts are empty even though the panel is asked to
        // show ammunition.
        panel.Setup("Knife", 0, 0, showAmmoPanel: true);
        Assert.Equal(("", ""), (panel.ammoText.text, panel.ammoMaxText.text));
    }
}
