using System.Numerics;
using Platform.Scene.Ui;

namespace Velkas.Client.App.Common;

/// <summary>
/// An ability button that doubles as an aim stick. A tap uses the ability, a drag beyond <see cref="minRadius"/> aims it,
/// and coming back inside <see cref="cancelRadius"/> calls it off. The result of a release is held until it is consumed.
/// </summary>
public sealed class UiJoystickButton : UiComponent, IPressTarget, IDragFromPress
{
    enum Outcome
    {
        None,
        Tap,
        Aim,
        Cancel,
    }

    public LayoutRect? joystickThumb;
    public Image? joystickBackground;
    public LayoutRect? minRadiusRing;
    public LayoutRect? maxRadiusRing;
    public LayoutRect? cancelRadiusRing;

    // Radii are in the button's own units, measured from its pivot.
    public float minRadius = 40;
    public float maxRadius = 120;

    /// <summary>0 or less at creation means half of <see cref="minRadius"/>.</summary>
    public float cancelRadius;

    int? activePointerId;

    // What lifting the pointer now would do. Once it has left the tap zone it never returns to Tap.
    Outcome held;
    Outcome released;
    Vector2 lookInput;
    bool pendingCancel;

    public bool IsDown => activePointerId != null;

    public bool IsPressedForLook => released != Outcome.None ? !pendingCancel : held is Outcome.Tap or Outcome.Aim;

    public bool IsTouchStyleLookActive => isAiming || released == Outcome.Aim;

    bool isAiming => held is Outcome.Aim or Outcome.Cancel;

    /// <summary>The aim's direction times its strength, which is 1 from <see cref="maxRadius"/> on.</summary>
    public Vector2 GetLookInputVector() => IsTouchStyleLookActive ? lookInput : Vector2.Zero;

    public bool ConsumeCancelOnRelease()
    {
        var wasCancelled = pendingCancel;
        pendingCancel = false;
        return wasCancelled;
    }

    /// <summary>Call after reading a frame's input, so that only one frame sees a release. A cancel stays pending.</summary>
    public void ConsumeReleaseFrameStates() => released = Outcome.None;

    public void ApplyRingSizes()
    {
        FitRing(minRadiusRing, minRadius);
        FitRing(maxRadiusRing, maxRadius);
        FitRing(cancelRadiusRing, cancelRadius);
    }

    public void SetAimVisuals(bool aimMode)
    {
        joystickBackground?.sceneObject.isActive = aimMode;
        joystickThumb?.sceneObject.isActive = aimMode;
        minRadiusRing?.sceneObject.isActive = aimMode;
        maxRadiusRing?.sceneObject.isActive = aimMode;
        cancelRadiusRing?.sceneObject.isActive = aimMode;
    }

    public void HideAimVisuals() => SetAimVisuals(false);

    public void OnPress(Pointer pointer)
    {
        if (IsDown && pointer.id != activePointerId)
            return;
        Reset();
        activePointerId = pointer.id;
        held = Outcome.Tap;
        OnDrag(pointer);
    }

    public void OnDrag(Pointer pointer)
    {
        if (pointer.id != activePointerId)
            return;
        var point = rect.ScreenToLocal(pointer.position);
        if (!isAiming && point.Length() <= minRadius)
            return;
        Aim(point);
        SetAimVisuals(true);
    }

    public void OnRelease(Pointer pointer)
    {
        if (pointer.id != activePointerId)
            return;
        if (isAiming)
            Aim(rect.ScreenToLocal(pointer.position));
        released = held;
        pendingCancel = held == Outcome.Cancel;
        EndPress();
    }

    void IDragTarget.OnDragStart(Pointer pointer) { }

    void IDragTarget.OnDragEnd(Pointer pointer) { }

    protected override void OnCreated()
    {
        if (cancelRadius <= 0)
            cancelRadius = minRadius / 2;
        ApplyRingSizes();
        HideAimVisuals();
    }

    protected override void OnDeactivated() => Reset();

    static void FitRing(LayoutRect? ring, float radius)
    {
        ring?.extraSize = new Vector2(2 * radius);
        ring?.anchoredPosition = Vector2.Zero;
    }

    void Aim(Vector2 point)
    {
        var distance = point.Length();
        var direction = distance > 0.00001f ? point / distance : Vector2.Zero;
        var thumbOffset = direction * Math.Min(distance, maxRadius);
        held = distance <= cancelRadius ? Outcome.Cancel : Outcome.Aim;
        lookInput = maxRadius > 0 ? thumbOffset / maxRadius : Vector2.Zero;
        joystickThumb?.anchoredPosition = thumbOffset;
    }

    void EndPress()
    {
        activePointerId = null;
        held = Outcome.None;
        HideAimVisuals();
    }

    void Reset()
    {
        EndPress();
        released = Outcome.None;
        pendingCancel = false;
    }
}
