namespace Platform.Scene.Graphics;

/// <summary>Triangles. The front of the triangle a, b, c is the side that Cross(b - a, c - a) points to.</summary>
public sealed class Mesh
{
    public Mesh(Vertex[] vertices, int[] indices) => Replace(vertices, indices);

    public Vertex[] vertices { get; private set; } = [];
    public int[] indices { get; private set; } = [];

    /// <summary>The corners of the box that holds every vertex.</summary>
    public Vector3 min { get; private set; }
    public Vector3 max { get; private set; }

    /// <summary>Grows with every change, so that the renderer knows when to upload again.</summary>
    public int version { get; private set; }

    public int triangleCount => indices.Length / 3;

    public void Replace(Vertex[] newVertices, int[] newIndices)
    {
        if (newIndices.Length % 3 != 0 || newIndices.Any(index => (uint)index >= newVertices.Length))
            throw new ArgumentException("Indices must come in threes and name existing vertices.", nameof(newIndices));

        vertices = newVertices;
        indices = newIndices;
        min = max = vertices.Length > 0 ? vertices[0].position : Vector3.Zero;
        foreach (var vertex in vertices)
        {
            min = Vector3.Min(min, vertex.position);
            max = Vector3.Max(max, vertex.position);
        }
        version++;
    }

    /// <summary>A white unit square in the xy plane that faces -z, toward an unturned camera.</summary>
    public static Mesh quad { get; } = new(
        [QuadCorner(0, 0), QuadCorner(0, 1), QuadCorner(1, 1), QuadCorner(1, 0)],
        [0, 1, 2, 0, 2, 3]);

    static Vertex QuadCorner(float u, float v) =>
        new(new Vector3(u - 0.5f, v - 0.5f, 0), -Vector3.UnitZ, Color.white, new Vector2(u, v));
}
