using System.Numerics;
using Platform.Scene;
using Platform.Scene.Graphics;
using Zorv.Engine;

namespace Velkas.Client.App.Common;

/// <summary>Stays on the screen point of a world object.</summary>
public class UiFollow : UiElement
{
    /// <summary>The part that is hidden while the followed point is out of view.</summary>
    public SceneObject? root;

    public Camera? camera;

    /// <summary>The followed point, in the target's own space.</summary>
    public Vector3 offset;

    public SceneObject? target { get; private set; }

    public static bool IsPointOutsideFrustum(Vector3 worldPoint, Camera camera)
    {
        var clip = Vector4.Transform(worldPoint, camera.worldToClip);
        if (clip.W == 0)
            return true;
        var reach = Vector3.Abs(clip.AsVector3() / clip.W);
        return reach.X > 1 || reach.Y > 1 || reach.Z > 1;
    }

    public void SetTarget(SceneObject? target)
    {
        Initialize();
        this.target = target;
        UpdatePosition();
    }

    public virtual void UpdatePosition()
    {
        if (!target.IsAlive() || !camera.IsAlive())
            return;
        var point = target.ToWorld(offset);
        rectTransform.screenPosition = camera.WorldToScreen(point).AsVector2();
        root?.isActive = !IsPointOutsideFrustum(point, camera);
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        SetTarget(null);
        camera = null;
        base.Dispose();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        SetTarget(target);
    }

    protected override void OnLateFrame() => UpdatePosition();
}
