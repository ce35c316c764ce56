using Platform.Scene;
using Platform.Scene.Ui;

namespace Velkas.Content.Ui;

/// <summary>Images and gauges. None of them takes the pointer.</summary>
public static class Pictures
{
    const float BarHeight = 3 * Theme.Step;
    const float BarInset = 3;

    public static SceneObject Picture(Sprite? sprite, Color color) =>
        Boxes.Box().With(new Image { sprite = sprite, color = color, takesHits = false });

    public static SceneObject Icon(Sprite glyph, float size = 5 * Theme.Step) =>
        Picture(glyph, Theme.text).Sized(size, size).Set<Image>(image => image.keepsAspect = true);

    /// <summary>A place for a camera's picture.</summary>
    public static SceneObject Preview(out RawImage image) => Boxes.Box().With(image = new RawImage { takesHits = false });

    /// <summary>A bar worked through its fill amount.</summary>
    public static SceneObject Bar(out Image fill, Color color) =>
        Picture(Theme.barFace, Theme.ink).Sized(Theme.ButtonWidth, BarHeight)
            .Holding(Picture(Theme.barFace, color).Stretched(BarInset).As(out fill));

    /// <summary>A bar worked through a slider's value.</summary>
    public static SceneObject Gauge(out Slider slider, Color color)
    {
        var fill = Picture(Theme.barFace, color).Stretched();
        slider = new Slider { fill = fill.rect, isClickable = false };
        return Picture(Theme.barFace, Theme.ink).Sized(Theme.ButtonWidth, BarHeight)
            .Holding(Boxes.Box(fill).Stretched(BarInset)).With(slider);
    }

    /// <summary>Fills clockwise, as over a cooling ability.</summary>
    public static SceneObject Dial(out Image fill, Sprite sprite, Color color) =>
        Picture(sprite, color).As(out fill).Set<Image>(image => image.fillMode = FillMode.Radial);
}
