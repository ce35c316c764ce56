/*
 * Shows a modal camp window once start-up is complete. CampWindow builds the view from nested
 * controls, and the start-up hook then gives it a map picture and a click handler. The click count
 * and the two graphics are readable from outside.
 */
using Platform.Scene.Assets;
using Platform.Scene.Ui;
using Velkas.Content.Ui;
using Zorv.Engine;
using static Velkas.Content.Ui.Boxes;
using static Velkas.Content.Ui.Controls;
using static Velkas.Content.Ui.Labels;

namespace Window.Tests.Sample;

/// <summary>Opens one modal window, with a map of the campsite and a button that counts its clicks.</summary>
sealed class SampleApplication : ZorvApplication
{
    Button scoutButton = null!;
    Text report = null!;
    RawImage mapImage = null!;

    public int clicks { get; private set; }

    public Graphic button => scoutButton.sceneObject.Get<Graphic>()!;

    public Graphic map => mapImage;

    protected override void OnInitializationComplete()
    {
        // The window comes first because building its view runs CampWindow, whose out arguments
        // fill the fields that the next lines use.
        ModalWindow.Create<ModalWindow>(new ViewTemplate("Camp", CampWindow));
        mapImage.texture = Campsite.TakeMap();
        scoutButton.clicked += () => report.text = $"Scouts sent: {++clicks}";
    }

    SceneObject CampWindow() =>
        Screen(Panel(
            Title("Camp"),
            Row(Box().Sized(360, 360).As(out mapImage)),
            Label(out report, "No scouts sent"),
            ActionButton("Send a scout", out scoutButton)).Wide(480).At(Placing.middle));
}
