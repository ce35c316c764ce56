/*
 * Collects the local player's controls on two clocks. OnLateFrame runs each frame: it refreshes
 * the look mode and marker through GameLookInput, reports the held actions, and calls a button's
 * handler when that button is let go. PollInput is hooked to the game's pollInput event in
 * OnStarted and fills one tick's input with actions, movement and look. Both read the same level
 * methods, which merge HUD, gamepad and keyboard. The HeldUntilPolled fields are shared between
 * the clocks, and inputCameraRotate carries the part of the look stick that goes to the camera
 * instead of the unit.
 */
using Platform.Deterministic.Frames;
using Platform.Deterministic.Sessions;
using Platform.FixedPoint;
using Platform.SceneLink;
using Velkas.Client.View.MatchCamera;
using Velkas.Client.View.Ui;
using Velkas.Simulation.Ai;
using Velkas.Simulation.Autopilot;
using Velkas.Simulation.Match;
using Velkas.Simulation.Movement;
using Velkas.Simulation.Players;
using SimInput = Velkas.Simulation.Players.Input;

namespace Velkas.Client.View.PlayerInput;

/// <summary>
/// The match's input: turns the HUD's controls, a gamepad and the keyboard into each tick's <see cref="SimInput"/> and,
/// on the release of a frame button, into a command or a window. The mouse reaches it only through the HUD's widgets.
/// </summary>
public sealed class GameInput : Component
{
    /// <summary>Degrees per second at full deflection of the look stick.</summary>
    public const float cameraRotateSpeed = 180;

    /// <summary>
    /// While this is null the HUD controls read as not held and ActiveUnit gives none, but the
    /// gamepad and keyboard are still read.
    /// </summary>
    public GameView? gameView;

    /// <summary>
    /// This and the button states below hold the level last stored by OnLateFrame, so that a change
    /// can be told from a steady hold. They start false, so a button already down at the start
    /// counts as a new press.
    /// </summary>
    bool inventoryButtonState;
    bool menuButtonState;
    bool mapButtonState;
    bool cameraModeButtonState;
    bool switchNextHeroButtonState;
    bool changeWeaponButtonState;
    bool rechargeWeaponButtonState;
    bool squadOrderUpButtonState;
    bool squadOrderDownButtonState;
    bool squadOrderLeftButtonState;
    bool squadOrderRightButtonState;
    /// <summary>
    /// Set when the menu button goes down and read when it comes up, because a window open at the
    /// press may be gone by the release.
    /// </summary>
    bool menuPressedWhileUiOver;

    /// <summary>
    /// These five are fed from both clocks: SeeHeld reports the level each frame, Poll reports it
    /// again and gives the tick its value, and DropHeld takes the place of Poll on ticks that must
    /// not act.
    /// </summary>
    HeldUntilPolled fireHeld;
    HeldUntilPolled jumpHeld;
    HeldUntilPolled interactHeld;
    HeldUntilPolled ability1Held;
    HeldUntilPolled ability2Held;

    string? lastGamepadName;

    public GameInput() => look = new GameLookInput(this);

    public GameLookInput look { get; }

    public GameUi? gameUi => gameView?.ui;

    public GameCameraController? gameCameraController => gameView?.cameraController;

    /// <summary>(look x, minus look y) while the look stick turns the camera, else zero; from the last poll.</summary>
    public Vector2 inputCameraRotate { get; private set; }

    public LookInputMode lookInputMode => look.lookInputMode;

    Keyboard keys => new(stage.devices.keyboard);

    Gamepad gamepad => stage.devices.gamepad;

    /// <summary>The unit whose input this is: the vehicle it drives, if any.</summary>
    public EntityId ActiveUnit()
    {
        // A sub-controlled entity wins over the controlled one. Movement and look use this unit,
        // while the weapon commands use ControlEntity, which stays with the controlled entity.
        PlayerUiController? controller = gameView?.localPlayerUiController;
        return controller == null ? EntityId.none
            : controller.subControlEntity.isNone ? controller.controlEntity : controller.subControlEntity;
    }

    /// <summary>A modal window is open, or the application blocks the pointer.</summary>
    public static bool IsUiOver() =>
        VelkasApp.instance != null && ZorvUi.instance is { } ui && (ui.uiBlocker.isBlocked || ui.windows.currentWindow != null);

    public bool IsInventoryButtonPressed() => Held(gameUi?.inventoryButton) || gamepad[GamepadButton.RightStick].isHeld || keys[Key.I];

