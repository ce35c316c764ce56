/*
 * Holds the shared colours, fonts, sizes and sprites as static values, set up once when the class
 * is first used. The sprites are built by Plates from the radii declared here, so a face and its
 * frame share a corner radius and line up. Tint derives a control's colour for its current state
 * from its resting colour, so only the resting colour has to be chosen.
 */
using Platform.Scene;
using Platform.Scene.Ui;
using Platform.Scene.Ui.Fonts;

namespace Velkas.Content.Ui;

/// <summary>The look of the whole interface. Lengths are reference units of the 1920 x 1080 canvas.</summary>
public static class Theme
{
    public static readonly Color ink = Color.Hex(0x12161F);
    public static readonly Color panel = Color.Hex(0x1E2633);
    public static readonly Color line = Color.Hex(0x3A4658);
    public static readonly Color text = Color.Hex(0xF2EEE6);
    public static readonly Color muted = Color.Hex(0x9AA5B4);
    public static readonly Color action = Color.Hex(0xFFB23E);
    public static readonly Color ally = Color.Hex(0x47D1E8);
    public static readonly Color danger = Color.Hex(0xF0524F);
    public static readonly Color good = Color.Hex(0x6FD66F);
    /// <summary>
    /// Static fields are initialised in the order they are written, so this has to stay below ink,
    /// and the tag colours below the colours they name. Moved above, it would read a colour that is
    /// not set yet.
    /// </summary>
    public static readonly Color scrim = ink.WithAlpha(0.55f);

    /// <summary>What colour tags in texts stand for.</summary>
    public static readonly IReadOnlyDictionary<string, Color> tagColors = new Dictionary<string, Color>
    {
        ["red"] = danger,
        ["green"] = good,
        ["orange"] = action,
        ["yellow"] = action,
        ["white"] = text,
    };

    public static readonly Font regular = Font.Load("Play-Regular.ttf");
    public static readonly Font bold = Font.Load("Play-Bold.ttf");

    public const float TitleSize = 44;
    public const float BodySize = 30;
    public const float SmallestSize = 22;
    public const float OutlineWidth = 2.5f;

    /// <summary>Every gap and margin is a multiple of this.</summary>
    public const float Step = 8;

    /// <summary>
    /// With a step of 8 these come to 72, 256 and 864 units.
    /// </summary>
    public const float ControlHeight = 9 * Step;
    public const float ButtonWidth = 32 * Step;
    public const float DialogWidth = 108 * Step;

    const float PanelRadius = 20;
    const float ControlRadius = 12;
    const float FrameWidth = 2;

    public static readonly Sprite panelFace = Plates.Solid(PanelRadius);
    public static readonly Sprite panelFrame = Plates.Frame(PanelRadius, FrameWidth);
    public static readonly Sprite controlFace = Plates.Solid(ControlRadius);
    public static readonly Sprite controlFrame = Plates.Frame(ControlRadius, FrameWidth);
    public static readonly Sprite buttonFace = Plates.Raised(ControlRadius, lip: 5);
    public static readonly Sprite barFace = Plates.Solid(6);

    /// <summary>Its corners shrink to half the shorter side, so that the ends are always round.</summary>
    public static readonly Sprite pill = Plates.Solid(24);

    public static readonly Sprite shadow = Plates.Blurred(48);

    /// <summary>
    /// Resting and any state not listed return the colour unchanged. Disabled goes four fifths of
    /// the way to the line colour, so differently coloured controls end up looking nearly alike,
    /// and one already resting at that colour does not change.
    /// </summary>
    public static Color Tint(Color resting, ControlState state) => state switch
    {
        ControlState.Hovered => Color.Lerp(resting, Color.white, 0.18f),
        ControlState.Pressed => resting.Shade(0.82f),
        ControlState.Disabled => Color.Lerp(resting, line, 0.8f),
        _ => resting,
    };
}
