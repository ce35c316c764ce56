/*
 * Carries four bytes in a mutable class, so a clone is a new object and changing one leaves the
 * other alone.
 */
namespace Zorv.Core;

public sealed class ColorData(byte r, byte g, byte b, byte a) : IClonable<ColorData>
{
    public byte r = r;
    public byte g = g;
    public byte b = b;
    public byte a = a;

    public ColorData() : this(0, 0, 0, 0)
    {
    }

    public ColorData MakeClone() => new(r, g, b, a);
}
