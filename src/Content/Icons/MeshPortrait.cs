/*
 * Turns a mesh into a square picture with a small software rasteriser. Of hands the texture a
 * painter that runs Draw and then Shrink. Draw turns, centres and scales the mesh, shades each
 * triangle once and passes it to Fill, which keeps the nearest colour for each sample. Shrink
 * averages each block of samples into one pixel.
 */
namespace Velkas.Content.Icons;

/// <summary>Paints a mesh into a texture, in one fixed light and without a window.</summary>
public static class MeshPortrait
{
    const int Size = 192, Samples = 2, Span = Size * Samples;
    const float Margin = 0.92f;

    /// <summary>
    /// A direction in view space, where a smaller z is nearer the viewer. Normals are turned by the
    /// view before they meet it, so the light stays in place whatever the turn of the mesh.
    /// </summary>
    static readonly Vector3 toLight = Vector3.Normalize(new Vector3(-0.5f, 0.7f, -0.6f));

    /// <param name="turn">Degrees of yaw, tilt and roll. At a yaw of 180 the mesh faces the viewer.</param>
    /// <param name="framedAbove">Only what lies above this height is fitted to the picture, as for a bust.</param>
    public static Texture Of(Func<Mesh> mesh, Vector3 turn, float framedAbove = float.MinValue) =>
        new(Size, Size, texture => Shrink(Draw(mesh(), Vector3.DegreesToRadians(turn), framedAbove), texture.pixels));

    static Vector4[] Draw(Mesh mesh, Vector3 turn, float framedAbove)
    {
        // The leftmost matrix applies first: yaw, then tilt, then roll.
        var view = Matrix4x4.CreateRotationY(turn.X) * Matrix4x4.CreateRotationX(-turn.Y) * Matrix4x4.CreateRotationZ(turn.Z);
        var framed = mesh.vertices.Where(v => v.position.Y >= framedAbove).Select(v => Vector3.Transform(v.position, view)).ToArray();
        // Aggregate throws on an empty sequence, so framedAbove must leave at least one vertex.
        var (min, max) = (framed.Aggregate(Vector3.Min), framed.Aggregate(Vector3.Max));
        // The larger side fills 0.92 of the 384 samples, about 353, so a mesh 2 wide and 1 high
        // gets a zoom of about 177.
        var zoom = Span * Margin / MathF.Max(max.X - min.X, max.Y - min.Y);
        var toPicture = view * Matrix4x4.CreateTranslation(-(min + max) / 2) * Matrix4x4.CreateScale(zoom)
            * Matrix4x4.CreateTranslation(Span / 2f, Span / 2f, 0);

        var colors = new Vector4[Span * Span];
        var depths = new float[Span * Span];
        Array.Fill(depths, float.MaxValue);
        for (var i = 0; i < mesh.indices.Length; i += 3)
        {
            var first = mesh.vertices[mesh.indices[i]];
            var light = 0.58f + 0.6f * MathF.Max(Vector3.Dot(Vector3.TransformNormal(first.normal, view), toLight), 0);
            Fill(Corner(i), Corner(i + 1), Corner(i + 2), first.color.Shade(light).ToVector(), colors, depths);
        }
        return colors;

        Vector3 Corner(int index) => Vector3.Transform(mesh.vertices[mesh.indices[index]].position, toPicture);
    }

    static void Fill(Vector3 a, Vector3 b, Vector3 c, Vector4 color, Vector4[] colors, float[] depths)
    {
        var area = Side(a, b, c.X, c.Y);
        // Front faces run clockwise on the picture and have a negative area. Back faces stop here,
        // and so do triangles seen edge on, whose area of zero would spoil the division below.
        if (area >= 0)
            return;
        var min = Vector3.Max(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Zero);
        var max = Vector3.Min(Vector3.Max(a, Vector3.Max(b, c)), new Vector3(Span - 1));
        for (var y = (int)min.Y; y <= max.Y; y++)
        {
            for (var x = (int)min.X; x <= max.X; x++)
            {
                // The weights add up to area and share its sign inside the triangle. With corners
                // (0, 0), (0, 4) and (4, 0) the area is -16, and the sample (1, 1) gets -8, -4 and
                // -4: a half, a quarter and a quarter of the corner depths.
                var (u, v, w) = (Side(b, c, x, y), Side(c, a, x, y), Side(a, b, x, y));
                var depth = (u * a.Z + v * b.Z + w * c.Z) / area;
                if (u <= 0 && v <= 0 && w <= 0 && depth < depths[y * Span + x])
                    (depths[y * Span + x], colors[y * Span + x]) = (depth, color);
            }
        }
    }

    static float Side(Vector3 from, Vector3 to, float x, float y) => (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);

    static void Shrink(Vector4[] samples, uint[] pixels)
    {
        for (var i = 0; i < pixels.Length; i++)
        {
            // Pixel 193 is column 1 of row 1, so its block starts at (384 + 1) * 2 = 770. The sum
            // below is written out for Samples = 2 and must change with it.
            var at = (i / Size * Span + i % Size) * Samples;
            var sum = samples[at] + samples[at + 1] + samples[at + Span] + samples[at + Span + 1];
            // Colour is divided by the summed alpha, so empty samples don't darken an edge: three
            // opaque samples of four give their mean colour at an alpha of 0.75.
            if (sum.W > 0)
                pixels[i] = new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W / (Samples * Samples)).packed;
        }
    }
}
