/*
 * Runs the full map while it is the current window. Each late frame reads input into a zoom and a
 * pan, applies them within bounds to the map object, then refreshes the picture: the camera wedge
 * on each such pass, but fog, icons and the rendered ground only once per update interval. World
 * sizes come from the running session, and hero, fog, icon and wedge positions rest on them, so
 * EnsureMapContent has to succeed before they mean anything. It may be called repeatedly, because
 * it creates only what is still absent.
 */
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Platform.SceneLink;
using Velkas.Client.View.Tasks;
using Velkas.Simulation.Actions;
using Velkas.Simulation.Interactions;
using Velkas.Simulation.Looting;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;
using Velkas.Simulation.World;

namespace Velkas.Client.View.MapWindow;

/// <summary>
/// The match world from above: the rendered ground, the fog over what the team has not explored, icons for boxes,
/// fallen heroes and units, and a wedge for where the camera looks. Wheel and drag zoom and pan it.
/// </summary>
public sealed class GameMapWindow : ModalWindow
{
    /// <summary>The map object's side at zoom 1, in reference units.</summary>
    public const float MapObjectContentSize = 2048;

    static readonly Color lootBoxColor = new(1, 0.92156863f, 0.015686275f, 1);
    static readonly Color reviveColor = new(0.85f, 0.35f, 1, 1);
    static readonly Color teamColor = new(0, 1, 1, 1);
    static readonly Color otherTeamColor = new(1, 0, 0, 1);
    static Sprite? _arrowSprite;

    public Button closeButton = null!;
    public Button? inventoryButton;
    public RawImage mapRawImage = null!;
    public RawImage? fogRawImage;
    public LayoutRect? mapFrame;
    public LayoutRect? mapObject;
    public float minZoom = 0.5f;
    public float maxZoom = 3;
    /// <summary>
    /// Fraction per wheel step, where 0.15 multiplies the zoom by 1.15 or divides it by 1.15.
    /// </summary>
    public float zoomSpeedMouse = 0.15f;
    public float zoomSpeedGamepad = 1.5f;
    /// <summary>
    /// Reference units per second, applied at full speed whatever the stick's tilt.
    /// </summary>
    public float panSpeedGamepad = 400;
    public float mapUpdateIntervalSeconds = 1;

    /// <summary>
    /// Parallel to _poiColors: entry i of one belongs to entry i of the other.
    /// </summary>
    readonly List<Vector3> _poiPositions = [];
    readonly List<Color> _poiColors = [];
    GameView? _gameView;
    GameMapRenderCamera? _mapRenderCamera;
    Texture? _fogTexture;
    /// <summary>
    /// World sizes are whole units taken from the frame's map, and stay zero until a session has
    /// been running.
    /// </summary>
    int _worldSizeX;
    int _worldSizeZ;
    /// <summary>
    /// True when Escape or the gamepad's right face button was held on the previous input pass.
    /// </summary>
    bool _cancelKeyState;
    LayoutRect? _mapContentRect;
    Image? _cameraDirectionIndicator;
    float _mapZoom = 2;
    Vector2 _mapPan;
    bool _panWithMouse;
    bool _touchPanActive;
    /// <summary>
    /// Any value not above zero means no pinch is under way, so the next two-finger pass only
    /// records its start.
    /// </summary>
    float _lastPinchDistance = -1;
    Vector2 _lastPinchCenter;
    /// <summary>
    /// Shared by mouse and one-finger dragging; each overwrites it on its first pass before
    /// measuring any movement.
    /// </summary>
    Vector2 _lastMouseOrTouchPos;
    float _lastMapUpdateTime = -999;
    float _unscaledClock;

    public float zoom => _mapZoom;
    public Vector2 pan => _mapPan;
    public Texture? fogTexture => _fogTexture;
    public IReadOnlyList<Color> poiColors => _poiColors;

    static Sprite arrowSprite => _arrowSprite ??= new Sprite(new Texture(96, 96, texture =>
    {
        for (int row = 0; row < 96; row++)
        {
            // The half-width grows from 24 pixels at row 0 to 48 at row 95, which gives a
            // truncated wedge instead of a sharp point.
            int half = 24 + 24 * row / 95;
            for (int column = 0; column < 96; column++)
                texture[column, row] = Math.Abs(column - 48) <= half ? Color.white : Color.clear;
        }
    }));

