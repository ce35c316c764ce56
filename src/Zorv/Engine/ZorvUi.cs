using Platform.Scene.Ui;

namespace Zorv.Engine;

/// <summary>The root of the application's UI: its layers, input blocker, screens and modal windows.</summary>
public sealed class ZorvUi : ZorvBehaviour
{
    /// <summary>Above a scene's own canvas, so that windows and splashes cover it.</summary>
    const int RootSortOrder = 100;

    readonly Dictionary<UiLayerId, LayoutRect> layers = [];
    readonly List<Graphic> raycastResults = [];

    public static ZorvUi? instance => Singleton.Get<ZorvUi>();

    /// <summary>For code that cannot work before the host has built the UI.</summary>
    public static ZorvUi required => instance ?? throw new InvalidOperationException("There is no UI root");

    public int uiRenderLayer { get; private set; }
    public bool isMouseOverGui { get; private set; }
    public Canvas? canvas { get; private set; }
    public UiBlocker uiBlocker { get; private set; } = null!;
    public ScreenManager screens { get; private set; } = null!;
    public ModalWindowsManager windows { get; private set; } = null!;
    public LayoutRect rectTransform => LayoutRect.Of(sceneObject);

    /// <summary>A layer is made on first use, directly below the lowest layer with a higher id.</summary>
    public LayoutRect GetLayer(UiLayerId layerId = UiLayerId.Default) =>
        layers.GetValueOrDefault(layerId) ?? CreateLayer(layerId);

    /// <summary>In canvas units from the centre of the screen.</summary>
    public Vector2 WorldToCanvasPoint(Vector3 worldPos, Camera camera) =>
        (camera.WorldToScreen(worldPos).AsVector2() - stage.screenSize / 2) / (canvas?.scaleFactor ?? 1);

    /// <summary>Every canvas is a screen overlay, so no camera comes into it.</summary>
    public bool IsRectTransformUnderMouse(LayoutRect rect) => rect.ContainsScreenPoint(stage.devices.mouse.position);

    public override void Dispose()
    {
        if (isDisposed)
            return;
        Utils.SafeDispose(uiBlocker);
        Utils.SafeDispose(screens);
        Utils.SafeDispose(windows);
        canvas = null;
        base.Dispose();
        Singleton.UnregisterInstance(this);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        DontDestroyOnDispose();
        Singleton.RegisterInstance(this);
        uiRenderLayer = RenderLayers.Find("UI");
        callTick = true;
        canvas = sceneObject.Get<Canvas>();
        canvas?.sortOrder = RootSortOrder;

        uiBlocker = UiBlocker.Create(GetLayer(UiLayerId.Overlay).sceneObject);
        uiBlocker.DontDestroyOnDispose();
        screens = sceneObject.Add<ScreenManager>();
        screens.DontDestroyOnDispose();
        windows = sceneObject.Add<ModalWindowsManager>();
        windows.Initialize(this);
        windows.DontDestroyOnDispose();
    }

    protected override void Tick()
    {
        UiSystem.current.FindHits(stage.devices.mouse.position, raycastResults);
        isMouseOverGui = raycastResults.Count > 0;
        raycastResults.Clear();
    }

    LayoutRect CreateLayer(UiLayerId layerId)
    {
        var layer = LayoutRect.Create(layerId.ToString(), rectTransform.sceneObject);
        layer.sceneObject.layer = uiRenderLayer;
        SceneObjectUtils.StretchRectTransform(layer);
        layer.sceneObject.Add<Canvas>();
        layers[layerId] = layer;
        layer.sceneObject.siblingIndex = layers
            .Where(other => other.Key >= layerId)
            .Min(other => other.Value.sceneObject.siblingIndex);
        return layer;
    }
}
