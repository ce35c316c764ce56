using System.Numerics;
using Platform.Scene;

namespace Velkas.Content.Meshes;

/// <summary>Open shapes that face up: the ground and the marks on it.</summary>
public static class Surfaces
{
    /// <summary>Faceted ground over a rectangle of (x, z). Each facet takes the colour given for its middle.</summary>
    public static MeshBuilder Ground(
        this MeshBuilder mesh, Vector2 from, Vector2 to, float cellSize,
        Func<Vector2, float> heightAt, Func<Vector3, Color> colorAt)
    {
        var cells = Vector2.Max(Vector2.One, Vector2.Round((to - from) / cellSize));
        for (var row = 0; row < cells.Y; row++)
        {
            for (var column = 0; column < cells.X; column++)
            {
                var (a, b) = (Corner(column, row), Corner(column, row + 1));
                var (c, d) = (Corner(column + 1, row + 1), Corner(column + 1, row));

                // Alternating diagonals keep the facets from lining up into stripes.
                if ((row + column) % 2 == 1)
                    (a, b, c, d) = (b, c, d, a);
                mesh.Face(colorAt((a + b + c) / 3), a, b, c).Face(colorAt((a + c + d) / 3), a, c, d);
            }
        }
        return mesh;

        Vector3 Corner(int column, int row)
        {
            var point = from + (to - from) * new Vector2(column, row) / cells;
            return new Vector3(point.X, heightAt(point), point.Y);
        }
    }

    /// <summary>A flat rectangle facing up, <paramref name="size"/> along x and z, for marks that lie on the ground.</summary>
    public static MeshBuilder Patch(this MeshBuilder mesh, Vector3 centre, Vector2 size, Color color)
    {
        var (x, z) = (size.X / 2, size.Y / 2);
        return mesh.Face(color,
            centre + new Vector3(-x, 0, -z), centre + new Vector3(-x, 0, z), centre + new Vector3(x, 0, z), centre + new Vector3(x, 0, -z));
    }

    /// <summary>A flat band whose colour blends from its inner to its outer edge. An inner radius of 0 makes a disc.</summary>
    public static MeshBuilder Ring(
        this MeshBuilder mesh, Vector3 centre, float innerRadius, float outerRadius, Color inner, Color outer, int sides = 32)
    {
        for (var i = 0; i < sides; i++)
        {
            mesh.Triangle((Rim(i, innerRadius), inner), (Rim(i, outerRadius), outer), (Rim(i + 1, outerRadius), outer));
            mesh.Triangle((Rim(i, innerRadius), inner), (Rim(i + 1, outerRadius), outer), (Rim(i + 1, innerRadius), inner));
        }
        return mesh;

        Vector3 Rim(int step, float radius) =>
            centre + new Vector3(float.SinPi(2f * step / sides), 0, float.CosPi(2f * step / sides)) * radius;
    }
}
