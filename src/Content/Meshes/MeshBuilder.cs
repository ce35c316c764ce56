using System.Numerics;
using Platform.Scene;
using Platform.Scene.Graphics;

namespace Velkas.Content.Meshes;

/// <summary>
/// Gathers flat-shaded, vertex-coloured faces into one mesh. Faces list their corners clockwise, seen from the front.
/// </summary>
public sealed class MeshBuilder
{
    const float SmallestDoubledArea = 1e-9f;

    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];
    Matrix4x4 placement = Matrix4x4.Identity;
    bool isMirrored;
    float glow;

    public Mesh Build() => new([.. vertices], [.. indices]);

    /// <summary>Builds a part in its own space. The turn is pitch, yaw and roll in degrees.</summary>
    public MeshBuilder At(Vector3 position, Vector3 turn, Action<MeshBuilder> part) =>
        Placed(Turn(turn) * Matrix4x4.CreateTranslation(position), part);

    public MeshBuilder At(Vector3 position, Action<MeshBuilder> part) => Placed(Matrix4x4.CreateTranslation(position), part);

    /// <summary>Builds a part, and again reflected from right to left.</summary>
    public MeshBuilder Mirrored(Action<MeshBuilder> part)
    {
        part(this);
        return Placed(Matrix4x4.CreateScale(-1, 1, 1), part);
    }

    /// <summary>Builds a part several times, evenly turned about the y axis.</summary>
    public MeshBuilder Around(int count, Action<MeshBuilder> part)
    {
        for (var i = 0; i < count; i++)
            Placed(Matrix4x4.CreateRotationY(MathF.Tau * i / count), part);
        return this;
    }

    /// <summary>Builds a part that shines with its own colour.</summary>
    public MeshBuilder Glowing(Action<MeshBuilder> part, float strength = 1)
    {
        var outer = glow;
        glow = strength;
        part(this);
        glow = outer;
        return this;
    }

    public MeshBuilder Placed(Matrix4x4 partToParent, Action<MeshBuilder> part)
    {
        var outer = (placement, isMirrored);
        placement = partToParent * placement;
        isMirrored = placement.GetDeterminant() < 0;
        part(this);
        (placement, isMirrored) = outer;
        return this;
    }

    /// <summary>A flat, convex face. One with no area is left out.</summary>
    public MeshBuilder Face(Color color, params ReadOnlySpan<Vector3> corners)
    {
        Span<Vertex> face = stackalloc Vertex[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            face[i] = Corner(corners[i], color);
        return AddFace(face);
    }

    /// <summary>A triangle whose colour blends between its corners.</summary>
    public MeshBuilder Triangle((Vector3 at, Color color) a, (Vector3 at, Color color) b, (Vector3 at, Color color) c) =>
        AddFace([Corner(a.at, a.color), Corner(b.at, b.color), Corner(c.at, c.color)]);

    /// <summary>Copies a finished mesh in, as when scenery is merged into one chunk.</summary>
    public MeshBuilder Append(Mesh mesh)
    {
        for (var i = 0; i < mesh.indices.Length; i += 3)
            AddFace([mesh.vertices[mesh.indices[i]], mesh.vertices[mesh.indices[i + 1]], mesh.vertices[mesh.indices[i + 2]]]);
        return this;
    }

    /// <summary>Darkens what is built so far toward y = 0, which seats a thing on the ground.</summary>
    public MeshBuilder DarkenFoot(float height, float amount = 0.3f)
    {
        for (var i = 0; i < vertices.Count; i++)
        {
            var vertex = vertices[i];
            vertex.color = vertex.color.Shade(1 - amount * Math.Clamp(1 - vertex.position.Y / height, 0, 1));
            vertices[i] = vertex;
        }
        return this;
    }

    Vertex Corner(Vector3 position, Color color) => new(position, default, color, glow: glow);

    MeshBuilder AddFace(Span<Vertex> face)
    {
        foreach (ref var corner in face)
            corner.position = Vector3.Transform(corner.position, placement);
        if (isMirrored)
            face.Reverse();

        var normal = Vector3.Zero;
        var first = vertices.Count;
        for (var i = 2; i < face.Length; i++)
        {
            var area = Vector3.Cross(face[i - 1].position - face[0].position, face[i].position - face[0].position);
            if (area.Length() < SmallestDoubledArea)
                continue;

            normal += area;
            indices.AddRange([first, first + i - 1, first + i]);
        }

        if (normal == Vector3.Zero)
            return this;

        foreach (var corner in face)
            vertices.Add(corner with { normal = Vector3.Normalize(normal) });
        return this;
    }

    static Matrix4x4 Turn(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }
}
