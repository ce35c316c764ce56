/*
 * Tests sliders and scroll lists through simulated mouse input and then checks values and screen
 * rectangles. The List helper builds a 200 by 200 view, so content of height 1200 has 1000 units
 * of travel, with verticalPosition 1 at the top and 0 at the bottom.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Ui;

namespace Scene.Tests.Ui;

public sealed class ControlTests : UiFixture
{
    [Fact]
    public void A_slider_follows_the_pointer_within_its_range_and_moves_its_fill()
    {
        var slider = Place<Slider>("Slider", 100, 0, 200, 40);
        slider.fill = LayoutRect.Create("Fill", slider.sceneObject).Stretch();
        // The slider spans x 100 to 300, so 150 is a quarter of the way and the fill is 50 wide.
        PressAt(150, 20);
        AssertCovers(slider.fill, 100, 0, 50, 40);
        ReleaseAt(900, 500);
        Assert.Equal(1, slider.value);
    }

    [Fact]
    public void Dragging_a_list_by_a_button_scrolls_it_without_clicking()
    {
        var scroll = List(contentHeight: 1200);
        Place<Button>("Card", 0, 0, 200, 1200, scroll.content).clicked += () => heard.Add("click");
        PressAt(50, 20);
        MoveTo(50, 120);
        // Dragging up by 100 of 1000 units of travel takes the position from 1 to 0.9.
        Assert.Equal(0.9f, scroll.verticalPosition, 0.001);
        ReleaseAt(50, 120);
        Assert.Empty(heard);
    }

    /// <summary>
    /// Content no taller than the view has no travel, so its offset stays 0.
    /// </summary>
    [Theory]
    [InlineData(1200, 1, 0), InlineData(1200, -1, 96), InlineData(1200, -50, 1000)]
    [InlineData(100, -1, 0), InlineData(200, -1, 0)]
    public void The_wheel_never_scrolls_past_the_ends(float contentHeight, float notches, float offset)
    {
        var scroll = List(contentHeight);
        stage.devices.mouse.ReportWheel(notches);
        MoveTo(50, 50);
        Assert.Equal(offset, scroll.content!.anchoredPosition.Y, 0.01);
        Assert.InRange(scroll.verticalPosition, 0, 1);
    }

    [Fact]
    public void A_list_that_gets_shorter_leaves_no_gap()
    {
        var scroll = List(contentHeight: 1200);
        scroll.verticalPosition = 0;
        scroll.content!.height = 300;
        Frame();
        // The offset has to fall from 1000 to 100, the new travel, which puts the content's bottom
        // edge on the view's.
        AssertCovers(scroll.content, 0, 0, 200, 300);
    }

    ScrollView List(float contentHeight)
    {
        var scroll = Place<ScrollView>("List", 0, 0, 200, 200);
        scroll.content = Place("Content", 0, 0, 200, contentHeight, scroll).Pin(Vector2.UnitY);
        return scroll;
    }
}
