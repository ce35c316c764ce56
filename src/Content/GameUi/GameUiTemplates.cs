/*
 * Builds the match HUD and its smaller templates as trees of scene objects and wires them to the
 * view classes that drive them. Register hands the catalog one factory per template, and every run
 * of a factory makes a new view object. The helpers pass buttons, images and sliders back through
 * out arguments, often straight into fields of that view or of a panel, and the view itself is
 * attached to the root at the end. Key names are drawn as labels here; no input is bound to them.
 */
using Velkas.Client.App.Common;
using Velkas.Client.View.MatchCamera;
using Velkas.Client.View.Ui;
using Velkas.Content.Tasks;
using static Velkas.Client.View.TemplatePathGame;
using Hud = Velkas.Client.View.Ui.GameUi;

namespace Velkas.Content.GameUi;

/// <summary>
/// The match HUD: the squad along the top left, the menu buttons top right, the controlled hero's bars at the bottom
/// middle, the move stick in the bottom left corner and the weapons and abilities in the bottom right. The rest of the
/// screen is the look stick's press area, so the fight stays clear. Every control that has a key shows it.
/// </summary>
public static class GameUiTemplates
{
    const float Step = Theme.Step;
    /// <summary>
    /// Corner groups stand this far from the screen's border, 3 steps.
    /// </summary>
    const float Edge = 3 * Step;
    const float PortraitSize = 14 * Step;
    /// <summary>
    /// AbilityButton sizes its root by this and Weapons reserves room for two of them, so the row
    /// and what is placed around it follow a change.
    /// </summary>
    const float AbilitySize = 16 * Step;
    const float FireSize = 22 * Step;

    /// <summary>
    /// Default face of round buttons, ability buttons and weapon plates. Portrait declares a local
    /// of the same name that hides this field.
    /// </summary>
    static readonly Color face = Theme.panel.WithAlpha(0.88f);
    static readonly Color glow = Color.Hex(0xA878F0);

    public static void Register(AssetCatalog catalog)
    {
        // The outer Hud is the method below and the inner one the aliased view class; C# tells
        // them apart by how they are used.
        catalog.AddTemplate(gameUi, () => Hud(new Hud()));
        catalog.AddTemplate(unitUiElement, () => Portrait(new UnitUiElement()));
        catalog.AddTemplate(abilityUiElement, () => AbilityButton(new AbilityUiElement()));
        catalog.AddTemplate(timeOverFx, TimeOverFlash);
    }

    /// <summary>
    /// Later arguments lie above earlier ones, so LookArea has to stay first and CameraDragBand
    /// second: further down the list they would cover the controls and take their presses.
    /// Arguments are evaluated from left to right before With(ui) runs, so the builders have filled
    /// their fields of ui by the time it is attached.
    /// </summary>
    static SceneObject Hud(Hud ui) =>
        Screen(
            LookArea(ui),
            CameraDragBand(ui),
            // What is anchored to the world lies under every control: bars, then markers, notices and the squad's lines.
            Screen().As(out ui.hudContainer),
            Screen().As(out ui.markerContainer),
            Squad(ui).At(topLeft, Edge, -Edge),
            TopButtons(ui).At(topRight, -Edge, -Edge),
            Label(out ui.gameTime, "00:00", Theme.TitleSize).Bold().Outlined().At(top, 0, -13 * Step),
            Orders(ui).At(right, -(Edge + 15 * Step), 13 * Step),
            MoveStick(ui).At(bottomLeft, 0, 0),
            LeftThumb(ui).At(bottomLeft, 6 * Step, 58 * Step),
            Bars(ui).At(bottom, 0, Edge),
            Weapons(ui).At(bottomRight, -Edge, Edge),
            LeavePanel(ui).At(bottom, 0, 16 * Step),
            BotToggle(ui).At(topRight, -Edge, -15 * Step),
            TaskPanelTemplates.CompassBar(out ui.compassBar).At(top, 0, -Edge),
            TaskPanelTemplates.TasksPanel(out ui.gameTasksPanel).At(topLeft, Edge, -24 * Step))
        .With(ui);

