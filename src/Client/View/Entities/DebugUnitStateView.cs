/*
 * Shows a unit's directions with pooled markers placed under this object. SetupObject takes the
 * markers and draws them at once if a frame exists, OnLateFrame redraws them while the match runs,
 * and ResetObject gives them back. UpdateVectors does the work: it turns the unit's local look
 * data into world points and lets Stretch lay a marker between two of them.
 */
using Platform.Deterministic.Frames;
using Platform.SceneLink;
using Velkas.Simulation.Movement;
using Velkas.Simulation.Weapons;

namespace Velkas.Client.View.Entities;

/// <summary>Draws a unit's body, look and weapon directions, for finding out why it aims where it does.</summary>
public sealed class DebugUnitStateView : EntityStateView
{
    DebugVectorsView? vectorsView;

    public override void SetupObject(EntityView view, GameView? owner)
    {
        base.SetupObject(view, owner);
        // Without a game view there is no pool; vectorsView stays null and UpdateVectors returns
        // at once.
        if (owner == null)
            return;
        SceneObject vectors = owner.viewsPool.Take(TemplatePathGame.unitDebugVectors);
        // The local pose is reset after parenting, so the markers share the unit's space whatever
        // pose the pooled object had.
        vectors.SetParent(sceneObject);
        (vectors.localPosition, vectors.localRotation, vectors.localScale) = (default, Quaternion.Identity, Vector3.One);
        vectorsView = vectors.Get<DebugVectorsView>();
        if (Session.frame is { } frame)
            UpdateVectors(frame);
    }

    public override void ResetObject()
    {
        // Released before the base call, which clears the gameView that leads to the pool.
        if (vectorsView != null)
            gameView?.viewsPool.Release(TemplatePathGame.unitDebugVectors, vectorsView.sceneObject);
        vectorsView = null;
        base.ResetObject();
    }

    public void UpdateVectors(Frame frame)
    {
        // A unit lacking either component leaves the markers as they were last drawn.
        if (vectorsView == null || !frame.TryGet(entity, out FixedTransform transform) || !frame.TryGet(entity, out Look look))
            return;
        Vector3 position = transform.position.ToVector3();
        Quaternion rotation = transform.rotation.ToQuaternion();
        Vector3 eye = VectorUtils.LocalToGlobal(look.eyePoint.ToVector3(), position, rotation);
        // Offsets are added in local space, then converted: an eye at (0, 1.6, 0) looking along
        // (0, 0, 1) ends at local (0, 1.6, 1).
        Vector3 lookEnd = VectorUtils.LocalToGlobal((look.eyePoint + look.lookDirection).ToVector3(), position, rotation);
        Vector3 aimEnd = VectorUtils.LocalToGlobal((look.eyePoint + look.aimTargetPoint).ToVector3(), position, rotation);
        frame.TryGet(entity, out WeaponInventory inventory);
        WeaponConfig? weapon = WeaponUtils.FindConfig(frame, entity, inventory.currentWeaponIndex);
        Vector3 weaponPoint = WeaponUtils.GetWeaponPoint(transform, look, weapon).ToVector3();

        if (vectorsView.lookRotationVector is { } lookVector)
            Stretch(lookVector, eye, lookEnd, look.eyePoint.ToVector3());
        // The body marker is only turned; its length and place stay as authored.
        vectorsView.bodyRotationVector?.rotation = rotation;
        if (vectorsView.weaponRotationVector is { } weaponVector)
        {
            // The weapon point is in world space, so it is set here and Stretch gets no local
            // position.
            weaponVector.position = weaponPoint;
            Stretch(weaponVector, weaponPoint, aimEnd, null);
        }
    }

    protected override void OnLateFrame()
    {
        if (RunningFrame() is { } frame)
            UpdateVectors(frame);
    }

    /// <summary>
    /// Turns the marker along the line and scales its z to the distance: from (0, 0, 0) to (0, 0,
    /// 2) gives a scale of (1, 1, 2). The start point does not move the marker.
    /// </summary>
    static void Stretch(SceneObject marker, Vector3 from, Vector3 to, Vector3? localPosition)
    {
        if (localPosition is { } local)
            marker.localPosition = local;
        Vector3 along = to - from;
        // Below a length of about 0.0001 there is no usable direction, so the old rotation stays
        // while the scale shrinks to almost nothing.
        if (along.LengthSquared() > 1e-8f)
            marker.rotation = Rotation.Facing(along);
        marker.localScale = new Vector3(1, 1, along.Length());
    }
}

/// <summary>Holds the three markers of <see cref="DebugUnitStateView"/>, each stretched along its local z axis.</summary>
public sealed class DebugVectorsView : EntityStateView
{
    public SceneObject? bodyRotationVector;
    public SceneObject? lookRotationVector;
    public SceneObject? weaponRotationVector;
}
