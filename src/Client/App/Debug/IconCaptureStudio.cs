namespace Velkas.Client.App.Debug;

/// <summary>
/// A stage for photographing a model as an icon: a camera, a key light and a root for the subject, all on one layer that
/// no other camera draws. The game itself never makes one.
/// </summary>
public sealed class IconCaptureStudio : Component
{
    public const string DefaultScenePath = "Tools/IconCaptureStudio";
    public const string CaptureLayerName = "UI3D";

    public Camera? captureCamera;
    public SceneObject? subjectRoot;
    public Sun? keyLight;
    public int captureLayer = -1;

    public int CaptureLayer => captureLayer >= 0 ? captureLayer : Math.Max(RenderLayers.Find(CaptureLayerName), 0);

    protected override void OnAttached()
    {
        if (captureLayer < 0)
            captureLayer = CaptureLayer;
    }
}
