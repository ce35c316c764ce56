namespace Velkas.Client.View.Entities;

/// <summary>Turns a shot's streak along the way it moved since the last frame.</summary>
public sealed class FaceTravel : Component
{
    Vector3 last;
    bool hasLast;

    protected override void OnActivated() => hasLast = false;

    protected override void OnLateFrame()
    {
        Vector3 now = sceneObject.position;
        Vector3 moved = now - last;
        if (hasLast && moved.LengthSquared() > 1e-6f)
            sceneObject.rotation = Rotation.Facing(moved);
        (last, hasLast) = (now, true);
    }
}
