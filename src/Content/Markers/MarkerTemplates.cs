using Velkas.Client.App.Common;
using Velkas.Client.View;
using Velkas.Client.View.Markers;
using Velkas.Content.Meshes;

namespace Velkas.Content.Markers;

/// <summary>What the HUD lays over the world: speech bubbles, interaction markers and the guidance arrows.</summary>
public static class MarkerTemplates
{
    const float BubbleTextWidth = 52 * Theme.Step;

    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(TemplatePathGame.speechBubble, () => Bubble(new SpeechBubble()));
        catalog.AddTemplate(TemplatePathGame.tutorialDirectionArrow, () => Arrow(Theme.action, length: 1.6f));
        catalog.AddTemplate(TemplatePathGame.uiMarkerInteract, () => InteractMarker(new SimpleEntityHud()));
        catalog.AddTemplate(TemplatePathGame.debugEntityHud, () => DebugLabel(new DebugEntityHud()));
    }

    /// <summary>A bobbing key cap over what can be used: the key is the whole lesson.</summary>
    static SceneObject InteractMarker(SimpleEntityHud hud)
    {
        var ring = Picture(Glyphs.disc, Theme.action).Sized(8 * Theme.Step, 8 * Theme.Step)
            .Holding(Picture(Glyphs.ring, Theme.ink).Stretched(Theme.Step / 2),
                Label("E", Theme.BodySize).Bold().Tinted(Theme.ink).At(middle));
        var pointer = Icon(Glyphs.down, 3 * Theme.Step).Tinted(Theme.action).At(bottom, 0, -Theme.Step);
        var badge = Box(ring.At(middle), pointer).Sized(8 * Theme.Step, 8 * Theme.Step).At(bottom, 0, 2 * Theme.Step);
        // Hidden while what it marks is out of view, so that one behind the camera is not drawn mirrored into the sky.
        return Box(badge).Sized(0, 0).With(new UiFollow { root = badge }).With(hud);
    }

    static SceneObject DebugLabel(DebugEntityHud hud) =>
        Box(Caption(out _, "entity").Outlined().At(bottom)).Sized(0, 0).With(new UiFollow()).With(hud);

    static SceneObject Bubble(SpeechBubble bubble)
    {
        bubble.importantTextColor = Theme.ink;
        bubble.importantBackgroundColor = Theme.action;
        bubble.nonImportantTextColor = Theme.text;
        bubble.nonImportantBackgroundColor = Theme.panel;
        var face = Picture(Theme.controlFace, Theme.panel).Stretched();
        var tail = Icon(Glyphs.down, 4 * Theme.Step).At(bottom, 0, -3 * Theme.Step);
        var text = Label(out bubble.speechText).Set<Text>(label => label.wraps = true).Wide(BubbleTextWidth);
        bubble.backgroundColorGraphics = [face.Get<Image>()!, tail.Get<Image>()!];
        bubble.textColorGraphics = [bubble.speechText];
        var body = Column(face, text).Padded(2 * Theme.Step, 1.5f * Theme.Step);
        body.rect.pivot = bottom;

        // The follow places the pivot, at the bottom middle, on the point over the speaker's head.
        return Box(body.At(bottom, 0, 3 * Theme.Step), tail).Sized(0, 0).With(new UiFollow()).With(bubble);
    }

    /// <summary>A flat arrow along +z, a little ahead of its origin so that the hero's body does not hide it.</summary>
    static SceneObject Arrow(Color color, float length)
    {
        var fill = new MeshBuilder();
        Shape(fill, color.WithAlpha(0.9f), length, grow: 0, height: 0.03f);
        var rim = new MeshBuilder();
        Shape(rim, Theme.ink.WithAlpha(0.55f), length, grow: 0.08f, height: 0.01f);
        return new SceneObject().Holding(
            new SceneObject("Rim").With(new MeshView { mesh = rim.Build(), material = Material.transparent, castsShadow = false }),
            new SceneObject("Fill").With(new MeshView { mesh = fill.Build(), material = Material.transparent, castsShadow = false }));
    }

    static void Shape(MeshBuilder mesh, Color color, float length, float grow, float height)
    {
        const float start = 0.9f;
        float shaftHalf = 0.16f + grow, headHalf = 0.45f + grow, headLength = 0.55f;
        float tail = start - grow, neck = start + length - headLength, tip = start + length + grow * 1.5f;
        mesh.Face(color, new(-shaftHalf, height, tail), new(-shaftHalf, height, neck), new(shaftHalf, height, neck), new(shaftHalf, height, tail));
        mesh.Face(color, new(-headHalf, height, neck), new(0, height, tip), new(headHalf, height, neck));
    }
}