    public void Initialize(GameView gameView)
    {
        // Must be set first, since EnsureMapContent, reached through Initialize, returns early
        // without a game view.
        _gameView = gameView;
        Initialize();
    }

    public override bool Initialize()
    {
        if (!base.Initialize())
            return false;
        closeButton.clicked += Hide;
        inventoryButton?.clicked += OnInventoryButtonTap;
        EnsureMapContent();
        return true;
    }

    /// <summary>
    /// Restarts the view at zoom 1 around the hero. The last update time of -999 makes the interval
    /// count as elapsed, so RefreshMap redraws at once instead of showing the picture from the last
    /// opening.
    /// </summary>
    public void Show()
    {
        (_lastMapUpdateTime, _mapZoom, _mapPan, _panWithMouse, _lastPinchDistance) = (-999, 1, Vector2.Zero, false, -1);
        sceneObject.isActive = true;
        inventoryButton?.sceneObject.isActive = VelkasApp.instance is not { } app
            || InventoryHudRules.ShouldShowInventoryMapAndBattleButtons(app.features);
        EnsureMapContent();
        CenterMapOnHero();
        RefreshMap();
    }

    public void Hide() => sceneObject.isActive = false;

    public override void OnNativeBackButton() => Hide();

    public override void Dispose()
    {
        if (isDisposed)
            return;
        closeButton.clicked -= Hide;
        inventoryButton?.clicked -= OnInventoryButtonTap;
        _fogTexture = null;
        base.Dispose();
        // Cleared last, so an OnDeactivated raised during the base disposal can still release the
        // render texture.
        _gameView = null;
    }

    /// <summary>The cell's bit in the team's exploration grid, by the match's own cells; a point off the grid is unexplored.</summary>
    public static bool IsCellExplored(in ExplorationMap map, FixedVector3 position, Map world) =>
        CompassBarUi.IsCellExplored(map, position, world);

    /// <summary>
    /// Gives the hero's place as fractions of the world, or the centre (0.5, 0.5) with false when
    /// there is no hero or the world sizes are unknown.
    /// </summary>
    public bool TryGetHeroMapUv(out float u, out float v)
    {
        (u, v) = (0.5f, 0.5f);
        if (Hero() is not { } hero || _worldSizeX <= 0 || _worldSizeZ <= 0)
            return false;
        (u, v) = (Uv(hero).X, Uv(hero).Y);
        return true;
    }

    /// <summary>
    /// Scales the pan by the zoom change actually reached after clamping, so the map point in the
    /// middle of the frame stays there. Going from zoom 1 to 1.5 turns a pan of 100 into 150; at a
    /// limit the ratio is 1 and the pan keeps its value.
    /// </summary>
    public void ApplyZoomDelta(float factor)
    {
        float before = _mapZoom;
        _mapZoom = Math.Clamp(_mapZoom * factor, minZoom, maxZoom);
        if (before > 0)
            _mapPan *= _mapZoom / before;
    }

    protected override void OnDeactivated()
    {
        // A hidden map needs no texture; GameMapRenderCamera.Render makes a new one when it finds
        // none or a released one.
        _gameView?.ReleaseMapRenderTexture();
        base.OnDeactivated();
    }

    /// <summary>
    /// Unscaled time keeps the refresh interval in real seconds even when game time is slowed or
    /// stopped.
    /// </summary>
    protected override void OnFrame() => _unscaledClock += stage.time.unscaledDelta;

    protected override void OnLateFrame()
    {
        if (ZorvUi.instance?.windows.currentWindow != this)
            return;
        // Input comes first so that its zoom and pan are clamped and shown in this same frame.
        ProcessInput();
        ApplyMapZoomAndPan();
        RefreshMap();
    }

    void OnInventoryButtonTap()
    {
        Hide();
        _gameView?.ShowInventoryWindow();
    }

