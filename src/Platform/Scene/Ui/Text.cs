using System.Diagnostics.CodeAnalysis;
using Platform.Scene.Ui.Fonts;

namespace Platform.Scene.Ui;

/// <summary>A label. It understands &lt;color=name&gt;, &lt;color="name"&gt;, &lt;color=#RRGGBB&gt; and &lt;s&gt;.</summary>
public sealed class Text : Graphic, ILayoutStep
{
    readonly TextBlock block = new();
    TextBlock? squeezed;

    /// <summary>A label lets the pointer through unless told otherwise.</summary>
    public Text() => takesHits = false;

    [AllowNull]
    public string text { get; set => field = value ?? ""; } = "";

    public Font font { get => field ?? Font.fallback; set; }

    /// <summary>The em, in reference units.</summary>
    public float fontSize { get; set; } = 28;

    /// <summary>When above 0, text that does not fit its rectangle shrinks, down to this size.</summary>
    public float minFontSize { get; set; }

    /// <summary>(0, 0) is the bottom left, (1, 1) the top right.</summary>
    public Vector2 alignment { get; set; } = new(0.5f);

    public bool wraps { get; set; }
    public bool isStruckThrough { get; set; }
    public float outlineWidth { get; set; }
    public Color outlineColor { get; set; } = Color.black;

    /// <summary>What the colour names in tags stand for.</summary>
    public IReadOnlyDictionary<string, Color> palette { get; set; } = TextMarkup.plainColors;

    /// <summary>Sizes the rectangle to the text.</summary>
    public bool fitsWidth { get; set; }

    public bool fitsHeight { get; set; }

    /// <summary>The room the text takes in its present rectangle.</summary>
    internal Vector2 textSize => Typeset(rect.size).size;

    void ILayoutStep.Fit(int axis)
    {
        if (axis == 0 ? fitsWidth : fitsHeight)
            rect.size = rect.size.WithElement(axis, textSize[axis]);
    }

    void ILayoutStep.Arrange(int axis)
    {
    }

    internal override void Paint(in UiPainter painter)
    {
        // A column or grid may give less width than the text asked for.
        var shown = Typeset(painter.area.size);
        if (fitsWidth && shown.size.X > painter.area.width + 1)
            shown = Typeset(squeezed ??= new TextBlock(), painter.area.size);

        TextPainter.Paint(painter, this, shown);
    }

    TextBlock Typeset(Vector2 room) =>
        Typeset(block, new Vector2(fitsWidth ? float.MaxValue : room.X, fitsHeight ? float.MaxValue : room.Y));

    TextBlock Typeset(TextBlock target, Vector2 room)
    {
        target.Set(new TextBlock.Request(text, font, palette, fontSize, minFontSize, wraps, room));
        return target;
    }
}
