using System.Runtime.InteropServices;

namespace Platform.Scene.Ui;

/// <summary>Where a rectangle lies on the screen, and what it inherits from the groups and clips above it.</summary>
record struct Placement(Rect area, Matrix3x2 toScreen, Rect clip, float alpha, bool takesHits)
{
    /// <summary>The upright box around the rectangle, in pixels.</summary>
    public readonly Rect screenBox
    {
        get
        {
            var across = Vector2.Abs(new Vector2(toScreen.M11, toScreen.M12) * area.width);
            var up = Vector2.Abs(new Vector2(toScreen.M21, toScreen.M22) * area.height);
            var center = Vector2.Transform(area.center, toScreen);
            return Rect.Between(center - (across + up) / 2, center + (across + up) / 2);
        }
    }
}

/// <summary>The active graphics of the root canvases, back to front. Drawing and hit testing both read this.</summary>
sealed class PlacedGraphics
{
    readonly List<(Graphic graphic, Placement placement)> list = [];

    public ReadOnlySpan<(Graphic graphic, Placement placement)> items => CollectionsMarshal.AsSpan(list);

    public void Collect(List<Canvas> roots)
    {
        list.Clear();
        foreach (var canvas in roots)
            Visit(canvas.sceneObject, new Placement(default, Matrix3x2.Identity, canvas.pixelRect, 1, true));
    }

    void Visit(SceneObject target, in Placement parent)
    {
        if (!target.isActive || target.isDoomed)
            return;

        var own = parent;
        var rect = target.driver as LayoutRect;
        own.area = rect?.AreaOf(rect.SizeIn(parent.area)) ?? default;
        var position = rect?.PositionIn(parent.area) ?? target.localPosition.AsVector2();
        own.toScreen = LayoutRect.ToParent(target, position) * parent.toScreen;

        var firstGraphic = list.Count;
        var components = target.components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.isRunning)
                continue;

            if (component is Graphic graphic)
                list.Add((graphic, default));
            else if (component is CanvasGroup group)
                (own.alpha, own.takesHits) = (own.alpha * group.alpha, own.takesHits && group.takesHits);
            else if (component is Clip)
                own.clip = own.clip.Intersect(own.screenBox);
        }

        // A group or clip also applies to the graphics that precede it on its own object.
        foreach (ref var item in CollectionsMarshal.AsSpan(list)[firstGraphic..])
            item.placement = own;

        var children = target.children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], own);
    }
}
