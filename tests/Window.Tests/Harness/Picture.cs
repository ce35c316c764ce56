/*
 * Loads an image file into a texture whose row 0 is the bottom row, so that tests can sample and
 * search a screenshot in the same bottom-left coordinates that the game's answers use.
 */
using Raylib_cs;
using Color = Platform.Scene.Color;

namespace Window.Tests.Harness;

/// <summary>A screenshot, read from the bottom left as the screen is.</summary>
sealed class Picture
{
    readonly Texture pixels;

    public Picture(string path)
    {
        Assert.True(File.Exists(path), $"{path} was not written");
        var image = Raylib.LoadImage(path);
        pixels = new Texture(image.Width, image.Height);
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                // Raylib counts rows from the top, so for a picture 720 high, y 0 reads row 719
                // and y 719 reads row 0.
                var color = Raylib.GetImageColor(image, x, image.Height - 1 - y);
                pixels[x, y] = new Color(color.R / 255f, color.G / 255f, color.B / 255f);
            }
        }
        Raylib.UnloadImage(image);
    }

    public Vector2 size => new(pixels.width, pixels.height);

    public Color this[Vector2 point] => pixels[(int)point.X, (int)point.Y];

    /// <summary>The middle of the matching pixels in an area, which must hold some.</summary>
    public Vector2 Find(Predicate<Color> matches, Rect area)
    {
        var (sum, count) = (Vector2.Zero, 0);
        for (var y = area.min.Y; y < area.max.Y; y++)
        {
            for (var x = area.min.X; x < area.max.X; x++)
            {
                if (matches(this[new Vector2(x, y)]))
                    (sum, count) = (sum + new Vector2(x, y), count + 1);
            }
        }
        // At least 21 matches are needed, so a few stray pixels cannot pass for the thing sought
        // and the division never meets zero.
        Assert.True(count > 20, $"Only {count} pixels match in {area}");
        return sum / count;
    }
}