    /// <summary>
    /// Called from Initialize, Show and RefreshMap, because the session may start only after the
    /// window was built. Until then it returns without creating anything, and a later call
    /// completes the work.
    /// </summary>
    void EnsureMapContent()
    {
        if (_gameView == null || !Session.isRunning || Session.frame is not { } frame)
            return;
        (_worldSizeX, _worldSizeZ) = ((int)frame.map.sizeX, (int)frame.map.sizeZ);
        _mapRenderCamera ??= _gameView.GetOrCreateMapRenderCamera(_worldSizeX, _worldSizeZ);
        _mapContentRect ??= mapRawImage.sceneObject.parent?.driver as LayoutRect;
        if (_mapContentRect != null && _cameraDirectionIndicator == null)
        {
            LayoutRect wedge = LayoutRect.Create("CameraDirectionIndicator", _mapContentRect.sceneObject);
            wedge.Pin(new Vector2(0.5f));
            // The pivot in the middle of one edge makes the wedge turn around the camera's
            // position instead of around its own centre.
            wedge.pivot = new Vector2(0.5f, 0);
            wedge.size = new Vector2(96);
            _cameraDirectionIndicator = wedge.sceneObject.Add(
                new Image { sprite = arrowSprite, color = new Color(1, 0.9f, 0.2f, 0.3f), takesHits = false });
        }

        if (_fogTexture == null)
        {
            // One pixel per exploration cell, unsmoothed so that cell borders stay sharp when the
            // small texture is stretched over the map.
            _fogTexture = new Texture(ExplorationCells.PerSide, ExplorationCells.PerSide) { isSmooth = false };
            fogRawImage?.texture = _fogTexture;
        }
    }

    void CenterMapOnHero()
    {
        if (!TryGetHeroMapUv(out float u, out float v))
            return;
        _mapZoom = Math.Clamp(_mapZoom, minZoom, maxZoom);
        // The pan moves the map opposite to the hero's offset from the centre. With u = 0.75 at
        // zoom 1, the X pan is -0.25 * 2048 = -512, which brings the hero to the middle.
        _mapPan = new Vector2(0.5f - u, 0.5f - v) * _mapZoom * MapObjectContentSize;
        ApplyMapZoomAndPan();
    }

    void ProcessInput()
    {
        Devices devices = stage.devices;
        ButtonState escape = devices.keyboard[Key.Escape], back = devices.gamepad[GamepadButton.FaceRight];
        // Closing needs a release that follows a pass where a key was seen held, so a release
        // without such a pass is ignored.
        if (_cancelKeyState && (escape.wasReleased || back.wasReleased))
        {
            _cancelKeyState = false;
            Hide();
            return;
        }

        _cancelKeyState = escape.isHeld || back.isHeld;
        // Only zoom and pan need the frame and map rectangles; the closing keys above work without
        // them.
        if (mapFrame == null || mapObject == null || mapFrame.width <= 0 || mapFrame.height <= 0)
            return;

        Mouse mouse = devices.mouse;
        if (Math.Abs(mouse.wheel) > 0.01f && mapFrame.ContainsScreenPoint(mouse.position))
            ApplyZoomDelta(mouse.wheel > 0 ? 1 + zoomSpeedMouse : 1 / (1 + zoomSpeedMouse));
        if (mouse.left.isHeld)
        {
            // The first held pass only stores the position, otherwise the map would jump by the
            // distance from the last drag. Dividing by the canvas scale turns screen pixels into
            // reference units.
            if (_panWithMouse)
                _mapPan += (mouse.position - _lastMouseOrTouchPos) / ScaleFactor();
            _lastMouseOrTouchPos = mouse.position;
            _panWithMouse = true;
        }
        else
        {
            _panWithMouse = false;
        }

        ProcessTouches(devices.touches);
        Gamepad pad = devices.gamepad;
        if (!pad.isAttached)
            return;
        Vector2 stick = pad.leftStick;
        // A squared length of 0.01 is a tilt of 0.1; below that the directional pad replaces the
        // stick.
        if (stick.LengthSquared() < 0.01f)
        {
            stick = new Vector2(
                (pad[GamepadButton.PadRight].isHeld ? 1 : 0) - (pad[GamepadButton.PadLeft].isHeld ? 1 : 0),
                (pad[GamepadButton.PadUp].isHeld ? 1 : 0) - (pad[GamepadButton.PadDown].isHeld ? 1 : 0));
        }

        float delta = stage.time.unscaledDelta;
        if (stick.LengthSquared() > 0.01f)
            _mapPan += Vector2.Normalize(stick) * panSpeedGamepad * delta;
        // Multiplying by the frame time makes zooming depend on time held: at 1.5 per second, a
        // 0.02 second frame gives a factor of 1.03.
        if (pad[GamepadButton.RightTrigger].isHeld)
            ApplyZoomDelta(1 + zoomSpeedGamepad * delta);
        if (pad[GamepadButton.LeftTrigger].isHeld)
            ApplyZoomDelta(1 / (1 + zoomSpeedGamepad * delta));
    }

