namespace Velkas.Client.View.MapWindow;

/// <summary>A camera straight above the match world that draws it into a texture only when asked, north up.</summary>
public sealed class GameMapRenderCamera : Component
{
    public const int RenderTextureSize = 512;
    public const int MapPoiLayer = 22;

    static readonly Color clearColor = new(0.2f, 0.25f, 0.2f, 1);

    Camera? _camera;
    RenderTexture? _renderTexture;
    MapPoiIconsRenderer? _poiRenderer;
    float _worldSizeX;
    float _worldSizeZ;

    public static int MapPoiLayerMask => 1 << MapPoiLayer;

    /// <summary>The world's scenery and what stands on it; the interface is drawn apart.</summary>
    public static int TerrainLayerMask => RenderLayers.All & ~(1 << RenderLayers.Ui) & ~MapPoiLayerMask;

    public Camera? Camera => _camera;
    public RenderTexture? RenderTexture => _renderTexture;
    public MapPoiIconsRenderer? PoiRenderer => _poiRenderer;

    /// <summary>A later call with other sizes keeps the camera as it was made.</summary>
    public void Initialize(float worldSizeX, float worldSizeZ)
    {
        (_worldSizeX, _worldSizeZ) = (worldSizeX, worldSizeZ);
        if (_camera == null)
        {
            var eye = new SceneObject("MapRenderCamera", sceneObject)
            {
                localPosition = new Vector3(0, 50, 0),
                localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
            };
            _camera = eye.Add(new Camera
            {
                isOrthographic = true,
                orthographicHalfHeight = Math.Max(worldSizeX, worldSizeZ) / 2,
                nearDistance = 0.1f,
                farDistance = 500,
                layerMask = TerrainLayerMask | MapPoiLayerMask,
                background = clearColor,
                order = -100,
            });
            _camera.isEnabled = false;
            _poiRenderer = sceneObject.Get<MapPoiIconsRenderer>() ?? sceneObject.Add<MapPoiIconsRenderer>();

            // The icons are for the map alone.
            if (Camera.main is { } main)
                main.layerMask &= ~MapPoiLayerMask;
        }

        EnsureRenderTexture();
    }

    public void EnsureRenderTexture()
    {
        if (_renderTexture is { isReleased: false })
            return;
        ReleaseRenderTexture();
        _renderTexture = new RenderTexture(RenderTextureSize, RenderTextureSize);
        _camera?.target = _renderTexture;
    }

    /// <summary>Does nothing while someone else has the camera switched on.</summary>
    public void Render()
    {
        if (_camera == null)
            return;
        EnsureRenderTexture();
        if (_renderTexture is { isReleased: false } && !_camera.isEnabled)
            _camera.RenderOnce();
    }

    public void ReleaseRenderTexture()
    {
        _camera?.target = null;
        _renderTexture?.Release();
        _renderTexture = null;
    }

    protected override void OnDestroyed() => ReleaseRenderTexture();
}
