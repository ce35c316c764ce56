namespace Velkas.Client.App.GlobalMap;

/// <summary>Keeps the map's camera in orbit round a target, at a distance and pitch that follow one zoom value.</summary>
public sealed class MapCameraController : Component
{
    const float topDownCameraNearDistance = 30;
    const float topDownCameraNearPitchAngle = 45;
    const float topDownCameraFarDistance = 100;
    const float topDownCameraFarPitchAngle = 60;

    public Camera camera = null!;

    public SceneObject cameraTransform => camera.sceneObject;

    public Vector3 targetPoint { get; set => Place(ref field, value); }

    public float pitchAngle { get; set => Place(ref field, (value % 360 + 360) % 360); }

    public float yawAngle { get; set => Place(ref field, (value % 360 + 360) % 360); }

    public float cameraDistance { get; set => Place(ref field, value); }

    /// <summary>The target's x and z.</summary>
    public Vector2 targetPoint2d
    {
        get => new(targetPoint.X, targetPoint.Z);
        set => targetPoint = new Vector3(value.X, targetPoint.Y, value.Y);
    }

    /// <summary>From 0, nearest, to 1.</summary>
    public float farFactor { get; private set; }

    /// <summary>How far the target moves when the map is dragged by one pixel.</summary>
    public float unitsPerPixel => 2 * cameraDistance / Math.Max(1, Math.Min(stage.screenSize.X, stage.screenSize.Y));

    public void SetupCamera(float factor)
    {
        farFactor = Math.Clamp(factor, 0, 1);
        cameraDistance = float.Lerp(topDownCameraNearDistance, topDownCameraFarDistance, farFactor);
        pitchAngle = float.Lerp(topDownCameraNearPitchAngle, topDownCameraFarPitchAngle, farFactor);
    }

    void Place<T>(ref T setting, T value)
    {
        setting = value;
        cameraTransform.rotation = Rotation.FromEuler(pitchAngle, yawAngle);
        cameraTransform.position = targetPoint - cameraTransform.forward * cameraDistance;
    }
}