    /// <summary>Two fingers pinch to zoom and move the map with their middle; one finger drags it.</summary>
    void ProcessTouches(IReadOnlyList<Touch> touches)
    {
        if (touches is [var first, var second, ..] && IsDown(first) && IsDown(second))
        {
            float distance = Vector2.Distance(first.position, second.position);
            Vector2 center = (first.position + second.position) / 2;
            if (_lastPinchDistance > 0)
            {
                // Fingers moving from 200 to 300 pixels apart zoom by 1.5. The zoom comes before
                // the pan so that the movement of the middle is not scaled along with the older
                // pan.
                ApplyZoomDelta(distance / _lastPinchDistance);
                _mapPan += (center - _lastPinchCenter) / ScaleFactor();
            }

            (_lastPinchDistance, _lastPinchCenter, _touchPanActive) = (distance, center, false);
            return;
        }

        _lastPinchDistance = -1;
        if (touches is [var primary, ..] && IsDown(primary))
        {
            if (_touchPanActive)
                _mapPan += (primary.position - _lastMouseOrTouchPos) / ScaleFactor();
            (_lastMouseOrTouchPos, _touchPanActive) = (primary.position, true);
        }
        else
        {
            _touchPanActive = false;
        }
    }

    static bool IsDown(Touch touch) => touch.phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;

    /// <summary>
    /// Limits the pan to half the scaled map's side either way, and centres an axis on which the
    /// frame is at least as large as the map. At zoom 0.5 the map is 1024 wide, so a frame 1200
    /// wide forces the X pan to 0.
    /// </summary>
    void ApplyMapZoomAndPan()
    {
        if (mapObject == null)
            return;
        _mapZoom = Math.Clamp(_mapZoom, minZoom, maxZoom);
        float half = _mapZoom * MapObjectContentSize / 2;
        Vector2 frame = mapFrame?.size ?? Vector2.Zero;
        _mapPan = new Vector2(
            frame.X < 2 * half ? Math.Clamp(_mapPan.X, -half, half) : 0,
            frame.Y < 2 * half ? Math.Clamp(_mapPan.Y, -half, half) : 0);
        mapObject.sceneObject.localScale = new Vector3(_mapZoom, _mapZoom, 1);
        mapObject.anchoredPosition = _mapPan;
    }

    void RefreshMap()
    {
        if (_gameView == null || Session.frame is not { } frame || !Session.isRunning || Hero() is not { } hero)
            return;
        EntityId player = _gameView.localPlayerUiController!.playerEntity;
        if (!frame.TryGet(player, out Team team))
            return;
        EnsureMapContent();
        UpdateCameraDirectionIndicator();
        if (_unscaledClock - _lastMapUpdateTime < mapUpdateIntervalSeconds)
            return;
        _lastMapUpdateTime = _unscaledClock;
        ExplorationMap? explored = FindExplorationMap(frame, team.teamId);
        RefreshFogTexture(explored);
        // Icons must be placed before the camera renders, because they are objects in the world
        // that the picture captures.
        RefreshPoiIcons(frame, explored, team.teamId, hero);
        _mapRenderCamera?.Render();
        // Assigned on every refresh, since Render may have replaced a released texture with a new
        // one.
        mapRawImage.texture = _mapRenderCamera?.RenderTexture;
    }

    void UpdateCameraDirectionIndicator()
    {
        if (_cameraDirectionIndicator == null || _mapContentRect == null
            || _gameView?.cameraController is not { mainCamera: { } camera } controller)
        {
            return;
        }

        Vector2 uv = Uv(camera.sceneObject.position);
        LayoutRect wedge = LayoutRect.Of(_cameraDirectionIndicator.sceneObject);
        // A camera at uv (0.75, 0.5) over a content rectangle 2048 wide lands 512 units right of
        // the centre.
        wedge.anchoredPosition = (uv - new Vector2(0.5f)) * _mapContentRect.size;
        wedge.angle = -controller.yawAngle;
    }

