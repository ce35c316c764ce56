namespace Platform.Scene.Graphics;

/// <summary>
/// A straight, tapered band between two world points, drawn as two crossed strips so that it reads from any side. It moves
/// its own object, which should therefore sit at the root.
/// </summary>
public sealed class LineView : Component
{
    readonly Mesh strips = new([], []);
    MeshView? view;
    (float start, float end) builtWidths = (-1, -1);

    public Vector3 start, end;
    public float startWidth = 0.1f, endWidth = 0.1f;
    public Color color = Color.white;
    public Material material = Material.additive;

    protected override void OnCreated() => view = sceneObject.Add(new MeshView { mesh = strips, castsShadow = false });

    protected override void OnLateFrame()
    {
        if (view == null)
            return;
        if (builtWidths != (startWidth, endWidth))
            Rebuild();
        Vector3 along = end - start;
        float length = along.Length();
        view.material = material;
        view.tint = color;
        sceneObject.position = start;
        sceneObject.rotation = length > 1e-4f ? Rotation.Facing(along / length) : Quaternion.Identity;
        sceneObject.localScale = new Vector3(1, 1, length);
    }

    void Rebuild()
    {
        builtWidths = (startWidth, endWidth);
        float a = startWidth / 2, b = endWidth / 2;
        Vertex Corner(float x, float y, float z) => new(new Vector3(x, y, z), Vector3.UnitY, Color.white, default, 1);
        strips.Replace(
            [
                Corner(-a, 0, 0), Corner(a, 0, 0), Corner(b, 0, 1), Corner(-b, 0, 1),
                Corner(0, -a, 0), Corner(0, a, 0), Corner(0, b, 1), Corner(0, -b, 1),
            ],
            [0, 2, 1, 0, 3, 2, 4, 6, 5, 4, 7, 6]);
    }
}
