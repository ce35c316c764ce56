namespace Velkas.Client.App.Story.View;

/// <summary>The root of the campaign map's scene: its terrain, its region views and every map point's view.</summary>
public sealed class StoryMapView : ZorvBehaviour
{
    IAppFeatureProvider? features;

    /// <summary>The ground that finds the terrain's height at a map position.</summary>
    public PickGround? terrain;

    public StoryMapRegionsTerrainView regionsTerrainView = null!;

    public IReadOnlyList<StoryMapPointView> allPoints { get; private set; } = [];

    public StoryMapRegionsTerrainView regionsTerrain => regionsTerrainView;

    public void Initialize(IAppFeatureProvider features)
    {
        this.features = features;
        Initialize();
    }

    public override bool Initialize()
    {
        if (!base.Initialize())
            return false;
        sceneObject.isActive = false;
        if (features != null)
            regionsTerrainView.Initialize(features);
        allPoints = sceneObject.GetAllInChildren<StoryMapPointView>(includeInactive: true);
        return true;
    }

    public void Show()
    {
        if (sceneObject.isActive)
            return;
        sceneObject.isActive = true;
        regionsTerrainView.RefreshRegionStates();
    }

    public void Hide()
    {
        if (sceneObject.isActive)
            sceneObject.isActive = false;
    }

    /// <summary>The terrain's surface under a map position; height 0 off the terrain.</summary>
    public Vector3 GetTerrainPoint(float mapX, float mapZ)
    {
        var flat = new Vector2(mapX, mapZ);
        if (terrain is { isDestroyed: false } ground && ground.sceneObject.isActiveInHierarchy && ground.extent.Contains(flat))
            return new Vector3(mapX, ground.HeightAt(flat) + ground.sceneObject.position.Y, mapZ);
        return new Vector3(mapX, 0, mapZ);
    }

    public Vector3 GetTerrainPoint(Vector3 mapPoint) => GetTerrainPoint(mapPoint.X, mapPoint.Z);

    public override void Dispose()
    {
        if (isDisposed)
            return;
        allPoints = [];
        base.Dispose();
        features = null;
    }
}