    /// <summary>Behind every button: a press anywhere else aims. Its stick only shows while held.</summary>
    static SceneObject LookArea(Hud ui)
    {
        var stick = Stick(out var background, out var thumb);
        // The area catches presses although its own alpha is 0. The stick is its child, so it
        // belongs to the same press surface.
        var area = Picture(null, Color.white.WithAlpha(0)).Stretched().TakingHits().Holding(stick.At(middle));
        ui.lookJoystick = area.Add(new UiJoystick
        {
            joystickBackground = background,
            joystickThumb = thumb,
            normalColor = Color.white.WithAlpha(0),
            pressedColor = Color.white.WithAlpha(0.55f),
        });
        return area.Named("LookArea");
    }

    /// <summary>A drag along the top of the screen turns the camera; the buttons there take their presses first.</summary>
    static SceneObject CameraDragBand(Hud ui)
    {
        var band = Picture(null, Color.white.WithAlpha(0)).TakingHits().Named("CameraDrag");
        // Both anchors lie on the top edge, from the left corner to the right, so the band follows
        // the screen's width. The offsets then pull its lower side 24 steps down and leave the
        // upper side on the edge.
        band.rect.anchorMin = new Vector2(0, 1);
        band.rect.anchorMax = Vector2.One;
        band.rect.pivot = new Vector2(0.5f, 1);
        band.rect.SetOffsets(new Vector2(0, -24 * Step), Vector2.Zero);
        band.rect.ignoresLayout = true;
        ui.cameraDrag = band.Add(new GameCameraDrag());
        return band;
    }

    static SceneObject MoveStick(Hud ui)
    {
        var stick = Stick(out var background, out var thumb);
        // The touch area is larger than the 36 step ring, so a press beside the ring still counts.
        // With its centre at -2 the ring reaches up to 16, which leaves the key label at 20 clear
        // of it.
        var corner = Picture(null, Color.white.WithAlpha(0)).Sized(66 * Step, 56 * Step).TakingHits()
            .Holding(stick.At(middle, 0, -2 * Step), Key("W A S D").At(middle, 0, 20 * Step));
        ui.moveJoystick = corner.Add(new UiJoystick
        {
            joystickBackground = background,
            joystickThumb = thumb,
            normalColor = Color.white.WithAlpha(0.4f),
            pressedColor = Color.white.WithAlpha(0.75f),
        });
        // The wrapper's pivot is its bottom left corner, so Hud can place it at 0, 0 and have the
        // whole area on screen.
        var root = Box(corner.At(bottomLeft)).Sized(66 * Step, 56 * Step);
        root.rect.pivot = Vector2.Zero;
        return root;
    }

    /// <summary>
    /// Returns the ring with the knob as its child, and hands out both rects because UiJoystick
    /// needs them apart. LookArea and MoveStick each call this for a stick of their own. The knob
    /// has (36 - 15) / 2 = 10.5 steps of room on each side before it crosses the ring's edge.
    /// </summary>
    static SceneObject Stick(out LayoutRect background, out LayoutRect thumb)
    {
        var knob = Picture(Glyphs.disc, Color.white).Sized(15 * Step, 15 * Step).As(out SceneObject thumbObject);
        thumb = thumbObject.rect;
        var ring = Picture(Glyphs.ring, Color.white).Sized(36 * Step, 36 * Step).Holding(knob.At(middle));
        background = ring.rect;
        return ring;
    }

    static SceneObject Squad(Hud ui)
    {
        // The row starts empty; SquadPanel receives its rect as the container for the portraits.
        // The top left pivots here and on the panel pin that corner, so extra width goes to the
        // right.
        var portraits = Row().As(out SceneObject container).Aligned(bottomLeft);
        container.rect.pivot = new Vector2(0, 1);
        var next = RoundButton(HudGlyphs.nextHero, 10 * Step, "Tab", out ui.switchNextHeroButton);
        var panel = Row(portraits, next).Aligned(left).With(new SquadPanel { itemContainer = container.rect });
        // The panel was created inline, so it is fetched back from the object; With has just added
        // it, which is why the null check can be waived.
        ui.squadPanel = panel.Get<SquadPanel>()!;
        panel.rect.pivot = new Vector2(0, 1);
        return panel;
    }

