/*
 * Builds a settings dialog from the themed controls on a bare stage and drives it with a scripted
 * mouse, checking what the pointer hits, how the dropdown chooses and closes, and how a button
 * changes its look. The constructor lays the dialog out once per test and runs a frame, so widgets
 * already have screen positions when a test asks for them. Tests find text through Label and press
 * through Click, which both depend on the dialog's canvas being the first root of the stage.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Assets;
using Platform.Scene.Ui;
using static Velkas.Content.Ui.Boxes;
using static Velkas.Content.Ui.Controls;

namespace Velkas.Client.Tests.Ui;

public sealed class ThemedControlTests : IDisposable
{
    readonly Stage stage = new();
    Button close = null!;
    Toggle toggle = null!;
    Dropdown dropdown = null!;

    public ThemedControlTests()
    {
        var template = new ViewTemplate("Settings", () =>
            Dialog("Settings", out close, Row("Auto fire", Toggle(out toggle)), Row("Region", Dropdown(out dropdown))));
        template.Instantiate(new SceneObject().Add<Canvas>().sceneObject);
        dropdown.options.AddRange(Enumerable.Range(0, 17).Select(index => $"Region {index}"));
        // With -1 nothing is chosen and the caption is empty, so a later choice, even of index 0,
        // would show as a change.
        dropdown.value = -1;
        stage.RunFrame(0.03f);
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_dialog_stops_the_pointer_on_its_panel_only()
    {
        var hits = new List<Graphic>();
        UiSystem.current.FindHits(Label("Settings").rect.screenPosition, hits);
        Assert.NotEmpty(hits);
        // The same list is passed again, so the empty result also requires FindHits to clear what
        // the first call left in it.
        UiSystem.current.FindHits(new Vector2(20), hits);
        Assert.Empty(hits);
    }

    [Fact]
    public void The_last_region_of_a_long_list_can_be_scrolled_to_and_chosen()
    {
        Assert.Equal("", dropdown.caption!.text);
        Click(dropdown);
        // The wheel acts where the pointer is, so the pointer is put over an entry of the open
        // list before scrolling.
        stage.devices.mouse.ReportPosition(Label("Region 1").rect.screenPosition);
        stage.devices.mouse.ReportWheel(-20);
        stage.RunFrame(0.03f);
        Click(Label("Region 16"));
        Assert.Equal((16, "Region 16", false), (dropdown.value, dropdown.caption.text, dropdown.isOpen));
    }

    [Fact]
    public void A_click_beside_an_open_list_only_closes_it()
    {
        Click(dropdown);
        // The dialog's title lies outside the list. Clicking it must close the list and leave the
        // value at -1, and the toggle must then react to the very next click.
        Click(Label("Settings"));
        Assert.False(dropdown.isOpen);
        Click(toggle);
        Assert.True(toggle.isOn);
        Assert.Equal(-1, dropdown.value);
    }

    [Fact]
    public void A_button_looks_different_when_hovered_pressed_and_disabled()
    {
        var face = close.sceneObject.GetInChildren<Image>()!;
        var mouse = stage.devices.mouse;
        // The steps add up: the pointer still hovers when the button is pressed, and is still down
        // when the button is disabled.
        Action[] steps =
        [
            () => { },
            () => mouse.ReportPosition(close.rect.screenPosition),
            () => mouse.ReportLeft(true),
            () => close.isClickable = false,
        ];
        var looks = steps.Select(step =>
        {
            step();
            stage.RunFrame(1);
            return (face.color.packed, face.sceneObject.Get<CanvasGroup>()!.alpha);
        });
        // Select is lazy, so the steps run here, in order, and ToArray makes sure they run just
        // once.
        Assert.Distinct(looks.ToArray());
    }

    /// <summary>
    /// Matches the whole text, so "Region 1" does not find "Region 16"; throws when no such text
    /// exists.
    /// </summary>
    Text Label(string words) => stage.roots[0].GetAllInChildren<Text>().First(label => label.text == words);

    void Click(UiComponent target)
    {
        stage.devices.mouse.Click(target.rect.LocalToScreen(target.rect.area.center));
        stage.RunFrame(0.03f);
        stage.RunFrame(0.03f);
    }
}
