using Platform.Scene.Ui;

namespace Zorv.Engine.Widgets;

public static class ScrollRectUtils
{
    const int Vertical = 1;

    /// <summary>The upright box around the source's corners, in the target's own space.</summary>
    public static (Vector3 center, Vector3 extents) TransformBoundsTo(LayoutRect? source, LayoutRect target)
    {
        if (!source.IsAlive())
            return default;
        Span<Vector3> corners = stackalloc Vector3[4];
        source.GetWorldCorners(corners);
        var (min, max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (var corner in corners)
        {
            var point = target.sceneObject.ToLocal(corner);
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }
        return ((min + max) / 2, (max - min) / 2);
    }

    /// <summary>A distance as a share of the scrollable length on axis 0, 1 or 2; 0 when there is nothing to scroll.</summary>
    public static float NormalizeScrollDistance(ScrollView scrollView, int axis, float distance)
    {
        var view = ViewOf(scrollView);
        var hidden = (TransformBoundsTo(scrollView.content, view).extents * 2 - new Vector3(view.size, 0))[axis];
        return hidden == 0 ? 0 : distance / hidden;
    }

    /// <summary>Scrolls vertically until the target is centred, as far as the content allows.</summary>
    public static void ScrollToCeneter(ScrollView scrollView, LayoutRect target)
    {
        var view = ViewOf(scrollView);
        var distance = view.area.center.Y - TransformBoundsTo(target, view).center.Y;
        var position = scrollView.verticalPosition - NormalizeScrollDistance(scrollView, Vertical, distance);
        scrollView.verticalPosition = Math.Clamp(position, 0, 1);
    }

    /// <summary>Moves the content so that the target lies at an offset from the content's anchor.</summary>
    public static void SnapTo(ScrollView scrollView, LayoutRect target, Vector2 offset = default)
    {
        UiSystem.current.UpdateLayout();
        if (scrollView.content is not { } content)
            return;
        var space = scrollView.rect;
        var fromTarget = space.ScreenToLocal(content.screenPosition) - space.ScreenToLocal(target.screenPosition);
        content.anchoredPosition = offset + fromTarget;
    }

    static LayoutRect ViewOf(ScrollView scrollView) => scrollView.viewport ?? scrollView.rect;
}