    static SceneObject TopButtons(Hud ui)
    {
        var backpack = RoundButton(Glyphs.backpack, 10 * Step, "I", out ui.inventoryButton);
        // The negative inset lets the dial stand half a step outside the button on each side, 11
        // steps across around a 10 step face. It starts empty, and the view gets the image through
        // inventoryFill.
        backpack.Holding(Dial(out var fill, Glyphs.ring, Theme.action).Stretched(-Step / 2));
        fill.fillAmount = 0;
        ui.inventoryFill = fill;
        var row = Row(
            RoundButton(HudGlyphs.camera, 10 * Step, null, out ui.cameraModeButton),
            RoundButton(HudGlyphs.map, 10 * Step, "M", out ui.mapButton),
            backpack,
            RoundButton(HudGlyphs.menu, 10 * Step, "Esc", out ui.menuButton));
        row.rect.pivot = Vector2.One;
        return row;
    }

    static SceneObject BotToggle(Hud ui)
    {
        var panel = new PlayerBotTogglePanel();
        // Starts hidden and reaches half a step beyond the button, so it frames the button from
        // outside once the panel shows it.
        var highlight = Picture(Theme.controlFrame, Theme.ally).Stretched(-Step / 2).Hidden();
        var label = Label(out var text, PlayerBotTogglePanel.offText).Bold().Stretched(2 * Step, 0);
        var button = Controls.Pressable(Picture(Theme.buttonFace, Theme.line).Holding(label), out Button pressed)
            .Sized(26 * Step, 8 * Step).Holding(highlight, Icon(HudGlyphs.bot, 4 * Step).At(left, 2 * Step, 2));
        // Alignment 0.65 moves the caption right of the middle to make room for the icon on the
        // left.
        text.alignment = new Vector2(0.65f, 0.5f);
        (panel.botToggleButton, panel.botToggleLabel, panel.botActiveHighlight) = (pressed, text, highlight);
        ui.botTogglePanel = panel;
        var root = Box(button).Sized(26 * Step, 8 * Step).With(panel);
        // The top right corner is the pivot. Hud puts it 15 steps down, and the top buttons end at
        // 3 + 10 = 13, so 2 steps stay free between them.
        root.rect.pivot = Vector2.One;
        return root;
    }

    static SceneObject Orders(Hud ui)
    {
        // The panel's members are passed as out arguments below, so they have to be fields: C#
        // does not accept a property there.
        var panel = new SquadOrdersPanel();
        const float gap = 11 * Step;
        // Four 9 step buttons form a cross, their centres 11 steps from the middle. The name goes
        // at 22 steps plus 2 plain units, above the box's own top at 15. Hud's offset of 18 steps
        // from the right is half this box's width plus Edge.
        var root = Box(
            Order(Glyphs.up, "Z", out panel.squadOrderUpButton, out panel.squadOrderUpButtonHighlight,
                out panel.squadOrderUpButtonPriorityBar).At(middle, 0, gap),
            Order(Glyphs.down, "X", out panel.squadOrderDownButton, out panel.squadOrderDownButtonHighlight,
                out panel.squadOrderDownButtonPriorityBar).At(middle, 0, -gap),
            Order(Glyphs.left, "C", out panel.squadOrderLeftButton, out panel.squadOrderLeftButtonHighlight,
                out panel.squadOrderLeftButtonPriorityBar).At(middle, -gap, 0),
            Order(Glyphs.right, "V", out panel.squadOrderRightButton, out panel.squadOrderRightButtonHighlight,
                out panel.squadOrderRightButtonPriorityBar).At(middle, gap, 0),
            Label(out panel.squadOrderName, "", Theme.SmallestSize).Bold().Outlined().Tinted(Theme.ally).At(middle, 0, 2 * gap + 2))
        .Sized(30 * Step, 30 * Step).With(panel);
        ui.squadOrdersPanel = panel;
        return root;
    }

