namespace Platform.Scene.Ui;

/// <summary>Lines its children up along one axis. Those with a <see cref="LayoutRect.flex"/> share the room left over.</summary>
public abstract class LineLayout(int along) : LayoutGroup
{
    /// <summary>Makes the children of a row as tall as it, and those of a column as wide.</summary>
    public bool stretchesAcross { get; set; }

    private protected override float ContentLength(int axis)
    {
        var length = axis == along ? spacing * Math.Max(0, items.Count - 1) : 0;
        foreach (var item in items)
        {
            if (axis != along)
                length = Math.Max(length, Length(item, axis));
            else if (item.flex <= 0)
                length += Length(item, axis);
        }

        return length;
    }

    private protected override void Arrange(int axis, float room)
    {
        if (axis == along)
            ArrangeAlong(room);
        else
            ArrangeAcross(axis, room);
    }

    void ArrangeAlong(float room)
    {
        var spare = room - ContentLength(along);
        var totalFlex = 0f;
        foreach (var item in items)
            totalFlex += item.flex;

        var start = Start(along, totalFlex > 0 ? 0 : spare);
        foreach (var item in items)
        {
            if (item.flex > 0)
                Resize(item, along, spare * item.flex / totalFlex);

            Place(item, along, start);
            start += Length(item, along) + spacing;
        }
    }

    void ArrangeAcross(int axis, float room)
    {
        foreach (var item in items)
        {
            if (stretchesAcross)
                Resize(item, axis, room);

            Place(item, axis, Start(axis, room - Length(item, axis)));
        }
    }
}

/// <summary>Left to right.</summary>
public sealed class RowLayout() : LineLayout(0);

/// <summary>Top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(1);
