using Velkas.Client.View.Tasks;

namespace Velkas.Content.Tasks;

/// <summary>The task list and the compass strip, for the HUD to place.</summary>
public static class TaskPanelTemplates
{
    const float CompassWidth = 90 * Theme.Step;
    const float CompassHeight = 7 * Theme.Step;
    const float CompassIconSize = 4 * Theme.Step;
    const float CompassInset = 3 * Theme.Step;

    /// <summary>A column whose rows stack down from its top; hidden until a match gives it tasks.</summary>
    public static SceneObject TasksPanel(out MockGameTasksPanel panel) =>
        Column().Spaced(Theme.Step).Aligned(topLeft).As(out panel);

    public static SceneObject CompassBar(out CompassBarUi compass)
    {
        compass = new CompassBarUi
        {
            squadMemberTemplate = Mark(Glyphs.person),
            allyTemplate = Mark(Glyphs.person),
            enemyTemplate = Mark(Glyphs.skull),
            lootboxTemplate = Mark(Glyphs.star),
            revivableCorpseTemplate = Mark(Glyphs.heart),
        };
        // Letters and icons travel a track inset from the pill's ends, so one at the edge of view shows whole.
        var track = Box(
            Picture(null, Theme.action).Sized(3, CompassHeight - 2 * Theme.Step),
            Cardinal("N", out compass.northLabel, Theme.action),
            Cardinal("E", out compass.eastLabel, Theme.text),
            Cardinal("S", out compass.southLabel, Theme.text),
            Cardinal("W", out compass.westLabel, Theme.text)).Sized(CompassWidth - 2 * CompassInset, CompassHeight);
        compass.barRect = track.rect;
        var strip = Picture(Theme.pill, Theme.ink.WithAlpha(0.85f)).Sized(CompassWidth, CompassHeight).Holding(track.At(middle));
        return Box(strip.At(middle)).Sized(CompassWidth, CompassHeight).With(new Clip()).With(compass);
    }

    static ViewTemplate Mark(Sprite glyph) => new("CompassIcon", () => Icon(glyph, CompassIconSize));

    static SceneObject Cardinal(string letter, out LayoutRect? rect, Color color)
    {
        var label = Label(letter, Theme.SmallestSize).Bold().Outlined().Tinted(color).At(middle);
        rect = label.rect;
        return label;
    }
}