    static SceneObject Order(Sprite glyph, string key, out UiButton button, out SceneObject highlight, out Image priority)
    {
        // Passes null for the key so that RoundButton adds no label; it is added below instead,
        // after the rings, and so lies over them. The highlight ring is 10 steps across and the
        // priority ring 11, so both can be seen at once.
        var root = RoundButton(glyph, 9 * Step, null, out button);
        root.Holding(
            Picture(Glyphs.ring, Theme.ally).Stretched(-Step / 2).Hidden().As(out highlight),
            Dial(out priority, Glyphs.ring, Theme.action).Stretched(-Step).Hidden(),
            Key(key).At(bottomRight, Step, 0));
        return root;
    }

    static SceneObject Bars(Hud ui)
    {
        var health = HealthBar(out ui.controlUnitHealthBar, 60 * Step, 4 * Step);
        var glowBar = GlowBar(out ui.controlUnitGlowBar, 60 * Step, 2 * Step);
        var glowRow = Row(Icon(Glyphs.bolt, 4 * Step).Tinted(glow), glowBar).Spaced(Step);
        // GlowBar has already set shakeRoot to the bar alone. Replacing it with the whole row
        // makes the bolt icon shake along, so this line must come after the GlowBar call.
        ui.controlUnitGlowBar.shakeRoot = glowRow;
        var column = Column(Row(Icon(Glyphs.heart, 4 * Step).Tinted(Theme.danger), health).Spaced(Step), glowRow).Spaced(Step);
        // With the pivot at the bottom middle the column stands on Hud's Edge offset and grows
        // upwards.
        column.rect.pivot = new Vector2(0.5f, 0);
        return column;
    }

    /// <summary>The trail behind the fill shows the health lost to the latest hit.</summary>
    public static SceneObject HealthBar(out UnitHealthBar bar, float width, float height)
    {
        // Shared by the hero's bar and the portraits, which differ in size alone. The box keeps
        // the layout size while the shake root inside it can move without disturbing its
        // neighbours.
        bar = new UnitHealthBar();
        var trail = Picture(Theme.barFace, Theme.text).Stretched();
        var fill = Picture(Theme.barFace, Theme.good).Stretched().As(out Image fillImage);
        // The trail is added before the fill and so shows only where the fill has drawn back from
        // it. Both sliders are display only, with clicks turned off, and sit 3 units inside the
        // dark backing. The health slider starts full at 1.
        var shake = Picture(Theme.barFace, Theme.ink).Stretched().Holding(
            Box(trail).Stretched(3).With(new Slider { fill = trail.rect, isClickable = false }).As(out Slider damage),
            Box(fill).Stretched(3).With(new Slider { fill = fill.rect, isClickable = false, value = 1 }).As(out Slider slider));
        (bar.healthShakeRoot, bar.healthSlider, bar.healthSliderImage, bar.healthDamageSlider) = (shake, slider, fillImage, damage);
        return Box(shake).Sized(width, height).With(bar);
    }

    static SceneObject GlowBar(out UnitGlowBar bar, float width, float height)
    {
        // The weakened colour is derived from the normal one, so a change to glow carries over to
        // both.
        bar = new UnitGlowBar { normalGlowLevelColor = glow, weakedGlowLevelColor = glow.Shade(0.55f) };
        var main = Picture(Theme.barFace, glow).Stretched().As(out Image mainImage);
        var boosted = Picture(Theme.barFace, Theme.text).Stretched();
        // The boosted slider lies over the main one and starts hidden, leaving the main fill in
        // view until it is switched on.
        var visible = Picture(Theme.barFace, Theme.ink).Stretched().Holding(
            Box(main).Stretched(2).With(new Slider { fill = main.rect, isClickable = false }).As(out Slider mainSlider),
            Box(boosted).Stretched(2).With(new Slider { fill = boosted.rect, isClickable = false }).As(out Slider boostedSlider)
                .Hidden());
        (bar.shakeRoot, bar.mainSlider, bar.mainSliderImage, bar.boostedSlider) = (visible, mainSlider, mainImage, boostedSlider);
        return Box(visible).Sized(width, height).With(bar);
    }

