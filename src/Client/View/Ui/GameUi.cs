/*
 * Gathers the match HUD's controls and gives its panels the game view they work from. Initialize
 * does the wiring once: it decides on the squad orders, starts the panels, passes on the pool and
 * camera controller, and sets which touch controls are active. After that the panels look after
 * themselves or are driven through their own methods, while UpdateGameTimeDisplay is called with
 * the seconds left. Optional parts are nullable and skipped when absent; the rest must be assigned
 * before Initialize runs.
 */
using Velkas.Client.View.AimPreviews;
using Velkas.Client.View.MatchCamera;
using Velkas.Client.View.Tasks;

namespace Velkas.Client.View.Ui;

/// <summary>
/// The root of the match HUD. It holds every control and panel of the HUD template, starts the panels and shows the
/// on-screen controls, which every platform keeps.
/// </summary>
public sealed class GameUi : UiElement
{
    public LayoutRect hudContainer = null!;
    public LayoutRect markerContainer = null!;
    public GameCameraDrag? cameraDrag;
    public UnitHealthBar controlUnitHealthBar = null!;
    public UnitGlowBar controlUnitGlowBar = null!;
    public UiJoystick moveJoystick = null!;
    public UiJoystick lookJoystick = null!;
    public UiButton fireButton = null!;
    public UiButton fireButton2 = null!;
    public UiButton rechargeWeaponButton = null!;
    public UiButton changeWeaponButton = null!;
    public UiButton switchNextHeroButton = null!;
    public UiButton jumpButton = null!;
    public UiButton interactButton = null!;
    public UiButton interactButton2 = null!;
    public UiButton mapButton = null!;
    public UiButton cameraModeButton = null!;
    public UiButton inventoryButton = null!;
    public UiButton menuButton = null!;
    public WeaponPanel currentWeapon = null!;
    public WeaponPanel nextWeapon = null!;
    public SquadPanel squadPanel = null!;
    public AbilitiesPanel abilitiesPanel = null!;
    public SquadOrdersPanel? squadOrdersPanel;
    public LeaveAreaPanel leaveAreaPanel = null!;
    public PlayerBotTogglePanel? botTogglePanel;
    public ControlUnitStatsPanel? controlUnitStatsPanel;
    public CompassBarUi? compassBar;
    public MockGameTasksPanel gameTasksPanel = null!;
    public Text? gameTime;
    public Color gameTimeNormalColor = new(1, 1, 1, 1);
    public Color gameTimeWarningColor = new(1, 0.55f, 0, 1);
    public Color gameTimeCriticalColor = new(1, 0, 0, 1);
    /// <summary>
    /// The warning limit has to stay above the critical one, or the warning colour would never
    /// appear.
    /// </summary>
    public float gameTimeWarningSeconds = 300;
    public float gameTimeCriticalSeconds = 60;
    public Image? inventoryFill;

    /// <summary>The squad orders come once a player has started more than this many battles.</summary>
    public const int squadOrdersAfterBattles = 3;

    public GameView? gameView { get; private set; }

    public void Initialize(GameView view)
    {
        // When the base Initialize returns false nothing below runs, so the panels that subscribe
        // to button events in their own Initialize are not subscribed again from here.
        if (!Initialize())
            return;
        gameView = view;
        // The comparison is strict: after 3 started battles the orders are still hidden, and after
        // 4 they show. Without an app instance there is no count to check, and they show as well.
        squadOrdersPanel?.sceneObject.isActive = VelkasApp.instance is not { } app
            || app.features.userStats.totalBattlesStarted > squadOrdersAfterBattles;
        squadPanel.Initialize(view);
        abilitiesPanel.Initialize(view);
        leaveAreaPanel.Initialize(view);
        squadOrdersPanel?.Initialize(view);
        botTogglePanel?.Initialize(view);
        gameTasksPanel.Initialize(view);
        compassBar?.Initialize(view);
        cameraDrag?.cameraController = view.cameraController;
        // The weapon panels get only the pool, and need it to be set here because they are not
        // given the view.
        currentWeapon.viewsPool = view.viewsPool;
        nextWeapon.viewsPool = view.viewsPool;
        SetupControlsForPlatform();
        // Added only if the HUD object does not carry one yet, so there is a single blocker.
        if (sceneObject.Get<AbilityAimUiBlocker>() == null)
            sceneObject.Add<AbilityAimUiBlocker>();
    }

    public void UpdateGameTimeDisplay(int secondsLeft)
    {
        if (gameTime == null)
            return;
        gameTime.text = VisUtils.FormatTime(secondsLeft);
        // The tighter limit is tested first, since a time below 60 is also below 300. With the
        // default limits, 60 is critical, 61 to 300 is warning and 301 is normal.
        gameTime.color = secondsLeft <= gameTimeCriticalSeconds ? gameTimeCriticalColor
            : secondsLeft <= gameTimeWarningSeconds ? gameTimeWarningColor
            : gameTimeNormalColor;
    }

    /// <summary>The touch layout serves every platform: the mouse works it as a finger would.</summary>
    public void SetupControlsForPlatform()
    {
        bool touch = IsMobilePlatform();
        // The cast supplies a common element type for the joysticks and buttons, because a
        // collection expression has no type of its own to loop over.
        foreach (Component control in (Component[])[lookJoystick, moveJoystick, fireButton, fireButton2, jumpButton,
            rechargeWeaponButton, interactButton, interactButton2, changeWeaponButton])
        {
            // Sets the state both ways, so a control that the template left active is switched off
            // when the platform check is false.
            control.sceneObject.isActive = touch;
        }
    }

    public bool IsMobilePlatform() => PlatformUtils.IsMobilePlatform();
}
