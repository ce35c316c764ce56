using Platform.Deterministic.Frames;
using Platform.SceneLink;
using Velkas.Simulation.Damage;

namespace Velkas.Client.View.Entities;

/// <summary>Starts a bullet's view where the bullet left the muzzle; after that the view layer moves it.</summary>
public sealed class BulletEntityStateView : EntityStateView
{
    bool startPositionApplied;

    protected override void OnLateFrame()
    {
        if (startPositionApplied || entityView == null || Session.frame is not { } frame)
            return;
        startPositionApplied = true;
        if (frame.TryGet(entityView.entity, out Bullet bullet))
            sceneObject.position = bullet.startPosition.ToVector3();
    }
}