    /// <summary>Fire and abilities in reach of the thumb; the weapons above them with their reload and swap.</summary>
    static SceneObject Weapons(Hud ui)
    {
        // Only fire overrides the default face colour, here and in its twin in LeftThumb; keep the
        // two the same so they read as one control.
        var fire = RoundButton(Glyphs.crosshair, FireSize, "F", out ui.fireButton, Theme.danger.Shade(0.75f).WithAlpha(0.92f));
        var abilities = Row().As(out SceneObject abilityRow).Spaced(2 * Step);
        // Gets the inner row as container but is attached to the fixed box around it, which holds
        // two 16 step buttons and the 2 step space between them. That box is centred 22 + 4 + 16 +
        // 1 = 43 steps from the right, so its right side ends at 26, 4 steps clear of the fire
        // button.
        var abilitiesPanel = new AbilitiesPanel { itemContainer = abilityRow.rect };
        ui.abilitiesPanel = abilitiesPanel;
        var jump = RoundButton(HudGlyphs.jump, 11 * Step, "Space", out ui.jumpButton);
        var interact = RoundButton(HudGlyphs.hand, 13 * Step, "E", out ui.interactButton);
        // The same builder makes both plates. Each fills its own WeaponPanel, which the view then
        // holds as currentWeapon or nextWeapon.
        var current = WeaponPlate(out ui.currentWeapon, large: true);
        var next = WeaponPlate(out ui.nextWeapon, large: false);
        var reload = RoundButton(Glyphs.reload, 9 * Step, "R", out ui.rechargeWeaponButton);
        var swap = RoundButton(HudGlyphs.swap, 9 * Step, "Q", out ui.changeWeaponButton);

        // Fire in the corner, the abilities beside it, interact and jump stacked above it, the weapons over the abilities.
        var root = Box(
            fire.At(bottomRight, -FireSize / 2, FireSize / 2),
            Box(abilities.At(right)).Sized(2 * AbilitySize + 2 * Step, AbilitySize).With(abilitiesPanel)
                .At(bottomRight, -FireSize - 4 * Step - AbilitySize - Step, AbilitySize / 2 + Step),
            interact.At(bottomRight, -FireSize / 2 + 3 * Step, FireSize + 11 * Step),
            jump.At(bottomRight, -FireSize / 2 + 3 * Step, FireSize + 26 * Step),
            Row(next, swap, current, reload).Aligned(right).Spaced(Step)
                .Set<LayoutRect>(rect => rect.pivot = new Vector2(1, 0.5f))
                .At(bottomRight, -FireSize - 7 * Step, AbilitySize + 9 * Step));
        // The bottom right pivot matches the anchors of the children. The tallest stack is jump,
        // centred at 22 + 26 = 48 steps with a radius of 5.5, so it ends at 53.5 within the height
        // of 60.
        return root.Sized(80 * Step, 60 * Step).Set<LayoutRect>(rect => rect.pivot = new Vector2(1, 0));
    }

    /// <summary>The second fire and interact buttons, for the other thumb, above the move stick.</summary>
    static SceneObject LeftThumb(Hud ui) =>
        Row(
            RoundButton(Glyphs.crosshair, 11 * Step, "F", out ui.fireButton2, Theme.danger.Shade(0.75f).WithAlpha(0.92f)),
            RoundButton(HudGlyphs.hand, 10 * Step, "E", out ui.interactButton2))
        .Spaced(3 * Step).Set<LayoutRect>(rect => rect.pivot = Vector2.Zero);

