using System.Runtime.CompilerServices;

namespace Velkas.Content.Shell;

/// <summary>The start splash's backdrop: a convoy crossing the mesas under a low sun.</summary>
static class TitlePicture
{
    const int Width = 1280, Height = 720;

    public static readonly Sprite sprite = new(new Texture(Width, Height, Paint));

    // Compiled when first called, with the colour helpers inlined: code compiled ahead calls each of them for a million
    // pixels, which took a splash four times as long to paint.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Paint(Texture texture)
    {
        Color[] ridgeColors = [Color.Hex(0xD9824F), Color.Hex(0xA85642), Color.Hex(0x633640), Color.Hex(0x241F2E)];
        Color[] sky = [.. Enumerable.Range(0, Height).Select(Sky)];
        uint[] pixels = texture.pixels;
        for (int x = 0; x < Width; x++)
        {
            float[] crests = [Mesas(x, 270, 70, 1), Mesas(x, 215, 55, 4), Dunes(x, 190, 2), Dunes(x, 135, 0) + Convoy(x)];
            for (int y = 0; y < Height; y++)
            {
                float fromSun = Vector2.Distance(new Vector2(x, y), new Vector2(640, 330));
                Color color = Color.Lerp(sky[y], Color.Hex(0xFFF0C2), Math.Max(110 - fromSun, 0.45f - fromSun / 900));
                for (int ridge = 0; ridge < crests.Length; ridge++)
                {
                    if (crests[ridge] > y)
                        color = Color.Lerp(color, ridgeColors[ridge], crests[ridge] - y);
                }

                pixels[y * Width + x] = color.packed;
            }
        }
    }

    static Color Sky(int y) =>
        Color.Lerp(Color.Lerp(Color.Hex(0xFFB23E), Color.Hex(0xC9605A), (y - 250) / 230f), Color.Hex(0x23304D), (y - 430) / 290f);

    static float Mesas(float x, float foot, float height, float shift) =>
        foot + height * Math.Clamp(3 * (MathF.Sin(x / 105 + shift) + 0.6f * MathF.Sin(x / 47 + 2 * shift)) - 1, 0, 1)
        + 5 * MathF.Sin(x / 31 + shift);

    static float Dunes(float x, float level, float shift) => level + 16 * MathF.Sin(x / 190 + shift) + 5 * MathF.Sin(x / 83);

    /// <summary>The outline of three trucks: load, gap, cab and bonnet.</summary>
    static float Convoy(int x) => x is < 170 or >= 530 ? 0 : ((x - 170) % 120) switch
    {
        < 4 => 0,
        < 56 => 40,
        < 60 => 16,
        < 76 => 33,
        < 92 => 20,
        _ => 0,
    };
}