    void RefreshFogTexture(ExplorationMap? explored)
    {
        if (_fogTexture == null || fogRawImage == null)
            return;
        for (int row = 0; row < ExplorationCells.PerSide; row++)
        {
            // Bit c of a row's number stands for column c, so a value of 5 clears columns 0 and 2.
            // Without an exploration map the bits are 0 and the fog covers everything.
            ulong bits = explored?.grid[row] ?? 0;
            for (int column = 0; column < ExplorationCells.PerSide; column++)
                _fogTexture[column, row] = Color.black.WithAlpha((bits >> column & 1) != 0 ? 0 : 1);
        }

        _fogTexture.MarkChanged();
    }

    /// <summary>
    /// Collects unopened boxes and units standing in explored cells. Explored is enough, so living
    /// units of other teams show there too; a fallen unit shows only if the controlled entity can
    /// revive it.
    /// </summary>
    void RefreshPoiIcons(Frame frame, ExplorationMap? explored, int teamId, Vector3 _)
    {
        _poiPositions.Clear();
        _poiColors.Clear();
        if (explored is { } map)
        {
            EntityId control = ControlEntity();
            foreach (EntityId box in frame.With<LootBox, FixedTransform>())
            {
                if (!frame.Get<LootBox>(box).opened && IsCellExplored(map, frame.Get<FixedTransform>(box).position, frame.map))
                    Add(Flat(frame, box), lootBoxColor);
            }

            foreach (EntityId unit in frame.With<Unit, Team, FixedTransform>())
            {
                if (!IsCellExplored(map, frame.Get<FixedTransform>(unit).position, frame.map))
                    continue;
                Vector3 at = Flat(frame, unit);
                if (frame.Has<DeadMarker>(unit))
                {
                    if (InteractUtils.CanInteract(frame, control, unit, out EntityActionType action) && action == EntityActionType.Revive)
                        Add(at, reviveColor);
                }
                else
                {
                    Add(at, frame.Get<Team>(unit).teamId == teamId ? teamColor : otherTeamColor);
                }
            }
        }

        // Runs even with empty lists, which hides the icons from the previous refresh.
        _mapRenderCamera?.PoiRenderer?.SetPois(_poiPositions, _poiColors);
    }

    void Add(Vector3 at, Color color)
    {
        _poiPositions.Add(at);
        _poiColors.Add(color);
    }

    static Vector3 Flat(Frame frame, EntityId entity)
    {
        FixedVector3 at = frame.Get<FixedTransform>(entity).position;
        return new Vector3(at.x.ToFloat(), 0, at.z.ToFloat());
    }

    /// <summary>
    /// Takes the first exploration map whose entity carries the team's id; null leads to full fog
    /// and no icons.
    /// </summary>
    static ExplorationMap? FindExplorationMap(Frame frame, int teamId)
    {
        foreach (EntityId entity in frame.With<ExplorationMap, Team>())
        {
            if (frame.Get<Team>(entity).teamId == teamId)
                return frame.Get<ExplorationMap>(entity);
        }

        return null;
    }

    // The hero before its vehicle here, unlike the compass and the guidance.
    EntityId ControlEntity()
    {
        if (_gameView?.localPlayerUiController is not { } hud || Session.frame is not { } frame
            || !frame.TryGet(hud.playerEntity, out PlayerController controller))
        {
            return EntityId.none;
        }

        return controller.controlEntity.isNone ? controller.subControlEntity : controller.controlEntity;
    }

    /// <summary>
    /// Null when nothing is controlled or the entity has no transform, which stops RefreshMap
    /// before it draws.
    /// </summary>
    Vector3? Hero()
    {
        EntityId hero = ControlEntity();
        return !hero.isNone && Session.frame is { } frame && frame.TryGet(hero, out FixedTransform placed)
            ? placed.position.ToVector3()
            : null;
    }

    /// <summary>
    /// The world is centred on the origin: with a size of 200, x = -100 gives 0, 0 gives 0.5 and
    /// 100 gives 1. Both sizes must be above zero.
    /// </summary>
    Vector2 Uv(Vector3 world) =>
        new((world.X + _worldSizeX / 2f) / _worldSizeX, (world.Z + _worldSizeZ / 2f) / _worldSizeZ);

    /// <summary>
    /// Falls back to 1 without a canvas or a positive scale, because callers divide by it.
    /// </summary>
    float ScaleFactor() => ZorvUi.instance?.canvas?.scaleFactor is > 0 and var scale ? scale : 1;
}
