/*
 * Builds controls as a root that takes the pointer and a face that shows the state. Buttons,
 * toggles, dropdowns and option rows go through Pressable, which joins the two with a ControlLook;
 * Slider wires its own, since its look belongs to the knob alone. A dropdown gets OptionList as a
 * callback, and the rows that makes are buttons that report back through Choose.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Ui;

namespace Velkas.Content.Ui;

/// <summary>Buttons, switches and the like, each with its hovered, pressed and disabled look.</summary>
public static class Controls
{
    const float Step = Theme.Step;
    const float OptionHeight = 7 * Step;
    const int OptionsInView = 7;

    public static SceneObject Button(string caption, out Button button) => Button(Label(caption), Theme.line, out button);

    /// <summary>The amber button: one to a screen.</summary>
    public static SceneObject ActionButton(string caption, out Button button) => ActionButton(Label(caption), out button);

    public static SceneObject ActionButton(SceneObject label, out Button button) =>
        Button(label.Tinted(Theme.ink), Theme.action, out button);

    /// <param name="content">A label, which is made bold, or anything else to spread over the face.</param>
    public static SceneObject Button(SceneObject content, Color color, out Button button)
    {
        content.Get<Text>()?.font = Theme.bold;
        // The nudge of 2 units up has to follow Stretched, which sets the offsets afresh.
        content.Stretched(2 * Step, 0).rect.anchoredPosition += new Vector2(0, 2);
        return Pressable(Picture(Theme.buttonFace, color).Holding(content), out button)
            .Sized(Theme.ButtonWidth, Theme.ControlHeight);
    }

    public static SceneObject GlyphButton(Sprite glyph, out Button button, float size = 8 * Step) =>
        Pressable(Picture(Theme.buttonFace, Theme.line).Holding(Icon(glyph, size / 2).At(Placing.middle, 0, 2)), out button)
            .Sized(size, size);

    /// <summary>Makes a control of any picture, such as a card. The hit area keeps its size while the face moves.</summary>
    public static SceneObject Pressable<T>(SceneObject face, out T control) where T : Control, new()
    {
        var root = Box(face.Stretched().As(out Image image)).With(new Graphic()).As(out control);
        // ControlLook takes the face's present colour as its resting colour and rewrites the
        // face's colour every frame. Tint the face before this call; afterwards, change
        // restingColor instead.
        return root.With(new ControlLook(control, image));
    }

    public static SceneObject Toggle(out Toggle toggle)
    {
        var knob = Icon(Glyphs.disc, 5 * Step).At(Placing.left);
        var root = Pressable(Picture(Theme.pill, Theme.line).Holding(Box(knob).Stretched(Step / 2)), out toggle);
        // The knob's box is inset by half a step, so 5 of the 6 steps of height remain, just the
        // knob's size.
        return root.Sized(12 * Step, 6 * Step).With(new ToggleLook(toggle, root.Get<ControlLook>()!, knob.rect));
    }

    public static SceneObject Slider(out Slider slider)
    {
        var fill = Picture(Theme.pill, Theme.ally).Stretched();
        var handle = Icon(Glyphs.disc).As(out Image knob);
        slider = new Slider { fill = fill.rect, handle = handle.rect };
        // The side margin of 2.5 steps is half the handle's default 5, so a handle centred on
        // either end of the track still lies within the root.
        var track = Picture(Theme.pill, Theme.ink).Holding(fill, handle).Stretched(2.5f * Step, 2 * Step);
        return Box(track).Sized(48 * Step, 6 * Step).With(new Graphic()).With(slider).With(new ControlLook(slider, knob));
    }

    public static SceneObject Dropdown(out Dropdown dropdown)
    {
        // Wide(0) stops the caption from growing with its words; Flexible then gives it the room
        // the arrow leaves.
        var shown = Row(Label(out var caption).Wide(0).Aligned(Placing.left).Flexible(), Icon(Glyphs.down, 3 * Step));
        var face = Well(Picture(Theme.controlFrame, Theme.line).Stretched(), shown.Stretched(3 * Step, 0));
        var root = Pressable(face, out dropdown).Sized(56 * Step, 8 * Step);
        dropdown.caption = caption;
        // Passed as a method, so the options and the chosen value are read when the list is built,
        // not here.
        dropdown.buildList = OptionList;
        return root;
    }

    static SceneObject OptionList(Dropdown dropdown)
    {
        var count = dropdown.options.Count;
        // Rows must touch, because the scroll offset and the list's height below count exactly
        // OptionHeight for each.
        var rows = Column([.. Enumerable.Range(0, count).Select(index => Option(dropdown, index))]).Spaced(0);

        // Half a row shows that the list goes on, and the chosen one starts in view.
        var rowsInView = count > OptionsInView ? OptionsInView + 0.5f : count;
        var scroll = Scroll(out _, rows).Stretched(Step);
        // Set after Scroll, which pins the column anew. The halving is in integers: for option 10
        // the column moves up 10 - 3 = 7 rows, leaving three above the chosen one.
        rows.rect.anchoredPosition = new Vector2(0, (dropdown.value - OptionsInView / 2) * OptionHeight);
        // The extra 2 steps are the scroll's margin above and below: five options need 5 * 7 + 2 =
        // 37 steps. A Well lets the pointer through unless told otherwise.
        return Well(Picture(Theme.controlFrame, Theme.line).Stretched(), scroll)
            .TakingHits().Tall(rowsInView * OptionHeight + 2 * Step);
    }

    static SceneObject Option(Dropdown dropdown, int index)
    {
        var isChosen = index == dropdown.value;
        var label = Label(dropdown.options[index]).Aligned(Placing.left).Tinted(isChosen ? Theme.ally : Theme.text);
        var face = Picture(Theme.controlFace, isChosen ? Theme.panel : Theme.ink).Holding(label.Stretched(2 * Step, 0));
        var row = Pressable(face, out Button button).Tall(OptionHeight);
        button.clicked += () => dropdown.Choose(index);
        return row;
    }
}
