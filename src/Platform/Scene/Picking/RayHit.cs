/*
 * Ties a distance along a world-space ray to the shape entered there.
 */
namespace Platform.Scene.Picking;

public readonly record struct RayHit(PickShape shape, Vector3 point, float distance)
{
    public SceneObject sceneObject => shape.sceneObject;
}