    /// <summary>
    /// Large is the weapon in hand, small the next one. The flag picks the sizes, the ammo text
    /// size and whether there is a cooldown gauge.
    /// </summary>
    static SceneObject WeaponPlate(out WeaponPanel panel, bool large)
    {
        panel = new WeaponPanel();
        float width = large ? 36 * Step : 25 * Step, height = large ? 12 * Step : 9 * Step;
        float iconWidth = large ? 20 * Step : 13 * Step;
        var icon = Box().Sized(iconWidth, height - 2 * Step).As(out SceneObject iconObject);
        panel.iconContainer = iconObject.rect;
        var ammo = Row(
                Label(out panel.ammoText, "", large ? Theme.BodySize : Theme.SmallestSize).Bold(),
                Label("/", Theme.SmallestSize).Tinted(Theme.muted),
                Label(out panel.ammoMaxText, "", Theme.SmallestSize).Tinted(Theme.muted))
            .Spaced(Step / 2).As(out panel.ammoPanel);
        var gauge = Bar(out var cooldown, Theme.action).Sized(width - 4 * Step, Step).At(bottom, 0, Step);
        cooldown.fillAmount = 0;
        // Null for the small plate, so code that reads cooldownProgress has to allow for it. The
        // small plate's gauge is still built, but switched off below.
        panel.cooldownProgress = large ? cooldown : null;
        if (!large)
            gauge.isActive = false;
        var plate = Picture(Theme.controlFace, face).Holding(
            Picture(Theme.controlFrame, Theme.line).Stretched(),
            icon.At(left, Step, Step / 2),
            ammo.At(right, -(large ? 7 : 5) * Step, Step / 2),
            gauge);
        return plate.Sized(width, height).With(panel);
    }

    static SceneObject LeavePanel(Hud ui)
    {
        var panel = new LeaveAreaPanel();
        var caption = Row(Icon(HudGlyphs.leave, 4 * Step).Tinted(Theme.ink), Label("Leave area").Bold().Tinted(Theme.ink))
            .Spaced(Step);
        var button = Controls.Button(caption, Theme.action, out Button pressed).Sized(36 * Step, Theme.ControlHeight)
            .Holding(Key("E").At(topRight, Step, Step));
        panel.leaveButton = pressed;
        ui.leaveAreaPanel = panel;
        // Hides the button alone. The panel sits on the box around it, which stays active and
        // keeps its place in the layout.
        button.isActive = false;
        return Box(button).Sized(36 * Step, Theme.ControlHeight).With(panel);
    }

    static SceneObject Portrait(UnitUiElement element)
    {
        // One step of inset on each side leaves the frame around the icon visible.
        var icon = Box().As(out SceneObject iconObject).Stretched(Step);
        element.iconContainer = iconObject.rect;
        // Highlight, death mark and lifetime all start hidden and are handed to the element, which
        // holds the references needed to show them.
        var highlight = Picture(Theme.controlFrame, Theme.ally).Stretched(-Step / 2).Hidden().As(out element.highlight);
        var dead = Box(Picture(Theme.controlFace, Theme.ink.WithAlpha(0.6f)).Stretched(), Icon(Glyphs.skull, 7 * Step)
            .Tinted(Theme.danger).At(middle)).Stretched().Hidden().As(out element.deadMark);
        var lifetime = Box(
                Gauge(out element.lifetimeSlider, Theme.ally).Sized(PortraitSize, Step),
                Caption(out element.lifetimeValueText).Outlined().At(top, 0, 3 * Step))
            .Sized(PortraitSize, Step).At(bottom, 0, -5 * Step).Hidden().As(out element.lifetimePanel);
        // Negative offsets put the bars below the portrait: health at -3 steps, and lifetime at -5
        // so that it clears the health bar.
        var health = HealthBar(out element.healthBar, PortraitSize, 2 * Step).At(bottom, 0, -3 * Step);
        // Opaque, as the task rows are: the markers of what lies behind the top left corner pass under it unseen.
        var face = Picture(Theme.controlFace, Theme.panel).Holding(Picture(Theme.controlFrame, Theme.line).Stretched(), icon);
        var root = Box(face.Stretched(), highlight, dead, health, lifetime).With(new Graphic { color = Color.white.WithAlpha(0) })
            .Sized(PortraitSize, PortraitSize + 3 * Step);
        // The button has to exist before HoldButtonLook, which takes it in its constructor. The
        // face here is the local picture with frame and icon as its children, so the pressed scale
        // shrinks all three together.
        element.uiButton = root.Add(new UiButton());
        root.Add(new HoldButtonLook(element.uiButton, face.Get<Image>()!));
        root.rect.pivot = new Vector2(0.5f, 1);
        return root.With(element);
    }