    /// <summary>
    /// In a tutorial match this reads false whatever is held, so OnLateFrame sees no press there
    /// and the quit dialog does not open from the button, Start or Escape.
    /// </summary>
    public bool IsMenuButtonPressed() =>
        !IsTutorialMatch() && (Held(gameUi?.menuButton) || gamepad[GamepadButton.Start].isHeld || keys[Key.Escape]);

    public bool IsMapButtonPressed() => Held(gameUi?.mapButton) || keys[Key.M];

    public bool IsCameraModeButtonPressed() => Held(gameUi?.cameraModeButton);

    public bool IsSwitchNextHeroButtonPressed() =>
        Held(gameUi?.switchNextHeroButton) || gamepad[GamepadButton.RightBumper].isHeld || keys[Key.Tab];

    public bool IsChangeWeaponButtonPressed() =>
        Held(gameUi?.changeWeaponButton) || gamepad[GamepadButton.FaceTop].isHeld || keys[Key.Q];

    public bool IsRechargeWeaponButtonPressed() =>
        Held(gameUi?.rechargeWeaponButton) || gamepad[GamepadButton.FaceRight].isHeld || keys[Key.R];

    public bool IsSquadOrderUpButtonPressed() =>
        Held(gameUi?.squadOrdersPanel?.squadOrderUpButton) || gamepad[GamepadButton.PadUp].isHeld || keys[Key.Z];

    public bool IsSquadOrderDownButtonPressed() =>
        Held(gameUi?.squadOrdersPanel?.squadOrderDownButton) || gamepad[GamepadButton.PadDown].isHeld || keys[Key.X];

    public bool IsSquadOrderLeftButtonPressed() =>
        Held(gameUi?.squadOrdersPanel?.squadOrderLeftButton) || gamepad[GamepadButton.PadLeft].isHeld || keys[Key.C];

    public bool IsSquadOrderRightButtonPressed() =>
        Held(gameUi?.squadOrdersPanel?.squadOrderRightButton) || gamepad[GamepadButton.PadRight].isHeld || keys[Key.V];

    public bool IsFirePressed() =>
        Held(gameUi?.fireButton) || Held(gameUi?.fireButton2) || gamepad[GamepadButton.RightTrigger].isHeld || keys[Key.F];

    public bool IsJumpPressed() => Held(gameUi?.jumpButton) || gamepad[GamepadButton.FaceBottom].isHeld || keys[Key.Space];

    public bool IsInteractPressed() =>
        Held(gameUi?.interactButton) || Held(gameUi?.interactButton2) || gamepad[GamepadButton.FaceLeft].isHeld || keys[Key.E];

    /// <summary>Held, for the tick's input: a drag to aim counts as held from its press.</summary>
    public bool IsAbilityDown(int index) =>
        (gameUi?.abilitiesPanel?.IsAbilityDown(index) ?? false)
        || gamepad[index == 0 ? GamepadButton.LeftBumper : GamepadButton.LeftTrigger].isHeld
        || keys[index == 0 ? Key.Digit1 : Key.Digit2];

    /// <summary>Held for aiming, for the look mode: a drag called off by coming back does not count.</summary>
    public bool IsAbilityButtonPressed(int index) =>
        (gameUi?.abilitiesPanel?.IsAbilityButtonPressed(index) ?? false)
        || gamepad[index == 0 ? GamepadButton.LeftBumper : GamepadButton.LeftTrigger].isHeld
        || keys[index == 0 ? Key.Digit1 : Key.Digit2];

    /// <summary>
    /// Only the screen stick is eased; the gamepad's and the keys' values pass unchanged. Sources
    /// are not added up: the first that is not zero wins, in the order screen, gamepad, keys.
    /// </summary>
    public float GetMoveX() => FirstNonZero(
        EaseStick(gameUi?.moveJoystick?.GetHorizontalValue() ?? 0), gamepad.leftStick.X, keys.Axis(Key.A, Key.D));

    public float GetMoveZ() => FirstNonZero(
        EaseStick(gameUi?.moveJoystick?.GetVerticalValue() ?? 0), gamepad.leftStick.Y, keys.Axis(Key.S, Key.W));

    /// <summary>Fire or Left Ctrl slow the gamepad's and the arrows' aim, except while a cursor is steered.</summary>
    public bool IsPreciseLookMode() =>
        (IsFirePressed() || gamepad[GamepadButton.RightTrigger].isHeld || keys[Key.LeftControl]) && !lookInputMode.isCursor;

