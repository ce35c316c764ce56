namespace Platform.Scene.Graphics;

/// <summary>
/// A band through world points that tapers from its first to its last, drawn as two crossed strips so that it reads from
/// any side. It keeps its own object at the world's origin, which should therefore sit at the root.
/// </summary>
public sealed class PolylineView : Component
{
    readonly Mesh strips = new([], []);
    readonly List<Vector3> points = [];
    MeshView? view;
    bool isDirty;

    public float startWidth = 0.1f, endWidth = 0.1f;
    public Color color = Color.white;
    public Material material = Material.additive;

    internal int pointCount => points.Count;

    public void SetPoints(ReadOnlySpan<Vector3> newPoints)
    {
        points.Clear();
        foreach (Vector3 point in newPoints)
            points.Add(point);
        isDirty = true;
    }

    protected override void OnCreated() => view = sceneObject.Add(new MeshView { mesh = strips, castsShadow = false });

    protected override void OnLateFrame()
    {
        if (view == null)
            return;
        (view.material, view.tint) = (material, color);
        (sceneObject.position, sceneObject.rotation, sceneObject.localScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        if (isDirty)
            Rebuild();
    }

    void Rebuild()
    {
        isDirty = false;
        int segments = Math.Max(points.Count - 1, 0);
        var vertices = new Vertex[segments * 8];
        var indices = new int[segments * 12];
        for (int i = 0; i < segments; i++)
        {
            Vector3 a = points[i], b = points[i + 1];
            Vector3 along = b - a;
            if (along.LengthSquared() < 1e-10f)
                along = Vector3.UnitZ;
            along = Vector3.Normalize(along);
            Vector3 side = Vector3.Cross(Vector3.UnitY, along);
            side = side.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(side);
            Vector3 lift = Vector3.Normalize(Vector3.Cross(along, side));
            float wa = Width(i) / 2, wb = Width(i + 1) / 2;
            int v = i * 8;
            Span<Vector3> corners = [a - side * wa, a + side * wa, b + side * wb, b - side * wb, a - lift * wa, a + lift * wa, b + lift * wb, b - lift * wb];
            for (int c = 0; c < 8; c++)
                vertices[v + c] = new Vertex(corners[c], Vector3.UnitY, Color.white, default, 1);
            ReadOnlySpan<int> quad = [0, 2, 1, 0, 3, 2, 4, 6, 5, 4, 7, 6];
            for (int k = 0; k < 12; k++)
                indices[i * 12 + k] = v + quad[k];
        }

        strips.Replace(vertices, indices);
    }

    float Width(int index) => points.Count < 2 ? startWidth : float.Lerp(startWidth, endWidth, (float)index / (points.Count - 1));
}
