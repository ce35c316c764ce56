using Platform.Deterministic.Frames;
using Platform.SceneLink;
using Velkas.Client.App.Common;
using Velkas.Simulation.Units;

namespace Velkas.Client.View.Markers;

/// <summary>A HUD element from the views pool that follows a point over a unit in the world.</summary>
public abstract class UnitFollowHud : UiElement
{
    /// <summary>Metres between the top of the unit's body and the point followed.</summary>
    const float Clearance = 0.5f;

    public UiFollow? uiFollow { get; private set; }

    public UiFollow? Follow() => uiFollow ??= sceneObject.Get<UiFollow>();

    public virtual void ResetObject()
    {
        Follow()?.SetTarget(null);
        uiFollow?.camera = null;
    }

    /// <summary>Takes one from the pool into the match's HUD, set to follow the top of the unit's body; none without a HUD.</summary>
    public static T? TakeOver<T>(GameView gameView, Frame frame, EntityId unit, string templateKey) where T : UnitFollowHud
    {
        if (gameView.ui is not { } ui)
            return null;
        frame.TryGet(unit, out BodyProps body);
        SceneObject taken = gameView.viewsPool.Take(templateKey);
        taken.SetParent(ui.hudContainer.sceneObject);
        (taken.localPosition, taken.localRotation, taken.localScale) = (default, Quaternion.Identity, Vector3.One);
        T? hud = taken.Get<T>();
        if (hud?.Follow() is { } follow)
        {
            Vector3 center = body.center.ToVector3();
            follow.offset = center with { Y = center.Y + body.sizeRadius.ToFloat() + Clearance };
            follow.camera = Camera.main;
        }
        return hud;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Follow();
    }
}
