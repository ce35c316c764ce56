using Platform.Scene.Ui.Fonts;

namespace Platform.Scene.Ui;

/// <summary>A label. It understands &lt;color=name&gt;, &lt;color="name"&gt;, &lt;color=#RRGGBB&gt; and &lt;s&gt;.</summary>
public sealed class Text : Graphic, ILayoutStep
{
    readonly TextBlock block = new();

    /// <summary>A label lets the pointer through unless told otherwise.</summary>
    public Text() => takesHits = false;

    [System.Diagnostics.CodeAnalysis.AllowNull]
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
    public Vector2 textSize => Typeset(rect.size).size;

    void ILayoutStep.Fit(int axis)
    {
        if (axis == 0 ? fitsWidth : fitsHeight)
            rect.size = rect.size.WithElement(axis, textSize[axis]);
    }

    void ILayoutStep.Arrange(int axis)
    {
    }

    internal override void Paint(in UiPainter painter) => TextPainter.Paint(painter, this, Typeset(painter.area.size));

    TextBlock Typeset(Vector2 room)
    {
        room = new Vector2(fitsWidth ? float.MaxValue : room.X, fitsHeight ? float.MaxValue : room.Y);
        block.Set(new TextBlock.Request(text, font, palette, fontSize, minFontSize, wraps, room));
        return block;
    }
}
