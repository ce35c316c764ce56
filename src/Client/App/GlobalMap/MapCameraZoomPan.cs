/*
 * Reads the input devices in each late frame and turns them into zoom steps and moves of the
 * controller's target. The mouse goes first, then touches, then the gamepad; a press or pinch held
 * off the map ends the chain. Mouse and touch each keep a Pan with the last position and the
 * travel so far, from which the release decides whether it was a tap. The zoom factor is kept here
 * and pushed to the controller, and target moves are clamped to the bounds.
 */
using Touch = Platform.Scene.Input.Touch;

namespace Velkas.Client.App.GlobalMap;

/// <summary>Turns the mouse, touches and the gamepad over the map area into zooming, panning and taps.</summary>
public sealed class MapCameraZoomPan : Component
{
    readonly List<Graphic> hits = [];
    MapCameraController? cameraController;
    float farFactor = 0.25f;
    Pan? mousePan;
    Pan? touchPan;
    (float distance, Vector2 center)? lastPinch;
    /// <summary>
    /// Set by a pinch, it stops the next end of a touch from being reported as a tap.
    /// </summary>
    bool hasPinched;

    public LayoutRect? mapFrame;
    public Rect bounds = GlobalMapUtils.cameraBounds;
    public float minFarFactor = 0.15f;
    public float maxFarFactor = 0.95f;
    public float zoomSpeedMouse = 0.15f;
    public float zoomSpeedGamepad = 1.5f;

    /// <summary>World units per second.</summary>
    public float panSpeedGamepad = 80;

    /// <summary>Pixels.</summary>
    public float dragTapThreshold = 50;

    public event Action<Vector2>? onTap;

    /// <summary>Null switches the input off.</summary>
    public void SetupCamera(MapCameraController? controller)
    {
        cameraController = controller;
        // Takes over the controller's zoom, so that the first step starts from what is on screen.
        farFactor = controller?.farFactor ?? farFactor;
        mousePan = touchPan = null;
    }

    protected override void OnLateFrame()
    {
        if (cameraController is not { } controller)
            return;
        // Read once before any zooming, so a pan in this frame uses the scale from before the
        // wheel or pinch step.
        float unitsPerPixel = controller.unitsPerPixel;
        if (ProcessMouse(unitsPerPixel) && ProcessTouches(unitsPerPixel))
            ProcessGamepad();
        // A move of zero still clamps, which brings back a target that was set outside the bounds
        // elsewhere.
        MoveTarget(Vector2.Zero);
    }

    static bool IsDown(Touch touch) => touch.phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;

    // The three Process methods answer false when the pointer is down outside the map, which ends this frame's input.
    bool ProcessMouse(float unitsPerPixel)
    {
        Mouse mouse = stage.devices.mouse;
        // Only the wheel's direction counts, not its size. The two factors are reciprocal, so a
        // step in and a step out cancel unless a limit was hit: 0.25 goes to about 0.217 and back.
        if (Math.Abs(mouse.wheel) > 0.01f && IsOverMap(mouse.position))
            ApplyZoomDelta(mouse.wheel > 0 ? 1 + zoomSpeedMouse : 1 / (1 + zoomSpeedMouse));
        if (mouse.left.isHeld)
            return Continue(ref mousePan, mouse.position, unitsPerPixel);
        End(ref mousePan, mayBeTap: true);
        return true;
    }

    bool ProcessTouches(float unitsPerPixel)
    {
        IReadOnlyList<Touch> touches = stage.devices.touches;
        if (touches is [var first, var second, ..] && IsDown(first) && IsDown(second))
            return Pinch(first.position, second.position, unitsPerPixel);
        // Forgotten once two fingers are no longer down, so the next pinch does not jump from the
        // old centre.
        lastPinch = null;
        if (touches is [var primary, ..] && IsDown(primary))
            return Continue(ref touchPan, primary.position, unitsPerPixel);
        End(ref touchPan, mayBeTap: !hasPinched);
        hasPinched = false;
        return true;
    }

    void ProcessGamepad()
    {
        Gamepad pad = stage.devices.gamepad;
        float Axis(GamepadButton less, GamepadButton more) => pad[more].isHeld ? 1 : pad[less].isHeld ? -1 : 0;

        float seconds = stage.time.unscaledDelta;
        Vector2 push = pad.leftStick.LengthSquared() >= 0.01f
            ? pad.leftStick
            : new Vector2(Axis(GamepadButton.PadLeft, GamepadButton.PadRight), Axis(GamepadButton.PadDown, GamepadButton.PadUp));
        // Panning speeds up with distance: at a factor of 0.25 it runs at 80 * 1.25 = 100 units
        // per second.
        MoveTarget(push * panSpeedGamepad * (farFactor + 1) * seconds);
        if (pad[GamepadButton.RightTrigger].isHeld)
            ApplyZoomDelta(1 + zoomSpeedGamepad * seconds);
        if (pad[GamepadButton.LeftTrigger].isHeld)
            ApplyZoomDelta(1 / (1 + zoomSpeedGamepad * seconds));
    }

    bool Pinch(Vector2 first, Vector2 second, float unitsPerPixel)
    {
        (float distance, Vector2 center) = (Vector2.Distance(first, second), (first + second) / 2);
        if (!IsOverMap(center))
            return false;
        // The first frame of a pinch is only recorded, as there is nothing to compare it with; a
        // zero distance cannot serve as divisor.
        if (lastPinch is { distance: > 0 } last)
        {
            ApplyZoomDelta(distance / last.distance);
            MoveTarget((last.center - center) * unitsPerPixel);
        }

        (lastPinch, touchPan, hasPinched) = ((distance, center), null, true);
        return true;
    }

    bool Continue(ref Pan? pan, Vector2 position, float unitsPerPixel)
    {
        Vector2 move = position - (pan?.position ?? position);
        // Leaving the map drops the pan, so coming back with the button held starts a new one
        // without a jump.
        pan = IsOverMap(position) ? new Pan(position, (pan?.travel ?? 0) + move.LengthSquared()) : null;
        if (pan != null)
            MoveTarget(-move * unitsPerPixel);
        return pan != null;
    }

    void End(ref Pan? pan, bool mayBeTap)
    {
        Pan? ended = pan;
        pan = null;
        // Travel is in squared pixels, hence the squared threshold: 2500 for 50. With no pan the
        // comparison with null is false and no tap is raised.
        if (mayBeTap && ended?.travel < dragTapThreshold * dragTapThreshold)
            onTap?.Invoke(ended.Value.position);
    }

    void ApplyZoomDelta(float zoomDelta)
    {
        // Dividing makes a delta above 1 zoom in. Fingers spread from 100 to 200 pixels give 2, so
        // 0.25 would become 0.125 and stops at the minimum of 0.15.
        farFactor = Math.Clamp(farFactor / zoomDelta, minFarFactor, maxFarFactor);
        cameraController?.SetupCamera(farFactor);
    }

    void MoveTarget(Vector2 by) =>
        cameraController?.targetPoint2d = Vector2.Clamp(cameraController.targetPoint2d + by, bounds.min, bounds.max);

    bool IsOverMap(Vector2 screenPoint)
    {
        hits.Clear();
        UiSystem.current.FindHits(screenPoint, hits);
        // Only the first hit is tested, so UI lying over the map takes the pointer away from it.
        // Without a frame nothing counts as over the map.
        return mapFrame != null && hits is [var topmost, ..] && topmost.sceneObject.IsWithin(mapFrame.sceneObject);
    }

    /// <param name="travel">The sum of the squared moves per frame, in pixels.</param>
    readonly record struct Pan(Vector2 position, float travel);
}
