/*
 * Tests rays and points against the shapes and areas that add themselves on activation. Cast and
 * CastAll both go through Test, which moves the ray into a shape's own space and asks its Enter
 * for a distance.
 */
namespace Platform.Scene.Picking;

/// <summary>Answers what lies under a ray or a point. A ray that starts inside a shape does not hit it.</summary>
public sealed class Picker
{
    public const int AllLayers = ~0;

    internal List<PickShape> shapes { get; } = [];

    internal List<PickArea> areas { get; } = [];

    /// <summary>The nearest hit.</summary>
    public RayHit? Cast(Ray ray, float maxDistance = float.MaxValue, int layerMask = AllLayers, bool hitTriggers = true)
    {
        RayHit? nearest = null;
        foreach (PickShape shape in shapes)
        {
            // The best distance so far becomes the limit, so a tie keeps the earlier shape.
            if ((hitTriggers || !shape.isTrigger) && Test(shape, ray, nearest?.distance ?? maxDistance, layerMask) is { } hit)
                nearest = hit;
        }

        return nearest;
    }

    /// <summary>
    /// Hits come in the order of shapes, not by distance, and include triggers.
    /// </summary>
    public List<RayHit> CastAll(Ray ray) =>
        [.. shapes.Select(shape => Test(shape, ray, float.MaxValue, AllLayers)).OfType<RayHit>()];

    public List<PickArea> AreasAt(Vector2 worldPoint) =>
        areas.FindAll(area => area.area.Contains(area.sceneObject.ToLocal(new Vector3(worldPoint, 0)).AsVector2()));

    static RayHit? Test(PickShape shape, Ray ray, float maxDistance, int layerMask)
    {
        SceneObject target = shape.sceneObject;
        // An object scaled to zero on an axis has no inverse, so it cannot be hit.
        if ((layerMask >> target.layer & 1) == 0 || !Matrix4x4.Invert(target.worldMatrix, out Matrix4x4 toLocal))
            return null;
        // The direction is not normalised again, so the distance also holds in world space: at
        // scale 2 it is 0.5 long, and a surface 3 local units away gives 6.
        float? distance = shape.Enter(Vector3.Transform(ray.origin, toLocal), Vector3.TransformNormal(ray.direction, toLocal));
        return distance < maxDistance ? new RayHit(shape, ray.PointAt(distance.Value), distance.Value) : null;
    }
}
