using Platform.Scene.Ui.Fonts;

namespace Platform.Scene.Ui;

/// <summary>The stage's interface: routes the pointer before a frame, lays out after it, and lists what to draw.</summary>
public sealed class UiSystem : IStageService
{
    readonly List<Canvas> roots = [];
    readonly LayoutPass layout = new();
    readonly PlacedGraphics placed = new();
    readonly PointerRouter router = new();
    readonly UiDrawList drawList = new();
    readonly List<Graphic> hitsUnderPointer = [];

    public static UiSystem current => Stage.current.Service<UiSystem>();

    /// <summary>The active ones, nested ones included, in the order they were activated.</summary>
    internal List<Canvas> canvases { get; } = [];

    internal GlyphAtlas glyphs { get; } = new();

    /// <summary>Lays everything out now, for code that measures what it has just built.</summary>
    public void UpdateLayout()
    {
        FindRoots();
        layout.Run(roots);
    }

    /// <summary>Fills the list with the graphics that take hits at a screen point, topmost first.</summary>
    public void FindHits(Vector2 point, List<Graphic> hits)
    {
        hits.Clear();
        FindRoots();
        placed.Collect(roots);
        var items = placed.items;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            var (graphic, at) = items[i];
            if (graphic.takesHits && at.takesHits && at.clip.Contains(point) && LayoutRect.Covers(at.area, at.toScreen, point))
                hits.Add(graphic);
        }
    }

    /// <summary>The active graphics of the root canvases, back to front, as the next picture draws them.</summary>
    internal List<Graphic> GraphicsInDrawOrder()
    {
        UpdateLayout();
        placed.Collect(roots);
        var graphics = new List<Graphic>(placed.items.Length);
        foreach (var (graphic, _) in placed.items)
            graphics.Add(graphic);
        return graphics;
    }

    /// <summary>The list is reused by the next call.</summary>
    public UiDrawList BuildDrawList()
    {
        UpdateLayout();
        placed.Collect(roots);
        glyphs.Trim();
        drawList.Clear();
        foreach (var (graphic, at) in placed.items)
        {
            // Text may reach beyond its rectangle, so the rectangle cannot tell that it is out of sight.
            var isInSight = !(graphic is Text ? at.clip : at.clip.Intersect(at.screenBox)).isEmpty;
            if (isInSight && at.alpha * graphic.alpha > 0)
                graphic.Paint(new UiPainter(drawList, at));
        }

        return drawList;
    }

    void IStageService.OnInput()
    {
        var mouse = Stage.current.devices.mouse;
        if (mouse.left.wasPressed)
            UpdateLayout();

        FindHits(mouse.position, hitsUnderPointer);
        router.Move(mouse.position, hitsUnderPointer.Count > 0 ? hitsUnderPointer[0].sceneObject : null);
        if (mouse.left.wasPressed)
            router.Press();
        else if (mouse.left.wasReleased)
            router.Release();

        router.Turn(mouse.wheel);
    }

    void IStageService.OnAfterFrame() => UpdateLayout();

    void FindRoots()
    {
        roots.Clear();
        foreach (var canvas in canvases)
        {
            if (!canvas.FitToScreen())
                continue;

            var place = roots.Count;
            while (place > 0 && roots[place - 1].sortOrder > canvas.sortOrder)
                place--;

            roots.Insert(place, canvas);
        }
    }
}
