/*
 * Keeps one TouchObject per finger and offers it to the ITouchable objects beneath it.
 * UpdateTouches runs from Tick or from an earlier read of touches in the same frame. It matches
 * the reported touches to the tracked ones by finger id, updates each, and disposes those that
 * ended or were canceled.
 */
using Platform.Scene.Input;
using Platform.Scene.Picking;
using Zorv.Engine.Cameras;

namespace Zorv.Engine.Touches;

/// <summary>Follows every finger and offers its touch to the scene objects under it.</summary>
public sealed class TouchInput : ZorvBehaviour
{
    readonly List<TouchObject> _touches = [];
    float lastUpdateTime;

    /// <summary>This frame's touches. One that ended in this frame is still listed, disposed.</summary>
    public IReadOnlyList<TouchObject> touches
    {
        get
        {
            UpdateTouches();
            return _touches;
        }
    }

    public IReadOnlyList<Touch> GetRawTouches() => stage.devices.touches;

    /// <summary>Does its work at most once per frame.</summary>
    public void UpdateTouches()
    {
        if (lastUpdateTime == stage.time.unscaledNow)
            return;
        // Set before the work, so that a ProcessTouch which reads touches does not start a nested
        // update. Track also uses it as the start time of new touches.
        lastUpdateTime = stage.time.unscaledNow;
        _touches.RemoveAll(touch => touch.isDisposed);

        var reported = GetRawTouches();
        for (var i = 0; i < reported.Count; i++)
            UpdateTouch(Track(reported[i]), reported[i]);
        // Disposal waits until the updates are done, so that handlers still see the Ended phase,
        // on which UiTouchable recognises its tap.
        foreach (var touch in _touches)
        {
            if (touch.nativeTouchPhase is TouchPhase.Ended or TouchPhase.Canceled)
                touch.Dispose();
        }
    }

    /// <summary>Fills the list with what lies under a screen point, in order of priority.</summary>
    public void GetTouchableObjects(Vector2 touchPoint, List<ITouchable> touchables)
    {
        touchables.Clear();
        if (CameraManager.instance is not { } cameras)
            return;
        var picker = stage.Service<Picker>();
        foreach (var camera in cameras.activeCameraList)
        {
            // Cameras are taken in list order. Within one camera flat areas come before solid
            // hits, which are sorted by ascending Z of their objects; the world camera gets no
            // flat areas.
            var flatHits = camera == cameras.worldCamera ? [] : picker.AreasAt(camera.ScreenToWorld(touchPoint, 0).AsVector2());
            var solidHits = picker.CastAll(camera.ScreenRay(touchPoint))
                .Select(hit => hit.sceneObject)
                .OrderBy(hit => hit.position.Z);
            foreach (var hit in flatHits.Select(area => area.sceneObject).Concat(solidHits))
            {
                // The touchable may sit on a parent of the object that was hit.
                if (hit.GetInParents<ITouchable>() is { } touchable)
                    touchables.AddDistinct(touchable);
            }
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        callTick = true;
    }

    protected override void Tick() => UpdateTouches();

    TouchObject Track(Touch touch)
    {
        var tracked = _touches.Find(known => known.fingerId == touch.id);
        if (tracked == null)
            _touches.Add(tracked = new TouchObject(touch.id, touch.position, lastUpdateTime));
        return tracked;
    }

    void UpdateTouch(TouchObject touchObject, Touch touch)
    {
        touchObject.nativeTouchPhase = touch.phase;
        touchObject.touchPoint = touch.position;
        if (touchObject.isTouchEnded)
            return;
        GetTouchableObjects(touch.position, touchObject.touchables);
        // The present holder is asked first, even if the finger has left it. If it declines, the
        // touch is offered down the list until one accepts, and a holder still in the list can be
        // asked again.
        if (touchObject.activeTouchable?.ProcessTouch(touchObject) == true)
            return;
        touchObject.activeTouchable = null;
        touchObject.activeTouchable = touchObject.touchables.FirstOrDefault(touchable => touchable.ProcessTouch(touchObject));
    }
}
