/*
 * Builds the heroes window: the squad preview and its three slots on the left, the scrolling grid
 * of all heroes on the right. Window fills the view's fields as it creates the parts, and Slot
 * adds to the view's list of deck slots. The small hero menu and the info popup are children of
 * the same root, made with the window and hidden until needed. The window view is attached last.
 */
using Velkas.Client.App.HeroesUi;

namespace Velkas.Content.Heroes;

/// <summary>The heroes window: the squad in 3D over its deck slots beside the list of all heroes, with the menu and info popup.</summary>
public static class HeroesWindowTemplates
{
    const float Step = Theme.Step;
    const float PreviewWidth = 90 * Step;
    const float PreviewHeight = 50 * Step;
    /// <summary>
    /// Cards are 22 steps wide, so four side by side take 88 of these 100 steps and the rest goes
    /// to margins and gaps. A fifth would need 110, so widen the list before adding a column.
    /// </summary>
    const float ListWidth = 100 * Step;
    const float ListHeight = 84 * Step;

    public static void Register(AssetCatalog catalog) =>
        catalog.AddTemplate(TemplatePathApp.heroesWindow, () => Window(new HeroesWindow()));

    static SceneObject Window(HeroesWindow window)
    {
        var header = Row(
            Icon(Glyphs.person, 6 * Step).Tinted(Theme.ally),
            Title("Heroes"),
            Spacer(),
            Button(Row(Icon(Glyphs.reload, 4 * Step), Label("Shuffle")).Spaced(Step), Theme.line, out window.randomizeDeckButton),
            Button(Row(Icon(Glyphs.backpack, 4 * Step), Label("Inventory")).Spaced(Step), Theme.line, out window.inventoryButton),
            GlyphButton(Glyphs.close, out window.closeButton).Holding(KeyLabel("Esc").At(bottomRight, 2 * Step, -Step)));

        // Three slots of 20 steps with two gaps of 3 make 66, well inside the preview's 90, and
        // the spacers on both sides centre them under it.
        var slots = Row(Slot(window), Slot(window), Slot(window)).Spaced(3 * Step);
        var squad = Column(
                Caption("Battle squad: drag heroes in and out"),
                Well(Preview(out window.heroesSquadImage).Stretched(Step / 2)).Sized(PreviewWidth, PreviewHeight),
                Row(Spacer(), slots, Spacer()))
            .Wide(PreviewWidth);

        // The grid starts empty: the view gets it as the container for the hero cards, and its
        // cells have the size of the full card.
        var grid = Grid(HeroCardTemplates.CardWidth, HeroCardTemplates.CardHeight, 4).As(out window.allHeroesContainer);
        var list = Column(
                Caption("All heroes: tap one for more, hold it to drag"),
                Well(Scroll(out window.allHeroesScrollRect, grid.Padded(2 * Step, 2 * Step)).Stretched(Step)).Sized(ListWidth, ListHeight))
            .Wide(ListWidth);

        var panel = Panel(header, Divider(), Row(squad, list).Spaced(4 * Step)).Spaced(3 * Step).At(middle);
        var root = Screen(Picture(null, Theme.scrim).Stretched().TakingHits(), panel);
        // Added after the main panel so that both lie over it, with the info popup above the menu.
        root.Holding(Menu(window.heroMenuPopup = new HeroMenuPopup()), HeroInfoTemplates.Popup(window.heroInfoPopup = new HeroInfoPopup()));
        return root.With(window);
    }

    /// <summary>
    /// The list grows in the order of the calls, so the first entry is the leftmost slot. The slot
    /// takes hits itself, so the pointer finds it even while it is empty.
    /// </summary>
    static SceneObject Slot(HeroesWindow window)
    {
        var slot = Well(
                Picture(Theme.controlFrame, Theme.line).Stretched(),
                Icon(Glyphs.plus, 6 * Step).Tinted(Theme.line).At(middle))
            .Sized(HeroCardTemplates.SmallWidth, HeroCardTemplates.SmallHeight).TakingHits();
        window.battleHeroSlots.Add(slot.rect);
        return slot;
    }

    static SceneObject Menu(HeroMenuPopup menu)
    {
        // Covers the whole screen but is almost clear, so the window stays in view while a press
        // beside the menu lands on this button and not on a card.
        var blocker = Pressable(Picture(null, Color.black.WithAlpha(0.01f)), out menu.backgroundBlocker).Stretched();
        var panel = Panel(
                MenuButton("Info", Glyphs.info, Theme.line, out menu.infoButton),
                MenuButton("Use", Glyphs.plus, Theme.action, out menu.useButton),
                MenuButton("Remove", Glyphs.close, Theme.danger, out menu.removeButton))
            .Padded(2 * Step, 2 * Step).Spaced(Step).At(middle).As(out menu.panel);
        return Screen(blocker, panel).Hidden().With(menu);
    }

    /// <summary>
    /// The caption and the icon turn dark on the action colour and stay in the normal text colour
    /// on others. So "Use" gets ink, while "Info" and "Remove" don't. The test compares colour
    /// values, so any button given that same colour gets ink too.
    /// </summary>
    static SceneObject MenuButton(string caption, Sprite glyph, Color color, out Button button)
    {
        var content = Row(Icon(glyph, 4 * Step).Tinted(color == Theme.action ? Theme.ink : Theme.text), Label(caption).Bold()
            .Tinted(color == Theme.action ? Theme.ink : Theme.text)).Spaced(Step);
        return Button(content, color, out button).Wide(24 * Step);
    }
}
