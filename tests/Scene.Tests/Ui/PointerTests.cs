/*
 * Tests which elements the pointer finds and in what order presses, clicks, drags and drops are
 * delivered. Mouse reports go through the fixture's helpers, and handlers write what they receive
 * into the shared heard list, which the tests compare. Slot builds a hit area of 100 by 100 with a
 * Witness on it, so that two slots, A at x 0 and B at x 200, are enough for a drag and drop.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Ui;

namespace Scene.Tests.Ui;

public sealed class PointerTests : UiFixture
{
    [Fact]
    public void Hits_come_topmost_first_through_sort_order_and_siblings()
    {
        var hud = new SceneObject("Hud").Add<Canvas>();
        hud.sortOrder = -1;
        Place<Graphic>("Stick", 0, 0, 100, 100, hud);
        Place<Graphic>("Child", 0, 0, 100, 100, Place<Canvas>("Layer", 0, 0, 100, 100));
        Place<Graphic>("Later", 0, 0, 100, 100);
        // The Hud comes last although it was created after the fixture's canvas, because its sort
        // order is lower. Within a canvas later siblings lie on top, and a child lies above its
        // parent.
        Assert.Equal(["Later", "Child", "Layer", "Stick"], HitsAt(50, 50));
    }

    [Fact]
    public void Groups_clips_and_labels_let_the_pointer_through()
    {
        var group = Place<CanvasGroup>("Group", 0, 0, 100, 100);
        group.takesHits = false;
        Place<Graphic>("Floating", 0, 0, 100, 100, group);
        Place<Text>("Label", 0, 0, 100, 100);
        Place<Graphic>("Clipped", 0, 0, 100, 100, Place<Clip>("Clip", 0, 0, 40, 100));
        // The group shuts out its child as well as itself, the label takes no hits, and x 50 is
        // outside the clip, which ends at 40.
        Assert.Empty(HitsAt(50, 50));
        Assert.Equal(["Clipped", "Clip"], HitsAt(30, 50));
    }

    /// <summary>
    /// Releasing at 150 is off the icon but still on the button, so it clicks; 500 is outside both.
    /// </summary>
    [Theory]
    [InlineData(150, true, 1), InlineData(500, true, 0), InlineData(150, false, 0)]
    public void A_button_clicks_when_pressed_on_its_icon_and_released_on_it(float releaseX, bool isClickable, int clicks)
    {
        var button = Place<Button>("Button", 0, 0, 200, 100);
        Place<Image>("Icon", 0, 0, 50, 50, button);
        button.isClickable = isClickable;
        button.clicked += () => heard.Add("click");
        PressAt(20, 20);
        Assert.Equal(isClickable ? ControlState.Pressed : ControlState.Disabled, button.state);
        ReleaseAt(releaseX, 20);
        Assert.Equal(clicks, heard.Count);
        Assert.Equal(clicks > 0, button.state == ControlState.Hovered);
    }

    [Fact]
    public void A_drop_comes_before_the_end_of_its_drag_and_names_the_dragged_object()
    {
        Slot("A", 0);
        Slot("B", 200);
        PressAt(50, 50);
        MoveTo(52, 50);
        // A move of 2 pixels is too short to start a drag.
        Assert.Equal(["A press"], heard);
        // The move inside ReleaseAt starts the drag, and the button goes up a frame later. A hears
        // its release before B gets the drop, and no click follows a drag.
        ReleaseAt(250, 50);
        Assert.Equal(["A press", "A start", "A drag", "A release", "B takes A", "A end"], heard);
    }

    [Fact]
    public void The_end_of_a_drag_reaches_the_handler_that_the_drop_put_in_place()
    {
        var source = Slot("A", 0);
        // The drop destroys A's handler, though not its object, and puts another in its place. The
        // end of the drag must therefore look up its handler after the drop rather than keep the
        // one found at the start.
        Slot("B", 200).dropped = () =>
        {
            source.sceneObject.isActive = false;
            source.Destroy();
            source.sceneObject.Add(new Witness("New A", heard));
            source.sceneObject.isActive = true;
        };
        PressAt(50, 50);
        ReleaseAt(250, 50);
        Assert.Equal(["B takes A", "New A end"], heard.TakeLast(2));
    }

    [Fact]
    public void A_drag_still_ends_when_its_drop_fails()
    {
        Slot("A", 0);
        Slot("B", 200).dropped = () => throw new InvalidOperationException();
        PressAt(50, 50);
        ReleaseAt(250, 50);
        // B notes the drop before it throws, so A's end being last shows that the exception did
        // not cut the sequence short.
        Assert.Equal("A end", heard[^1]);
    }

    [Fact]
    public void A_destroyed_source_drops_nothing_and_the_next_press_works()
    {
        var source = Slot("A", 0);
        Slot("B", 200);
        PressAt(50, 50);
        // This lies in the gap between the slots, so the drag is under way but has no drop target
        // yet.
        MoveTo(150, 50);
        source.sceneObject.Destroy();
        // Drops the events noted so far, so that the list shows just what happens after the source
        // is gone.
        heard.Clear();
        ReleaseAt(250, 50);
        ClickAt(250, 50);
        Assert.Equal(["B press", "B release", "B click"], heard);
    }

    Witness Slot(string name, float x) => Place<Graphic>(name, x, 0, 100, 100).sceneObject.Add(new Witness(name, heard));

    sealed class Witness(string name, List<string> heard) : Component, IPressTarget, IClickTarget, IDragTarget, IDropTarget
    {
        public Action? dropped;

        public void OnPress(Pointer pointer) => heard.Add($"{name} press");
        public void OnRelease(Pointer pointer) => heard.Add($"{name} release");
        public void OnClick(Pointer pointer) => heard.Add($"{name} click");
        public void OnDragStart(Pointer pointer) => heard.Add($"{name} start");
        public void OnDrag(Pointer pointer) => heard.Add($"{name} drag");
        public void OnDragEnd(Pointer pointer) => heard.Add($"{name} end");

        public void OnDrop(Pointer pointer)
        {
            heard.Add($"{name} takes {pointer.dragged}");
            dropped?.Invoke();
        }
    }
}
