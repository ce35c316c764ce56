/*
 * Builds the result screen from three templates: a 3D scene, the overlay on top of it and the
 * experience number of a hero. Each factory makes a fresh view, fills its fields with the objects
 * it creates and attaches the view to them. Scene prepares both outcomes in advance over the same
 * ground, and Overlay does so with its two verdict panels, so showing a result is a matter of
 * switching objects on or off.
 */
using Velkas.Client.App.Common;
using Velkas.Client.App.Results;
using Velkas.Client.View;
using Velkas.Content.Backpack;

namespace Velkas.Content.Results;

/// <summary>The screen after a match.</summary>
public static class ResultTemplates
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(TemplatePathGame.gameResultView, () => Scene(new GameResultView()));
        catalog.AddTemplate(TemplatePathGame.gameResultUi, () => Overlay(new GameResultUi()));
        catalog.AddTemplate(TemplatePathGame.heroExpResultUi, () => Experience(new HeroResultUi { format = "+{0} XP" }));
    }

    static SceneObject Scene(GameResultView view)
    {
        var root = new SceneObject();
        var eye = new SceneObject("Camera", root);
        view.internalCamera = eye.Add(new Camera { isMain = true });
        eye.Add(new CameraController { gameCamera = view.internalCamera });

        // Square to the resting camera and near enough for the heroes to fill the middle third of the picture.
        var rise = new SceneObject("Rise", root) { localPosition = new Vector3(0, -0.5f, 0.3f) };
        // Land, hero points and both backgrounds hang on this object, so the turn moves them
        // together and their positions relative to each other hold.
        rise.localRotation = Rotation.FromEuler(0, 10);
        rise.Add(new MeshView { mesh = ResultScenery.land });
        // From left to right, with the middle hero at index 1.
        view.heroPoints = [HeroPoint(rise, -1), HeroPoint(rise, 0), HeroPoint(rise, 1)];
        // Each background brings its own sky and sun, so only one should be active at a time. The
        // land is not part of either and stays visible for both.
        view.backgroundWin = Background(rise, ResultScenery.spoils, new Sky(), Lighting.daylight, sunPitch: 38);
        var dusk = new Lighting(new Color(0.62f, 0.33f, 0.24f), new Color(0.36f, 0.36f, 0.52f), new Color(0.28f, 0.24f, 0.3f));
        var duskSky = new Sky { zenith = Color.Hex(0x241F3D), horizon = Color.Hex(0x9A4E48), fogStart = 14, fogEnd = 110 };
        view.backgroundLose = Background(rise, ResultScenery.wreckage, duskSky, dusk, sunPitch: 20);
        // The view goes on last, when its camera, points and backgrounds are already set.
        return root.Add(view).sceneObject;
    }

    /// <summary>
    /// The side is -1, 0 or 1. A turn of 180 faces the camera at -z, and the outer two stand 0.25
    /// further back and turn 18 degrees towards the middle: 162 on the left, 198 on the right.
    /// </summary>
    static SceneObject HeroPoint(SceneObject rise, int side) => new("HeroPoint", rise)
    {
        localPosition = new Vector3(side * 1.9f, 0, side == 0 ? 0 : 0.25f),
        localRotation = Rotation.FromEuler(0, 180 + side * 18),
    };

    /// <summary>
    /// Starts inactive, so neither outcome shows until one is switched on.
    /// </summary>
    static SceneObject Background(SceneObject rise, Mesh props, Sky sky, Lighting lighting, float sunPitch)
    {
        var background = new SceneObject("Background", rise) { isActive = false };
        background.Add(new MeshView { mesh = props });
        background.Add(sky);
        // The sun has an object of its own because the light takes its direction from the
        // rotation; a lower pitch, 20 against 38, gives the lost scene its longer shadows.
        new SceneObject("Sun", background) { localRotation = Rotation.FromEuler(sunPitch, 35) }
            .Add(new Sun { lighting = lighting, shadowDistance = 26 });
        return background;
    }

    /// <summary>
    /// The arguments run before With, so the fields of ui are filled by the time it is attached.
    /// Both verdicts sit at the same place and are not hidden here, so the overlay has to show just
    /// one.
    /// </summary>
    static SceneObject Overlay(GameResultUi ui) =>
        Screen(
            Screen().As(out ui.hudRoot),
            Verdict("Mission Complete", "The squad made it out.", Glyphs.star, Theme.action).As(out ui.completePanel),
            Verdict("Mission Failed", "The loot was left behind.", Glyphs.skull, Theme.danger).As(out ui.failedPanel),
            Panel(BackpackTemplates.Panel(out ui.inventoryPanel))
                .Padded(2 * Theme.Step, 2 * Theme.Step).At(bottom, 0, 2 * Theme.Step),
            Row(ActionButton("OK", out ui.okButton), KeyLabel("Enter")).Spaced(Theme.Step)
                .At(bottomRight, -6 * Theme.Step, 4 * Theme.Step))
        .With(ui);

    static SceneObject Verdict(string title, string remark, Sprite glyph, Color color) =>
        Panel(
            Row(
                Icon(glyph, 7 * Theme.Step).Tinted(color),
                Label(title, 64).Bold().Tinted(color),
                Icon(glyph, 7 * Theme.Step).Tinted(color))
            .Aligned(middle),
            Caption(remark).Aligned(middle))
        .Padded(6 * Theme.Step, 2 * Theme.Step).Spaced(0).At(top, 0, -3 * Theme.Step);

    /// <summary>
    /// The label supplies both the text that ui writes and the group that the floating number works
    /// on, so number must exist before the chain starts.
    /// </summary>
    static SceneObject Experience(HeroResultUi ui)
    {
        var number = new FloatingNumber();
        ui.floatingNumber = number;
        return Label(out ui.addExpText, size: 56).Bold().Outlined().Tinted(Theme.good).At(middle)
            .As(out number.group).With(number).With(ui);
    }
}
