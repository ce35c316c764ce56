/*
 * Feeds the camera rig a target each frame, one unit above the active entity's position, and
 * leaves the rig's movement to the controller.
 */
using Platform.Deterministic.Frames;
using Platform.SceneLink;
using Velkas.Client.App.Common;
using Velkas.Client.View;

namespace Velkas.Content.MatchScene;

/// <summary>Keeps the main camera over the unit the local player controls, looking down from the south.</summary>
public sealed class ControlledUnitCameraStandIn : Component
{
    static readonly Vector3 lift = new(0, 1, 0);

    /// <summary>
    /// Must be assigned before a frame finds a position, since it is used without a null check.
    /// </summary>
    public CameraController rig = null!;

    protected override void OnFrame()
    {
        if (GameView.instance is not { localPlayerUiController: { } hud, entityViewUpdater: { } views })
            return;
        // The entity's view is preferred; without one, its transform in the session frame serves.
        // With neither, the rig keeps its last target.
        if (views.GetView(hud.activeEntity) is { } view)
            rig.targetPos = view.sceneObject.position + lift;
        else if (Session.frame is { } frame && frame.TryGet(hud.activeEntity, out FixedTransform placed))
            rig.targetPos = placed.position.ToVector3() + lift;
    }
}
