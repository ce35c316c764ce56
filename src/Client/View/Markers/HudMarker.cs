namespace Velkas.Client.View.Markers;

/// <summary>A HUD element held on the screen point a little above a world object.</summary>
public class HudMarker : UiElement
{
    public SceneObject? target;

    /// <summary>World units above the target's origin.</summary>
    public float heightOffset;

    public virtual void SetTarget(SceneObject? newTarget)
    {
        Initialize();
        target = newTarget;
        UpdatePosition();
        callTick = target != null;
    }

    public virtual void SetHeightOffset(float offset) => heightOffset = offset;

    public virtual void UpdatePosition()
    {
        if (!target.IsAlive() || HudCameras.Find() is not { } camera)
            return;
        Vector3 screen = camera.WorldToScreen(target.position + new Vector3(0, heightOffset, 0));
        rectTransform.screenPosition = new Vector2(screen.X, screen.Y);
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        SetTarget(null);
        base.Dispose();
    }

    protected override void Tick() => UpdatePosition();
}
