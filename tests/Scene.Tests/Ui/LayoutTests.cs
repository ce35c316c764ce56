/*
 * Tests how anchors, canvas scale and the row, column and grid layouts turn into screen
 * rectangles. Tests change elements or the screen size, then call Frame so that the layout catches
 * up, and compare pixels through AssertCovers. Sizes on elements are in canvas units, which equal
 * pixels only at scale 1.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Ui;

namespace Scene.Tests.Ui;

public sealed class LayoutTests : UiFixture
{
    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080, so 3000 by 540 gives min(1.56,
    /// 0.5) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1), InlineData(960, 540, 0.5f), InlineData(3000, 540, 0.5f), InlineData(960, 1200, 0.5f)]
    public void A_corner_element_stays_in_its_corner_at_the_canvas_scale(float width, float height, float scale)
    {
        var badge = LayoutRect.Create("Badge", canvas.sceneObject).Pin(Vector2.One, new Vector2(-20));
        stage.screenSize = new Vector2(width, height);
        Frame();
        Assert.Equal(scale, canvas.scaleFactor);
        // The badge keeps its default size of 100, so its near edges lie 20 + 100 units from the
        // far sides of the screen.
        AssertCovers(badge, width - 120 * scale, height - 120 * scale, 100 * scale, 100 * scale);
    }

    [Fact]
    public void A_world_position_is_a_screen_point_and_rotation_is_counter_clockwise()
    {
        stage.screenSize = new Vector2(960, 540);
        var arrow = Place("Arrow", 0, 0, 100, 10, Place("Parent", 300, 200, 50, 50));
        Frame();
        arrow.sceneObject.position = new Vector3(400, 300, 0);
        arrow.angle = 90;
        // At scale 0.5 the screen point (400, 300) is (800, 600) in units, less the parent's (300,
        // 200).
        AssertNear(new Vector2(500, 400), arrow.anchoredPosition);
        AssertNear(new Vector2(400, 350), arrow.LocalToScreen(new Vector2(100, 0)));
        // Turned by 90 degrees about its lower left corner, the arrow covers x 395 to 400 and y
        // 300 to 350.
        Assert.True(arrow.ContainsScreenPoint(new Vector2(398, 340)));
    }

    [Fact]
    public void A_stretched_element_follows_its_parent_and_reports_each_new_size_once()
    {
        var parent = Place("Parent", 100, 100, 400, 200);
        var child = LayoutRect.Create("Child", parent.sceneObject).Stretch(10);
        child.sizeChanged += () => heard.Add($"{child.width}");
        Frame();
        // Both this and the parent's width alter the child before the next frame, yet they must
        // lead to one report: 600 - 50 - 10 = 540. The extra frame afterwards must add none.
        child.minOffset = new Vector2(50, 10);
        parent.width = 600;
        Frame();
        Frame();
        AssertCovers(child, 150, 110, 540, 180);
        Assert.Equal(["380", "540"], heard);
    }

    [Fact]
    public void A_canvas_moved_into_another_is_not_scaled_twice()
    {
        stage.screenSize = new Vector2(960, 540);
        var inner = new SceneObject("Inner").Add<Canvas>();
        inner.sceneObject.SetParent(canvas.sceneObject);
        Frame();
        // Scaling by 0.5 twice would leave the inner canvas at half the size of the screen.
        AssertCovers(inner.rect, 0, 0, 960, 540);
        AssertNear(Canvas.referenceSize, inner.rect.size);
    }

    [Fact]
    public void A_row_honours_scale_skips_hidden_children_and_gives_the_rest_to_the_flexible()
    {
        var row = Place<RowLayout>("Row", 0, 0, 500, 100);
        (row.spacing, row.padding) = (10, new Vector2(20, 0));
        var small = Place("Small", 0, 0, 100, 100, row);
        small.sceneObject.localScale = new Vector3(0.5f);
        Place("Hidden", 0, 0, 100, 100, row).sceneObject.isActive = false;
        var flexible = Place("Flexible", 0, 0, 1, 20, row);
        flexible.flex = 1;
        Frame();
        // The small child is 100 * 0.5 = 50 wide and starts after the padding of 20. One spacing
        // of 10 follows, as the hidden child takes neither room nor spacing, so the flexible one
        // starts at 80 and gets 500 - 80 - 20 = 400. Both are centred vertically.
        AssertCovers(small, 20, 25, 50, 50);
        AssertCovers(flexible, 80, 40, 400, 20);
    }

    [Fact]
    public void A_column_grows_around_wrapped_text_within_one_frame()
    {
        var column = Place<ColumnLayout>("Column", 0, 0, 200, 0);
        (column.stretchesAcross, column.fitsHeight) = (true, true);
        var text = Place<Text>("Text", 0, 0, 5000, 0, column);
        (text.text, text.fontSize, text.wraps, text.fitsHeight) = ("Scavengers gathering firewood", 30, true, true);
        Frame();
        // The column must first narrow the text to 200, then take the height of its three wrapped
        // lines of 36 each. Doing this in the wrong order would need a second frame.
        Assert.Equal(3 * 36, column.rect.height, 0.01);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left_and_grows_by_rows()
    {
        var grid = Place<GridLayout>("Grid", 0, 0, 320, 0);
        (grid.spacing, grid.fitsHeight) = (10, true);
        var cells = Enumerable.Range(0, 4).Select(_ => Place("Cell", 0, 0, 1, 1, grid)).ToArray();
        Frame();
        // Three default cells of 100 with two gaps of 10 fill the width of 320. The fourth cell
        // opens a second row, which makes the grid 210 high and lifts the first row to y 110.
        AssertCovers(cells[2], 220, 110, 100, 100);
        AssertCovers(cells[3], 0, 0, 100, 100);
    }

    [Fact]
    public void An_idle_frame_allocates_nothing_even_when_drawn()
    {
        var column = Place<ColumnLayout>("Column", 0, 0, 300, 300);
        Place<Text>("Text", 0, 0, 300, 50, column).text = "<color=red>12</color>/40";
        Place<Image>("Image", 0, 0, 300, 200, Place<Button>("Button", 0, 0, 300, 200, column));
        // Moving, drawing and running a frame once beforehand keeps first-time layout and buffer
        // growth out of the measurement.
        MoveTo(100, 100);
        UiSystem.current.BuildDrawList();
        Frame();

        // The runtime's own one-off allocations can land in any single frame; ours would show in all of them.
        var least = long.MaxValue;
        for (var i = 0; i < 5; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            UiSystem.current.BuildDrawList();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }
}
