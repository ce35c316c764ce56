namespace Zorv.Engine.Cameras;

/// <summary>Knows which camera shows the world and which the UI. Both start as the main camera.</summary>
public sealed class CameraManager : ZorvBehaviour
{
    public static CameraManager? instance => Singleton.Get<CameraManager>();

    /// <summary>In the order in which touches are tested: UI first.</summary>
    public IReadOnlyList<Camera> activeCameraList { get; private set; } = [];

    public Camera? worldCamera { get; private set; }
    public Camera? uiCamera { get; private set; }

    public void SetWorldCamera(Camera? camera) => SetCameras(camera, uiCamera);

    public void SetUiCamera(Camera? camera) => SetCameras(worldCamera, camera);

    public override void Dispose()
    {
        if (isDisposed)
            return;
        base.Dispose();
        Singleton.UnregisterInstance(this);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        DontDestroyOnDispose();
        Singleton.RegisterInstance(this);
        SetCameras(Camera.main, Camera.main);
    }

    void SetCameras(Camera? world, Camera? ui)
    {
        worldCamera = world;
        uiCamera = ui;
        activeCameraList = [.. new[] { ui, world }.Where(camera => camera.IsAlive()).OfType<Camera>().Distinct()];
    }
}