    /// <summary>Both kinds of button on one face, and the rings that show how far a drag aims.</summary>
    static SceneObject AbilityButton(AbilityUiElement element)
    {
        var icon = Box().Sized(AbilitySize * 0.6f, AbilitySize * 0.6f).As(out SceneObject iconObject);
        element.iconContainer = iconObject.rect;
        var faceImage = Picture(Glyphs.disc, face).Stretched().As(out Image image);
        // Added after the icon, so it darkens face and icon alike while it is filled. At 0 nothing
        // of it shows.
        var shade = Dial(out var cooldown, Glyphs.disc, Theme.ink.WithAlpha(0.72f)).Stretched();
        cooldown.fillAmount = 0;
        element.cooldownImage = cooldown;
        // The text 1 is only a start value; the element gets the label itself through keyLabel and
        // can rewrite it.
        var key = Key("1");
        element.keyLabel = key.GetInChildren<Text>();
        // This box becomes element.root. The aiming rings and the thumb are its siblings, not its
        // children, so hiding it leaves them untouched.
        var visible = Box(faceImage, icon.At(middle), shade, Picture(Glyphs.ring, Theme.ally).Stretched(),
            key.At(bottomRight, Step, 0)).Stretched().As(out element.root);

        var ring = Ring(Theme.ally.WithAlpha(0.5f));
        var reach = Ring(Theme.ally.WithAlpha(0.8f));
        var cancel = Ring(Theme.danger.WithAlpha(0.8f));
        var thumb = Picture(Glyphs.disc, Theme.ally.WithAlpha(0.85f)).Sized(6 * Step, 6 * Step).At(middle);
        // The radii are plain units rather than multiples of Step and rise from cancel at 20
        // through minimum at 40 to maximum at 120. Ring sets no size, so the joystick is given the
        // rects along with the radii.
        var joystick = new UiJoystickButton
        {
            minRadiusRing = ring.rect,
            maxRadiusRing = reach.rect,
            cancelRadiusRing = cancel.rect,
            joystickThumb = thumb.rect,
            minRadius = 40,
            maxRadius = 120,
            cancelRadius = 20,
        };
        var root = Box(visible, ring, reach, cancel, thumb).Sized(AbilitySize, AbilitySize)
            .With(new Graphic { color = Color.white.WithAlpha(0) });
        // Tap button and drag joystick sit on the same object, and the element keeps a reference
        // to each.
        element.uiButton = root.Add(new UiButton());
        element.uiJoystickButton = root.Add(joystick);
        root.Add(new HoldButtonLook(element.uiButton, image));
        return root.With(element);
    }

    static SceneObject Ring(Color color) => Picture(Glyphs.ring, color).At(middle);

    static SceneObject TimeOverFlash()
    {
        var flash = new TimeOverFlashAnimation();
        // Fully transparent at the start, so the screen stays clear until the animation changes
        // the image it is given.
        var root = Picture(null, Color.white.WithAlpha(0)).Stretched().As(out Image image);
        flash.flashImage = image;
        return root.With(flash);
    }

    /// <summary>A round button with its glyph and, when it has one, its key.</summary>
    static SceneObject RoundButton(Sprite glyph, float size, string? key, out UiButton button, Color? color = null)
    {
        // Without a colour the shared translucent face is used.
        var faceImage = Picture(Glyphs.disc, color ?? face).Stretched().As(out Image image);
        var root = Box(
                faceImage,
                Picture(Glyphs.ring, Theme.line).Stretched(),
                Icon(glyph, size * 0.45f).At(middle))
            .Sized(size, size)
            .With(new Graphic { color = Color.white.WithAlpha(0) });
        button = root.Add(new UiButton());
        // Takes the disc's image alone, so a press shrinks the disc while ring, icon and key keep
        // their size. It reads the image's colour as the resting one when constructed, so the
        // final colour must be set before this line.
        root.Add(new HoldButtonLook(button, image));
        if (key != null)
            root.Holding(Key(key).At(bottomRight, Step, 0));
        return root;
    }

    /// <summary>The key label: small, dark and bold, in a corner of its control.</summary>
    static SceneObject Key(string key) => KeyLabel(key).Set<LayoutRect>(rect => rect.pivot = new Vector2(0.5f));
}
