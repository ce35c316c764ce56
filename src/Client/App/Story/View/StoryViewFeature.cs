namespace Velkas.Client.App.Story.View;

/// <summary>Shows the campaign on the map scene and turns the player's taps and buttons into campaign actions.</summary>
public sealed class StoryViewFeature : AppFeatureBase, IHaveEventsAppFeature
{
    GlobalMapFeature globalMap = null!;

    public EventMessenger events { get; } = new();

    public StoryMapView? mapView { get; private set; }

    public MapCameraController? mapCameraController { get; private set; }

    public void Show() => ShowAsync().LogFailure();

    public async Task ShowAsync()
    {
        CameraManager.instance?.worldCamera?.isEnabled = false;
        bool shown = await globalMap.ShowMap();
        if (!shown)
        {
            CameraManager.instance?.worldCamera?.isEnabled = true;
            throw new InvalidOperationException("The campaign map's scene did not load");
        }

        mapView = stage.Find<StoryMapView>(includeInactive: true);
        if (mapView == null)
        {
            CameraManager.instance?.worldCamera?.isEnabled = true;
            throw new InvalidOperationException("The campaign map's scene holds no map view");
        }

        mapView.Initialize(features);
        mapCameraController = stage.Find<MapCameraController>();
        mapCameraController?.yawAngle = 0;
        mapCameraController?.SetupCamera(0.25f);
        mapView.Show();
    }

    public async Task Hide()
    {
        if (mapView != null)
        {
            mapView.Hide();
            (mapView, mapCameraController) = (null, null);
            await globalMap.HideMap();
        }

        CameraManager.instance?.worldCamera?.isEnabled = true;
    }

    protected override void SetUp() => globalMap = features.GetAppFeature<GlobalMapFeature>(true)!;
}