    /// <summary>The look stick: the screen's as it is, the others times the precise factor.</summary>
    public Vector2 GetLookStick(float factor) => new(
        FirstNonZero(gameUi?.lookJoystick?.GetHorizontalValue() ?? 0, gamepad.rightStick.X * factor, keys.Axis(Key.Left, Key.Right) * factor),
        FirstNonZero(gameUi?.lookJoystick?.GetVerticalValue() ?? 0, gamepad.rightStick.Y * factor, keys.Axis(Key.Down, Key.Up) * factor));

    /// <summary>Cubic ease-out of the stick's travel, sign kept: half way gives 0.875.</summary>
    public static float EaseStick(float value) => MathF.CopySign(TweenUtils.EaseOutCubic(MathF.Abs(value)), value);

    /// <summary>The per-tick answer for the local player. Other slots and the autopilot's ticks are left alone.</summary>
    public bool PollInput(int localSlot, ref SimInput input)
    {
        // False means the input was not filled in. It comes back for any slot but 0 and when the
        // session has no frame.
        if (localSlot != 0 || Session.frame is not { } frame)
            return false;
        PlayerUiController? controller = gameView?.localPlayerUiController;
        EntityId playerEntity = controller?.playerEntity ?? EntityId.none;
        AbilitiesPanel? abilities = gameUi?.abilitiesPanel;
        if (!playerEntity.isNone && frame.TryGet(playerEntity, out PlayerBotController bot) && bot.active)
        {
            // Nothing else would clear these while the autopilot plays: the camera would spin on, or aiming
            // controls stay hidden.
            inputCameraRotate = Vector2.Zero;
            abilities?.ConsumeAnyAbilityCancelOnRelease();
            abilities?.ConsumeAnyAbilityReleaseFrameStates();
            DropHeld();
            return false;
        }

        // The unit may differ from the player entity: transform and movement are read from the
        // unit, the camera mode from the player.
        EntityId unit = ActiveUnit();
        bool hasTransform = frame.TryGet(unit, out FixedTransform transform);
        bool uiOver = IsUiOver();
        CameraMode cameraMode = UnitUtils.GetCameraMode(frame, playerEntity);
        bool canMoveToCameraDirection = frame.TryGet(unit, out MovementUniversal movement) && movement.canMoveToCameraDirection;

        // Under a window the five actions are not written, so they keep what the caller passed in.
        // Movement and look are set to zero further down.
        if (uiOver)
        {
            DropHeld();
        }
        else
        {
            input.fire = fireHeld.Poll(IsFirePressed());
            input.jump = jumpHeld.Poll(IsJumpPressed());
            input.interact = interactHeld.Poll(IsInteractPressed());
            input.ability1 = ability1Held.Poll(IsAbilityDown(0));
            input.ability2 = ability2Held.Poll(IsAbilityDown(1));
        }

        // This field carries a called-off ability drag, not the local uiOver. It is consumed
        // outside the branch above, so a cancel is taken up even while a window is open.
        input.isUiOver = abilities?.ConsumeAnyAbilityCancelOnRelease() ?? false;

        // The yaw decides what forward on the stick means: the camera's forward for a unit that
        // can move to the camera's direction or has no transform, else the unit's own heading.
        // Rotating by the negative yaw turns the stick into world axes.
        float yaw = !hasTransform || canMoveToCameraDirection
            ? gameCameraController?.yawAngle ?? 0
            : transform.rotation.ToQuaternion().ToEuler().Y;
        Vector2 move = VectorUtils.Rotate(new Vector2(GetMoveX(), GetMoveZ()), -yaw);
        input.moveDirection = uiOver ? FixedVector2.zero : move.ToFixed();

        // A gamepad stick at 0.8 gives 0.2 in precise mode. The screen stick is not scaled.
        float factor = IsPreciseLookMode() ? 0.25f : 1;
        bool touchStyleAim = abilities?.IsAnyAbilityTouchStyleLookActive() ?? false;
        // The stick turns the camera in third person, or in other modes while the left stick is
        // pressed in or Left Alt is held. A touch-style ability drag keeps the stick for aiming in
        // every mode.
        bool routeToCamera = !touchStyleAim && (cameraMode == CameraMode.ThirdPerson
            || gamepad[GamepadButton.LeftStick].isHeld || keys[Key.LeftAlt]);
        // While an ability's own joystick is active it replaces the look stick entirely, and the
        // precise factor does not apply to it.
        Vector2 lookPair = abilities?.IsAnyAbilityJoystickActiveForLook() == true
            ? abilities.GetActiveAbilityTouchStyleLookInput()
            : GetLookStick(factor);
        // The stick drives either the camera or the unit, not both. A pair of (0.5, 0.2) becomes a
        // camera turn of (0.5, -0.2) and leaves (0, 0) for the unit; otherwise the camera turn is
        // cleared so that it does not go on from an earlier tick.
        if (routeToCamera)
            (inputCameraRotate, lookPair) = (new Vector2(lookPair.X, -lookPair.Y), Vector2.Zero);
        else
            inputCameraRotate = Vector2.Zero;

        // LookPollInput also steers the cursor, so skipping it under a window leaves the cursor
        // where it was.
        input.lookDirection = uiOver ? FixedVector3.zero : look.LookPollInput(frame, unit, lookPair.X.ToFixed(), lookPair.Y.ToFixed());
        // Must stay after the last read of the abilities panel, including the reads inside
        // LookPollInput, since it uses up the panel's release states for this tick.
        abilities?.ConsumeAnyAbilityReleaseFrameStates();
        return true;
    }

