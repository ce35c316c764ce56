/*
 * Checks the geometry that MeshBuilder and MeshSimplifier produce. Each named solid is built
 * turned and mirrored, then tested triangle by triangle for winding, normals and closure; a thin
 * leaf is simplified and must keep only its two broad faces.
 */
using System.Numerics;
using Platform.Scene;
using Velkas.Content.Meshes;

namespace Velkas.Client.Tests.Content;

public class MeshKitTests
{
    /// <summary>
    /// Each solid must surround the origin, because the winding test takes a corner's position as
    /// the outward direction. That is why the barrel and the cone start at y = -1.
    /// </summary>
    static readonly Dictionary<string, Action<MeshBuilder>> solids = new()
    {
        ["box"] = mesh => mesh.Box(default, new(1, 2, 3), Color.white),
        ["shaped box"] = mesh => mesh.Box(default, new(1, 2, 3), Color.white, bevel: 0.1f, taper: 0.6f, skew: new(0.1f, 0.2f)),
        ["barrel"] = mesh => mesh.Cylinder(new(0, -1, 0), 1, 2, Color.white, bevel: 0.2f),
        ["cone"] = mesh => mesh.Cylinder(new(0, -1, 0), 1, 2, Color.white, taper: 0),
        ["rod along z"] = mesh => mesh.Rod(-Vector3.UnitZ, Vector3.UnitZ, 0.3f, 0.1f, Color.white),
        ["slanted rod"] = mesh => mesh.Rod(Vector3.One, -Vector3.One, 0.3f, 0.1f, Color.white),
        ["ball"] = mesh => mesh.Ball(default, new(1, 2, 3), Color.white),
        ["rock"] = mesh => mesh.Rock(default, Vector3.One, Color.white, seed: 4),
        ["slab"] = mesh => mesh.Slab(default, 0.2f, Color.white, new(0, 1), new(1, -1), new(-1, -1)),
    };

    public static TheoryData<string> solidNames => [.. solids.Keys];

    [Theory, MemberData(nameof(solidNames))]
    public void Solids_are_closed_and_face_outward_also_when_turned_and_mirrored(string name)
    {
        var mesh = new MeshBuilder().Mirrored(side => side.At(default, new(20, 30, 40), solids[name])).Build();

        Assert.NotEmpty(mesh.indices);
        var totalArea = Vector3.Zero;
        foreach (var triangle in mesh.indices.Chunk(3))
        {
            var (a, b, c) = (mesh.vertices[triangle[0]], mesh.vertices[triangle[1]], mesh.vertices[triangle[2]]);
            // The cross product points to the side given by the winding, and its length is twice
            // the triangle's area.
            var area = Vector3.Cross(b.position - a.position, c.position - a.position);
            Assert.True(Vector3.Dot(area, a.position) > 0, "Wound inward");
            // The lower bound leaves room for normals that are smoothed across neighbouring faces.
            Assert.InRange(Vector3.Dot(Vector3.Normalize(area), a.normal), 0.95f, 1.001f);
            totalArea += area;
        }
        // On a closed surface these vectors cancel out. A missing triangle with legs of 1 and 1
        // would leave a length of 1.
        Assert.InRange(totalArea.Length(), 0, 0.001f);
    }

    [Fact]
    public void A_far_stand_in_drops_a_thin_leafs_sides_and_keeps_its_broad_faces_their_colour_and_facing()
    {
        var leaf = new MeshBuilder()
            .Slab(new Vector3(0, 0.1f, 0), 0.02f, Color.Hex(0x3A8F4A), new(0, 2), new(1.5f, 0), new(0, -2), new(-1.5f, 0))
            .Build();
        var far = MeshSimplifier.Clustered(leaf, 0.35f);

        // The outline has four corners, so each broad face takes two triangles and the pair takes
        // four.
        Assert.Equal(4, far.triangleCount);
        Assert.True(leaf.triangleCount > far.triangleCount);
        Assert.All(far.vertices, corner => Assert.Equal(Color.Hex(0x3A8F4A), corner.color));
        Assert.All(far.indices.Chunk(3), triangle =>
        {
            var (a, b, c) = (far.vertices[triangle[0]], far.vertices[triangle[1]], far.vertices[triangle[2]]);
            Assert.InRange(Vector3.Dot(Vector3.Normalize(Vector3.Cross(b.position - a.position, c.position - a.position)), a.normal),
                0.999f, 1.001f);
            // The absolute value accepts faces that look up or down; a side face would give about
            // 0.
            Assert.InRange(MathF.Abs(a.normal.Y), 0.999f, 1.001f);
        });
    }
}
