using Platform.Scene;
using Platform.Scene.Ui;

namespace Velkas.Content.Ui;

/// <summary>Text. A label takes the size of its words; given a width, it shrinks them to fit.</summary>
public static class Labels
{
    public static SceneObject Label(string text, float size = Theme.BodySize) => Label(out _, text, size);

    public static SceneObject Label(out Text label, string text = "", float size = Theme.BodySize)
    {
        label = new Text
        {
            text = text,
            font = Theme.regular,
            fontSize = size,
            minFontSize = Theme.SmallestSize,
            color = Theme.text,
            outlineColor = Theme.ink,
            palette = Theme.tagColors,
            fitsWidth = true,
            fitsHeight = true,
        };
        return Boxes.Box().With(label);
    }

    public static SceneObject Title(string text) => Title(out _, text);

    public static SceneObject Title(out Text label, string text = "") => Label(out label, text, Theme.TitleSize).Bold();

    public static SceneObject Caption(string text) => Caption(out _, text);

    public static SceneObject Caption(out Text label, string text = "") =>
        Label(out label, text, Theme.SmallestSize).Tinted(Theme.muted);

    /// <summary>Wraps to the width that it, or its column, is given, and grows downwards.</summary>
    public static SceneObject Paragraph(out Text label, string text = "") =>
        Label(out label, text).Wide(Theme.DialogWidth / 2).Set<Text>(paragraph => paragraph.wraps = true);

    /// <summary>The name of the key that works a control.</summary>
    public static SceneObject KeyLabel(string key) =>
        Boxes.Row(Pictures.Picture(Theme.controlFrame, Theme.muted).Stretched(), Label(key, Theme.SmallestSize).Bold())
            .Padded(1.5f * Theme.Step, 0).Tall(4 * Theme.Step)
            .With(new Image { sprite = Theme.controlFace, color = Theme.ink, takesHits = false });

    public static SceneObject Bold(this SceneObject label) => label.Set<Text>(text => text.font = Theme.bold);

    /// <summary>For text that lies on the world.</summary>
    public static SceneObject Outlined(this SceneObject label) => label.Set<Text>(text => text.outlineWidth = Theme.OutlineWidth);
}
