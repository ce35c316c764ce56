namespace Platform.Scene.Ui;

/// <summary>Fills equal cells row by row. Each child takes the cell's size and scales about the cell's centre.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 cellSize { get; set; } = new(100);

    /// <summary>0 takes as many as the width holds.</summary>
    public int columns { get; set; }

    int columnCount => columns > 0 ? columns : Math.Max(1, (int)((Room(0) + spacing + 0.01f) / (cellSize.X + spacing)));

    private protected override float ContentLength(int axis)
    {
        var cells = axis == 0 ? columnCount : (items.Count + columnCount - 1) / columnCount;
        return Math.Max(0, cells * (cellSize[axis] + spacing) - spacing);
    }

    private protected override void Arrange(int axis, float room)
    {
        var start = Start(axis, room - ContentLength(axis));
        var perRow = columnCount;
        for (var i = 0; i < items.Count; i++)
        {
            var cell = axis == 0 ? i % perRow : i / perRow;
            Resize(items[i], axis, cellSize[axis]);
            Place(items[i], axis, start + cell * (cellSize[axis] + spacing) + (cellSize[axis] - Length(items[i], axis)) / 2);
        }
    }
}