    public void OnInventoryButton()
    {
        // Opens only. A second press does not close the window, unlike the map button.
        if (Session.isRunning)
            gameView?.ShowInventoryWindow();
    }

    public void OnMapButton()
    {
        if (!Session.isRunning || gameView == null)
            return;
        if (gameView.IsMapWindowShown())
            gameView.HideMapWindow();
        else
            gameView.ShowMapWindow();
    }

    public void OnMenuButton()
    {
        if (Session.isRunning && VelkasApp.instance != null)
            gameView?.ShowQuitDialog();
    }

    public void OnCameraModeButton() => GameInputCommands.ToggleCameraMode(ActivePlayer());

    public void OnNextHeroButton()
    {
        DebugUtils.Log("OnNextHeroButtonDown");
        GameInputCommands.SelectNextHero(ActivePlayer());
    }

    public void OnNextWeaponButton() => GameInputCommands.ChangeToNextWeapon(ControlEntity());

    public void OnRechargeWeaponButton() => GameInputCommands.RechargeWeapon(ControlEntity());

    public void OnSquadOrderButton(Frame frame, UnitBehaviorType orderType) =>
        GameInputCommands.GiveSquadOrder(frame, ActivePlayer(), orderType);

    protected override void OnStarted()
    {
        // Stored before the first frame, so that NoteGamepadChanges does not report the gamepad
        // present at the start as a change.
        lastGamepadName = gamepad.name;
        DebugUtils.Log($"[GamepadInput] Init. ActiveDevice: {gamepad.name}");
        // The hook is made only if the game already exists with this input type; the check is not
        // repeated later.
        if (Session.game is SimulationGame<SimInput> game)
        {
            subscribedGame = game;
            game.pollInput += PollInput;
        }
    }

    protected override void OnDestroyed()
    {
        // Unhooks from the remembered game, because Session.game may by now be another one or
        // null.
        subscribedGame?.pollInput -= PollInput;
        subscribedGame = null;
        look.ResetLookCursorMarker();
    }

    protected override void OnLateFrame()
    {
        // Comes before the session check, so gamepad changes are logged without a running match
        // too.
        NoteGamepadChanges();
        if (!Session.isRunning || Session.frame is not { } frame)
            return;
        EntityId unit = ActiveUnit();
        // Read once, before any handler can open a window, so one button's window does not change
        // the answer for the buttons after it in the same frame.
        bool uiOver = IsUiOver();
        // The mode goes first because changing it can take or give back the marker that the next
        // call places.
        look.UpdateLookInputMode(frame, unit);
        look.UpdateLookCursorMarker(frame, unit);
        SeeHeld();

        // Released must be the left operand: it stores the level even under a window. With the
        // order swapped, a release under a window would be missed and then reported once the
        // window had closed.
        if (Released(ref inventoryButtonState, IsInventoryButtonPressed()) && !uiOver)
            OnInventoryButton();
        // Written out instead of using Released because the press matters as well. Pressing Escape
        // with a window open and letting go after it has closed does not bring up the quit dialog.
        if (IsMenuButtonPressed() != menuButtonState)
        {
            menuButtonState = !menuButtonState;
            if (menuButtonState)
                menuPressedWhileUiOver = uiOver;
            else if (!menuPressedWhileUiOver)
                OnMenuButton();
        }

        // The map window itself counts as a window over the game, so it is let through here;
        // otherwise the button could open the map but not close it.
        if (Released(ref mapButtonState, IsMapButtonPressed()) && (!uiOver || gameView?.IsMapWindowShown() == true))
            OnMapButton();
        if (Released(ref cameraModeButtonState, IsCameraModeButtonPressed()) && !uiOver)
            OnCameraModeButton();
        if (Released(ref switchNextHeroButtonState, IsSwitchNextHeroButtonPressed()) && !uiOver)
            OnNextHeroButton();
        if (Released(ref changeWeaponButtonState, IsChangeWeaponButtonPressed()) && !uiOver)
            OnNextWeaponButton();
        // Here a window also forces the level to false. If it opens while the button is down,
        // Released reports a release, and the second uiOver test throws that away. The squad
        // orders below work the same way.
        if (Released(ref rechargeWeaponButtonState, !uiOver && IsRechargeWeaponButtonPressed()) && !uiOver)
            OnRechargeWeaponButton();
        if (Released(ref squadOrderUpButtonState, !uiOver && IsSquadOrderUpButtonPressed()) && !uiOver)
            OnSquadOrderButton(frame, UnitBehaviorType.CoverFront);
        if (Released(ref squadOrderDownButtonState, !uiOver && IsSquadOrderDownButtonPressed()) && !uiOver)
            OnSquadOrderButton(frame, UnitBehaviorType.StayBack);
        if (Released(ref squadOrderLeftButtonState, !uiOver && IsSquadOrderLeftButtonPressed()) && !uiOver)
            OnSquadOrderButton(frame, UnitBehaviorType.HoldTheLine);
        if (Released(ref squadOrderRightButtonState, !uiOver && IsSquadOrderRightButtonPressed()) && !uiOver)
            OnSquadOrderButton(frame, UnitBehaviorType.HoldPosition);
    }

