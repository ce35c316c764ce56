namespace Velkas.Client.View.MatchCamera;

/// <summary>A screen area whose drags turn the camera: a drag across the whole width is one full turn.</summary>
public sealed class GameCameraDrag : UiComponent, IPressTarget, IDragFromPress
{
    public GameCameraController? cameraController;
    public bool allowYaw = true;
    public bool allowPitch = true;
    public float pitchMin = -45;
    public float pitchMax = 45;

    public float startYawAngle;

    /// <summary>Folded into (-180, 180], so that a camera looking a little up does not count as looking far down.</summary>
    public float startPitchAngle;

    /// <summary>Screen pixels.</summary>
    public Vector2 startTouchPosition;

    public void OnPointerDown(Pointer pointer)
    {
        if (cameraController == null)
            return;
        startYawAngle = cameraController.yawAngle;
        startPitchAngle = GameCameraController.FoldAngle(cameraController.pitchAngle);
        startTouchPosition = pointer.position;
        OnDrag(pointer);
    }

    public void OnDrag(Pointer pointer)
    {
        if (cameraController == null)
            return;
        Vector2 screen = Vector2.Max(stage.screenSize, Vector2.One);
        if (allowYaw)
            cameraController.yawAngle = startYawAngle + (pointer.position.X - startTouchPosition.X) * 360 / screen.X;
        if (allowPitch)
        {
            float pitch = startPitchAngle + (pointer.position.Y - startTouchPosition.Y) * -360 / screen.Y;
            cameraController.pitchAngle = Math.Clamp(pitch, pitchMin, pitchMax);
        }
    }

    public void OnPointerUp(Pointer pointer)
    {
    }

    void IPressTarget.OnPress(Pointer pointer) => OnPointerDown(pointer);

    void IPressTarget.OnRelease(Pointer pointer) => OnPointerUp(pointer);

    void IDragTarget.OnDragStart(Pointer pointer)
    {
    }

    void IDragTarget.OnDragEnd(Pointer pointer)
    {
    }
}
