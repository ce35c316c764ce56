/*
 * Pans the map by moving the controller's target against the pointer, and reports a tap on release
 * if the pointer stayed near the press point. SetupCamera supplies the controller; without one
 * nothing moves, but taps are still raised.
 */
namespace Velkas.Client.App.GlobalMap;

/// <summary>Plain drag-to-pan, for a map that needs no zoom.</summary>
public sealed class MapCameraDrag : Component, IPressTarget, IDragTarget
{
    MapCameraController? cameraController;
    float dragThresold = 50;
    Vector2 startTarget;
    Vector2 startPointer;
    float travel;

    public event Action<Vector2>? onTap;

    public void SetupCamera(MapCameraController? controller)
    {
        cameraController = controller;
        // A twentieth of the shorter side, so 54 pixels on a 1920 by 1080 screen.
        dragThresold = Math.Min(stage.screenSize.X, stage.screenSize.Y) / 20;
    }

    public void OnPress(Pointer pointer)
    {
        (startTarget, startPointer, travel) = (cameraController?.targetPoint2d ?? default, pointer.position, 0);
        OnDrag(pointer);
    }

    public void OnDrag(Pointer pointer)
    {
        Vector2 moved = pointer.position - startPointer;
        // The greatest distance counts, so a drag that returns to its start is no tap.
        travel = Math.Max(travel, moved.Length());
        Rect bounds = GlobalMapUtils.cameraBounds;
        cameraController?.targetPoint2d =
            Vector2.Clamp(startTarget - moved * cameraController.unitsPerPixel, bounds.min, bounds.max);
    }

    public void OnDragStart(Pointer pointer) { }

    public void OnDragEnd(Pointer pointer) { }

    public void OnRelease(Pointer pointer)
    {
        if (travel < dragThresold)
            onTap?.Invoke(pointer.position);
    }
}