    /// <summary>
    /// Null unless PollInput is hooked; OnDestroyed relies on it to find the right game.
    /// </summary>
    SimulationGame<SimInput>? subscribedGame;

    EntityId ActivePlayer() => gameView?.localPlayerUiController?.playerEntity ?? EntityId.none;

    EntityId ControlEntity() => gameView?.localPlayerUiController?.controlEntity ?? EntityId.none;

    bool IsTutorialMatch() => Session.frame is { } frame && frame.gameController.gameType == GameType.Tutorial;

    /// <summary>Stores a change of a frame button; true on its release.</summary>
    static bool Released(ref bool state, bool isHeld)
    {
        // Going from up to down stores true and returns false, staying down returns false, and
        // going from down to up stores false and returns true. Each release is therefore reported
        // once.
        if (isHeld == state)
            return false;
        state = isHeld;
        return !isHeld;
    }

    /// <summary>
    /// A button that is missing or not running counts as not held, even if its pressed flag is set.
    /// </summary>
    static bool Held(UiButton? button) => button is { isPressed: true, isRunning: true };

    /// <summary>
    /// The test is for exact zero, so a small value from an earlier source hides a larger one after
    /// it: (0, 0.1, 1) gives 0.1.
    /// </summary>
    static float FirstNonZero(float a, float b, float c) => a != 0 ? a : b != 0 ? b : c;

    /// <summary>
    /// Runs each frame so that a press falling between two ticks still reaches the holders. Under a
    /// window nothing is reported.
    /// </summary>
    void SeeHeld()
    {
        if (IsUiOver())
            return;
        fireHeld.See(IsFirePressed());
        jumpHeld.See(IsJumpPressed());
        interactHeld.See(IsInteractPressed());
        ability1Held.See(IsAbilityDown(0));
        ability2Held.See(IsAbilityDown(1));
    }

    void DropHeld()
    {
        fireHeld.Drop();
        jumpHeld.Drop();
        interactHeld.Drop();
        ability1Held.Drop();
        ability2Held.Drop();
    }

    void NoteGamepadChanges()
    {
        if (gamepad.name == lastGamepadName)
            return;
        // With no gamepad attached the old name is logged, as the new one no longer tells which
        // was lost. A previous name of "None" means there was none before, so the change is an
        // attachment and not a switch.
        string change = !gamepad.isAttached ? "Detached: " + lastGamepadName
            : lastGamepadName == "None" ? "Attached: " + gamepad.name : "Switched: " + gamepad.name;
        DebugUtils.Log($"[GamepadInput] {change}");
        lastGamepadName = gamepad.name;
    }

    /// <summary>The keys as held states.</summary>
    readonly struct Keyboard(ButtonSet<Key> keyboard)
    {
        public bool this[Key key] => keyboard[key].isHeld;

        /// <summary>-1 for the first key, else +1 for the second.</summary>
        public float Axis(Key negative, Key positive) => this[negative] ? -1 : this[positive] ? 1 : 0;
    }
}
