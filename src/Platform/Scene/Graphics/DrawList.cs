using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Scene.Graphics;

[StructLayout(LayoutKind.Sequential)]
public readonly record struct DrawInstance(Matrix4x4 localToWorld, Color tint);

/// <summary>A run of a draw list's instances that one call can draw.</summary>
public readonly record struct DrawBatch(Mesh mesh, Material material, int first, int count);

/// <summary>
/// What one projection sees, in drawing order: opaque surfaces grouped by mesh and material, then blended ones from far to
/// near, then those that are always on top. Refilling it allocates nothing once it has grown.
/// </summary>
public sealed class DrawList
{
    readonly List<long> keys = [];
    readonly List<(MeshView view, Mesh mesh, Matrix4x4 placement)> visible = [];
    readonly List<DrawInstance> instanceList = [];
    readonly List<DrawBatch> batchList = [];

    public ReadOnlySpan<DrawInstance> instances => CollectionsMarshal.AsSpan(instanceList);
    public ReadOnlySpan<DrawBatch> batches => CollectionsMarshal.AsSpan(batchList);

    /// <summary>Views lying wholly deeper than <paramref name="hiddenBeyond"/> metres are left out: fog has covered them.</summary>
    public void CollectVisible(RenderWorld world, Camera camera, float hiddenBeyond = float.PositiveInfinity) =>
        Collect(world, camera.worldToClip, camera.layerMask, castersOnly: false, hiddenBeyond, default);

    /// <summary>What the sun sees of casters whose shadows can fall where the camera shows shadows.</summary>
    public void CollectShadowCasters(RenderWorld world, Camera camera, in ShadowView shadow) =>
        Collect(world, shadow.worldToClip, camera.layerMask, castersOnly: true, float.PositiveInfinity, shadow);

    void Collect(
        RenderWorld world, in Matrix4x4 worldToClip, int layerMask, bool castersOnly, float hiddenBeyond, in ShadowView shadow)
    {
        keys.Clear();
        visible.Clear();
        var frustum = new Frustum(worldToClip);
        foreach (var view in world.views)
        {
            if (view.mesh is not { triangleCount: > 0 } mesh || !RenderLayers.Contains(layerMask, view.sceneObject.layer))
                continue;
            if (castersOnly && !(view.castsShadow && view.material is { isLit: true, blending: Blending.Opaque }))
                continue;

            var placement = view.sceneObject.worldMatrix;
            var centre = Vector3.Transform((mesh.min + mesh.max) / 2, placement);
            var halfSize = TurnedHalfSize((mesh.max - mesh.min) / 2, placement);
            if (!frustum.Touches(centre, halfSize))
                continue;

            // A perspective projection's w is the depth in front of the eye, which is what the fog is measured by.
            var clip = Vector4.Transform(centre, worldToClip);
            var radius = halfSize.Length();
            if (clip.W - radius > hiddenBeyond)
                continue;
            // How deep it lies in front of the camera: the clip's w, or for the sun's square view the camera's own axis.
            var depth = castersOnly ? Vector4.Dot(shadow.depthAxis, new Vector4(centre, 1)) : clip.W;
            if (castersOnly && (depth - radius > shadow.deepestCasterDepth || depth + radius < shadow.nearestCasterDepth))
                continue;

            var drawn = view.farMesh is { } far && depth - radius > view.farFrom ? far : mesh;
            keys.Add(SortKey(drawn, view.material, clip.Z));
            visible.Add((view, drawn, placement));
        }

        CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(visible));
        GroupIntoBatches();
    }

    void GroupIntoBatches()
    {
        instanceList.Clear();
        batchList.Clear();
        foreach (var (view, mesh, placement) in visible)
        {
            if (batchList.Count > 0 && batchList[^1] is var last && last.mesh == mesh && last.material == view.material)
                batchList[^1] = last with { count = last.count + 1 };
            else
                batchList.Add(new DrawBatch(mesh, view.material, instanceList.Count, 1));
            instanceList.Add(new DrawInstance(placement, view.tint));
        }
    }

    static Vector3 TurnedHalfSize(Vector3 half, in Matrix4x4 m) =>
        Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * half.X
        + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * half.Y
        + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * half.Z;

    /// <summary>The pass in the top bits, then the depth where it matters, then a number shared by views that batch.</summary>
    static long SortKey(Mesh mesh, Material material, float depth)
    {
        const long FarthestStep = (1 << 28) - 1;
        var group = (uint)HashCode.Combine(RuntimeHelpers.GetHashCode(mesh), RuntimeHelpers.GetHashCode(material));
        var pass = (material.isAlwaysOnTop ? 4L : 0) + (long)material.blending;

        // Added light looks the same in any order, so only see-through surfaces give up batching for depth.
        var nearness = material.blending == Blending.Transparent
            ? FarthestStep - Math.Clamp((long)((depth + 64.0) * 65536), 0, FarthestStep)
            : 0;
        return pass << 60 | nearness << 32 | group;
    }
}
