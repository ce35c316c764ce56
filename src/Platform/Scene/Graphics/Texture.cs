namespace Platform.Scene.Graphics;

/// <summary>A picture of <see cref="Color.packed"/> pixels, row 0 at the bottom.</summary>
/// <param name="paint">Fills the pixels when they are first needed, so that pictures nobody sees cost nothing.</param>
public class Texture(int width, int height, Action<Texture>? paint = null)
{
    uint[]? data;

    public int width { get; } = width;

    public int height { get; } = height;

    /// <summary>Blend between pixels when drawn; otherwise take the nearest.</summary>
    public bool isSmooth { get; init; } = true;

    /// <summary>Grows with every change, which tells the renderer to upload the pixels again.</summary>
    public int version { get; private set; }

    /// <summary>Call <see cref="MarkChanged"/> after writing to these.</summary>
    public uint[] pixels
    {
        get
        {
            if (data == null)
            {
                data = new uint[width * height];
                paint?.Invoke(this);
            }

            return data;
        }
    }

    public Color this[int x, int y]
    {
        get => Color.Unpack(pixels[y * width + x]);
        set
        {
            pixels[y * width + x] = value.packed;
            version++;
        }
    }

    public void MarkChanged() => version++;
}
