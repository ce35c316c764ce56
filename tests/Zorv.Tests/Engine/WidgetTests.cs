/*
 * Checks the progress bar, draggable slots, scrolling helpers and frame counter on a live canvas.
 * Each test builds its widget from bare rectangles, feeds it values, mouse input or frames, and
 * reads back what it shows. Layout and input need a frame before their results can be read.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Ui;
using Zorv.Engine;
using Zorv.Engine.Widgets;

namespace Zorv.Tests.Engine;

public class WidgetTests : TestHost
{
    sealed class Slot : DraggableItemSlot<Image>;

    static LayoutRect NewRect(string name = "", LayoutRect? parent = null) =>
        LayoutRect.Create(name, (parent ?? ui.GetLayer()).sceneObject);

    [Theory]
    [InlineData(5, 10, 0.5f, "5/10", false), InlineData(12, 10, 1, "12/10", true), InlineData(3, 0, 1, "3", false)]
    [InlineData(1, -1, 0.25f, "1/4", false)]
    public void A_progress_bar_shows_its_value(int value, int max, float fill, string text, bool isFull)
    {
        var bar = UiElement.Create<SimpleProgressBar>();
        (bar.valueBar, bar.valueText) = (bar.sceneObject.Add<Image>(), bar.sceneObject.Add<Text>());
        bar.fullValueSign = new SceneObject();
        // Sets a maximum of 4 and turns the full sign on. A later maximum of -1 keeps the old one,
        // so 1 shows as "1/4", and the sign must go off again when the bar is not full.
        bar.SetValue(4, 4);
        bar.SetShowMaxValue(true);

        bar.SetValue(value, max);

        Assert.Equal((fill, text, isFull), (bar.valueBar.fillAmount, bar.valueText.text, bar.fullValueSign.isActive));
    }

    [Fact]
    public void A_slot_dragged_onto_another_drops_before_its_drag_ends()
    {
        var heard = new List<string>();
        Slot NewSlot(string name, float x)
        {
            var rect = NewRect(name);
            rect.anchoredPosition = new Vector2(x, 0);
            rect.sceneObject.Add<Image>();
            return rect.sceneObject.Add<Slot>();
        }
        NewSlot("bag", 0).onDrag += (slot, state, _) => heard.Add($"{state} {slot.sceneObject}");
        NewSlot("chest", 200).onDrop += (dragged, target) => heard.Add($"{dragged.sceneObject} on {target.sceneObject}");

        var mouse = stage.devices.mouse;
        // The whole gesture is reported before any frame runs, so the order of the events must
        // survive being handled together.
        mouse.ReportPosition(screenCenter);
        mouse.ReportLeft(true);
        mouse.ReportPosition(screenCenter + new Vector2(200, 0));
        mouse.ReportLeft(false);
        Run(2);

        Assert.Equal(["BeginDrag bag", "Drag bag", "bag on chest", "EndDrag bag"], heard);
    }

    [Theory]
    [InlineData(1000, -300, 0), InlineData(1000, -990, -40), InlineData(100, -20, 30)]
    public void Scrolling_centres_a_row_as_far_as_the_content_allows(float contentHeight, float rowY, float fromCenter)
    {
        // Makes screen pixels differ from canvas units, so that mixing the two up would show in
        // the results.
        stage.screenSize /= 2;
        var view = NewRect().sceneObject.Add<ScrollView>();
        view.content = NewRect(parent: view.rect).Pin(new Vector2(0.5f, 1));
        view.content.height = contentHeight;
        var row = NewRect(parent: view.content);
        row.anchorMin = row.anchorMax = new Vector2(0.5f, 1);
        row.anchoredPosition = new Vector2(0, rowY);
        Run();

        ScrollRectUtils.ScrollToCeneter(view, row);
        // The view reaches 50 either way from its centre. A row at -990 in content 1000 high is 10
        // above the bottom edge, so it stops at -40. Content of 100 cannot scroll, which leaves a
        // row at -20 at 50 - 20 = 30.
        Assert.Equal(fromCenter, view.rect.ScreenToLocal(row.screenPosition).Y, 0.01f);

        ScrollRectUtils.SnapTo(view, row, new Vector2(0, -10));
        // The row lands 10 below the top edge at 50, in every case: unlike centring, this is not
        // held back by the content's ends.
        Assert.Equal(40, view.rect.ScreenToLocal(row.screenPosition).Y, 0.01f);
    }

    [Fact]
    public void The_frame_counter_settles_on_the_frame_rate()
    {
        var counter = NewRect().sceneObject.Add<SimpeFpsCounter>();
        counter.counterText = counter.sceneObject.Add<Text>();
        // A frame of no length must not spoil the count, which still has to settle on 1 / 0.05 =
        // 20.
        stage.RunFrame(0);
        Run(80);
        Assert.Equal("20", counter.counterText.text);
    }
}
