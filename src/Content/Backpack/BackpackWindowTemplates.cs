using Velkas.Client.View;
using Velkas.Client.View.Backpack;
using Velkas.Content.GameUi;

namespace Velkas.Content.Backpack;

/// <summary>The backpack window of a match: the squad's haul in a grid, how full it is, and the way to the map.</summary>
public static class BackpackWindowTemplates
{
    const float SlotSize = 12 * Theme.Step;
    const int Columns = 8;
    const float GridWidth = Columns * SlotSize + (Columns - 1) * Theme.Step;

    public static void Register(AssetCatalog catalog) =>
        catalog.AddTemplate(TemplatePathGame.inventoryWindow, () => Window(new GameInventoryWindow()));

    static SceneObject Window(GameInventoryWindow window)
    {
        var grid = BackpackTemplates.Panel(out window.inventoryPanel);
        var fill = Label(out Text fillText, "0/0").Bold();
        window.inventoryPanel.fillProgressText = fillText;
        var header = Row(
            Icon(Glyphs.backpack).Tinted(Theme.action), Title("Backpack"), fill, Spacer(),
            GlyphButton(HudGlyphs.map, out Button map), GlyphButton(Glyphs.close, out window.closeButton).Holding(KeyLabel("Esc").At(bottomRight, 2 * Theme.Step, -Theme.Step)));
        window.mapButton = map;
        // Two rows hold the grid's sixteen slots; a longer haul scrolls rather than leaving an empty band below.
        var scroll = Scroll(out _, grid).Sized(GridWidth + 2 * Theme.Step, 2 * SlotSize + 2 * Theme.Step);
        var hint = Caption("Loot is kept only if the squad gets out").Aligned(middle);
        return Boxes.Window(GridWidth + 10 * Theme.Step, header, Divider(), scroll, hint).With(window);
    }
}
