namespace Platform.Scene.Ui;

/// <summary>Takes part in layout. Axis 0 is x, axis 1 is y.</summary>
interface ILayoutStep
{
    /// <summary>Sizes its own rectangle from what it holds. Children come first.</summary>
    void Fit(int axis);

    /// <summary>Places what it holds inside its rectangle. Parents come first.</summary>
    void Arrange(int axis);
}

/// <summary>Settles widths before heights, since wrapped text and grids need their width to know their height.</summary>
sealed class LayoutPass
{
    readonly List<ILayoutStep> steps = [];
    readonly List<LayoutRect> watched = [];
    bool isRunning;

    public void Run(List<Canvas> roots)
    {
        if (isRunning)
            return;

        isRunning = true;
        try
        {
            foreach (var canvas in roots)
                Collect(canvas.sceneObject);

            Settle(0);
            Settle(1);
            foreach (var rect in watched)
                rect.ReportSize();
        }
        finally
        {
            steps.Clear();
            watched.Clear();
            isRunning = false;
        }
    }

    void Settle(int axis)
    {
        for (var i = steps.Count - 1; i >= 0; i--)
            steps[i].Fit(axis);

        foreach (var step in steps)
            step.Arrange(axis);
    }

    void Collect(SceneObject target)
    {
        if (!target.isActive || target.isDoomed)
            return;

        if (target.driver is LayoutRect { isWatched: true } rect)
            watched.Add(rect);

        var components = target.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutStep step and Component { isRunning: true })
                steps.Add(step);
        }

        var children = target.children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i]);
    }
}
