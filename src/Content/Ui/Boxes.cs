using System.Numerics;
using Platform.Scene;
using Platform.Scene.Graphics;
using Platform.Scene.Ui;

namespace Velkas.Content.Ui;

/// <summary>Containers. Rows, columns and grids take the size of what they hold until they are given one.</summary>
public static class Boxes
{
    const float Gap = 2 * Theme.Step;

    /// <summary>An invisible rectangle whose children place themselves.</summary>
    public static SceneObject Box(params ReadOnlySpan<SceneObject> children) =>
        new SceneObject { layer = RenderLayers.Ui }.With(new LayoutRect()).Holding(children);

    /// <summary>Fills its parent and lets the pointer through.</summary>
    public static SceneObject Screen(params ReadOnlySpan<SceneObject> children) => Box(children).Stretched();

    public static SceneObject Row(params ReadOnlySpan<SceneObject> children) =>
        Box(children).With(new RowLayout { spacing = Gap, fitsWidth = true, fitsHeight = true });

    /// <summary>A caption at the left and its control at the right.</summary>
    public static SceneObject Row(string caption, SceneObject control) =>
        Row(Labels.Label(caption).Aligned(Placing.left), Spacer(), control).Tall(Theme.ControlHeight);

    /// <summary>Its children are as wide as it is; put one in a <c>Row</c> to keep its own width.</summary>
    public static SceneObject Column(params ReadOnlySpan<SceneObject> children) =>
        Box(children).With(new ColumnLayout { spacing = Gap, stretchesAcross = true, fitsWidth = true, fitsHeight = true });

    /// <param name="columns">0 takes as many as the width it is given holds.</param>
    public static SceneObject Grid(float cellWidth, float cellHeight, int columns, params ReadOnlySpan<SceneObject> children) =>
        Box(children).With(new GridLayout
        {
            cellSize = new Vector2(cellWidth, cellHeight),
            columns = columns,
            spacing = Gap,
            alignment = Placing.top,
            fitsWidth = columns > 0,
            fitsHeight = true,
        });

    public static SceneObject Spacer() => Box().Sized(0, 0).Flexible();

    public static SceneObject Divider() => Pictures.Picture(null, Theme.line).Sized(2, 2);

    /// <summary>A framed column that stops the pointer.</summary>
    public static SceneObject Panel(params ReadOnlySpan<SceneObject> children) =>
        Column(Pictures.Picture(Theme.panelFrame, Theme.line).Stretched()).Holding(children)
            .Padded(4 * Theme.Step, 4 * Theme.Step)
            .With(new Image { sprite = Theme.panelFace, color = Theme.panel });

    /// <summary>A dark inset whose children place themselves: a slot, or the ground of a list.</summary>
    public static SceneObject Well(params ReadOnlySpan<SceneObject> children) =>
        Pictures.Picture(Theme.controlFace, Theme.ink).Holding(children);

    /// <summary>Scrolls a column or grid up and down. Give it a height.</summary>
    public static SceneObject Scroll(out ScrollView scroll, SceneObject content)
    {
        const float trackWidth = Theme.Step;
        content.Wide(0).At(Placing.top);
        (content.rect.anchorMin, content.rect.anchorMax) = (Placing.topLeft, Placing.topRight);

        var viewport = Box(content).With(new Clip()).Stretched();
        viewport.rect.maxOffset = new Vector2(-2 * trackWidth, 0);
        var thumb = Pictures.Picture(Theme.pill, Theme.muted.WithAlpha(0.5f)).Stretched();
        var track = Box(thumb).Sized(trackWidth, 0).At(Placing.right);
        (track.rect.anchorMin, track.rect.anchorMax) = (Placing.bottomRight, Placing.topRight);

        scroll = new ScrollView { viewport = viewport.rect, content = content.rect, thumb = thumb.rect };
        return Box(viewport, track).With(new Graphic()).With(scroll);
    }

    /// <summary>A titled window in the middle of the screen, with a close button.</summary>
    public static SceneObject Dialog(string title, out Button closeButton, params ReadOnlySpan<SceneObject> rows)
    {
        var close = Controls.GlyphButton(Glyphs.close, out closeButton);
        return Window(Theme.DialogWidth, [Row(Labels.Title(title), Spacer(), close), Divider(), .. rows]);
    }

    /// <summary>A panel in the middle of a dimmed screen. Clicks beside the panel go through to what lies behind.</summary>
    public static SceneObject Window(float width, params ReadOnlySpan<SceneObject> rows)
    {
        var shadow = Pictures.Picture(Theme.shadow, Color.black.WithAlpha(0.35f)).Stretched(-5 * Theme.Step);
        shadow.rect.anchoredPosition = new Vector2(0, -Theme.Step);
        var window = Column(shadow, Panel(rows).Wide(width).Spaced(3 * Theme.Step)).At(Placing.middle);
        return Screen(Pictures.Picture(null, Theme.scrim).Stretched(), window);
    }
}
