/*
 * Derives colours by alpha, replaced or scaled: 0.5 multiplied by 0.5 gives 0.25.
 */
namespace Zorv.Engine;

public static class ColorUtils
{
    public static Color SetAlpha(this Color color, float a) => color.WithAlpha(a);

    public static Color MultiplyAlpha(this Color color, float a) => color.WithAlpha(color.a * a);
}
