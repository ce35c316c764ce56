using System.Numerics;
using Platform.Scene;
using Platform.Scene.Graphics;

namespace Velkas.Content.Meshes;

/// <summary>
/// Lighter stand-ins for scenery seen from far off. Corners that lie within one cell of a grid are drawn together to
/// their average, and a face whose corners meet is dropped: the thin sides of leaves, bevels and small knobs go, the
/// broad faces and the outline stay. Each face keeps its colours and is shaded flat again.
/// </summary>
public static class MeshSimplifier
{
    public static Mesh Clustered(Mesh mesh, float cellSize)
    {
        var sums = new Dictionary<(int, int, int), (Vector3 sum, int count)>();
        foreach (Vertex vertex in mesh.vertices)
        {
            var cell = CellOf(vertex.position, cellSize);
            var (sum, count) = sums.GetValueOrDefault(cell);
            sums[cell] = (sum + vertex.position, count + 1);
        }

        var vertices = new List<Vertex>();
        var shared = new Dictionary<(Vector3, Vector3, Color, Vector2, float), int>();
        var indices = new List<int>();
        Span<Vertex> face = stackalloc Vertex[3];
        for (int i = 0; i + 2 < mesh.indices.Length; i += 3)
        {
            var (a, b, c) = (CellOf(mesh.vertices[mesh.indices[i]].position, cellSize),
                CellOf(mesh.vertices[mesh.indices[i + 1]].position, cellSize),
                CellOf(mesh.vertices[mesh.indices[i + 2]].position, cellSize));
            if (a == b || b == c || a == c)
                continue;

            face[0] = Moved(mesh.vertices[mesh.indices[i]], a);
            face[1] = Moved(mesh.vertices[mesh.indices[i + 1]], b);
            face[2] = Moved(mesh.vertices[mesh.indices[i + 2]], c);
            var normal = Vector3.Cross(face[1].position - face[0].position, face[2].position - face[0].position);
            if (normal.LengthSquared() < 1e-12f)
                continue;

            normal = Vector3.Normalize(normal);
            foreach (Vertex corner in face)
            {
                var key = (corner.position, normal, corner.color, corner.uv, corner.glow);
                if (!shared.TryGetValue(key, out int index))
                {
                    shared[key] = index = vertices.Count;
                    vertices.Add(corner with { normal = normal });
                }
                indices.Add(index);
            }
        }

        return new Mesh([.. vertices], [.. indices]);

        Vertex Moved(Vertex vertex, (int, int, int) cell)
        {
            var (sum, count) = sums[cell];
            return vertex with { position = sum / count };
        }
    }

    private static (int, int, int) CellOf(Vector3 at, float cellSize) =>
        ((int)MathF.Floor(at.X / cellSize), (int)MathF.Floor(at.Y / cellSize), (int)MathF.Floor(at.Z / cellSize));
}
