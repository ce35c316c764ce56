/*
 * Builds the object trees for the campaign screen and for the region titles, and fills the fields
 * of their view objects with the parts they drive. Register hands the catalog two factories, so a
 * new view is made whenever one runs. StoryScreen assembles the corner panels and attaches the
 * views last, once their fields are set. RegionTitle serves both uses: fixed inside the screen, or
 * floating over the map as a template of its own.
 */
using Velkas.Client.App.Common;
using Velkas.Client.App.GlobalMap;
using Velkas.Client.App.Story.View;
using Velkas.Content.Heroes;
using Zorv.Engine;

namespace Velkas.Content.GlobalMap;

/// <summary>The campaign screen over the map, and the region title panels.</summary>
public static class StoryUiTemplates
{
    const float Step = Theme.Step;
    const float Margin = 3 * Step;
    const int ThreatIcons = 5;

    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(TemplatePathApp.storyUi, () => StoryScreen(new StoryUi()));
        catalog.AddTemplate(TemplatePathApp.regionTitlePanel, () => RegionTitle(new StoryRegionTitlePanel(), floating: true));
    }

    static SceneObject StoryScreen(StoryUi ui)
    {
        // The map frame lies behind every control and is the only thing that lets the pointer reach the map.
        var mapFrame = Box().Stretched().Named("MapFrame").With(new NonRenderingGraphic());
        // The zoom and pan component needs the frame's rect, so the frame is built first. The
        // component itself goes on the screen root at the end, next to the view.
        ui.mapZoomPan = new MapCameraZoomPan { mapFrame = mapFrame.rect };
        var neighbours = Box().Stretched().Named("NeighbourTitles");
        ui.neighbourRegionTitlesParent = neighbours.rect;

        var regionTitle = RegionTitle(ui.regionTitlePanel = new StoryRegionTitlePanel(), floating: false);
        var region = Column(
                regionTitle,
                Label(out ui.currentMapRegionTitle, "", Theme.SmallestSize).Hidden(),
                Row(Icon(Glyphs.clock, 4 * Step).Tinted(Theme.action), Label(out ui.daysValueText, "Day 0", Theme.BodySize).Bold().Outlined())
                    .Spaced(Step))
            .Spaced(Step).Aligned(topLeft).At(topLeft, Margin, -Margin).As(out ui.currentMapRegionPanel);

        // Arguments run from left to right, so the slots enter the view's array in the order they
        // stand on screen.
        var slots = Row(Slot(ui, 0), Slot(ui, 1), Slot(ui, 2)).Spaced(Step);
        var squad = Column(
                Row(Label("Battle squad", Theme.SmallestSize).Bold().Outlined(), Spacer(), GlyphButton(Glyphs.person, out ui.heroesButton)).Spaced(Step),
                slots)
            .Spaced(Step).At(bottomLeft, Margin, Margin);

        var point = Panel(
                Title(out ui.currentMapPointTitle),
                Paragraph(out ui.currentMapPointDescription).Wide(52 * Step))
            .Spaced(Step).Wide(60 * Step).At(bottom, 0, 13 * Step).As(out ui.currentMapPointPanel);

        // Raised to nine steps above the bottom edge, while the squad on the left sits at three.
        var missions = Row(
                Keyed(GlyphButton(Glyphs.left, out ui.prevMissionButton), "Comma"),
                Keyed(ActionButton("Select mission", out ui.selectMissionButton), "Enter"),
                Keyed(ActionButton("Play", out ui.playMissionButton), "Enter"),
                Keyed(ActionButton("Enter camp", out ui.enterLocationButton), "Enter"),
                Keyed(GlyphButton(Glyphs.right, out ui.nextMissionButton), "Period"))
            .Spaced(2 * Step).At(bottomRight, -Margin, Margin + 6 * Step);

        var side = Column(
                GlyphButton(Glyphs.pin, out ui.campButton),
                GlyphButton(Glyphs.backpack, out ui.inventoryButton))
            .Spaced(2 * Step).At(right, -Margin, 0);

        // The order of children is the order of depth: the map frame comes first and so lies at
        // the back, then the neighbour titles, then the controls.
        return Screen(mapFrame, neighbours, region, squad, point, missions, side).With(ui.mapZoomPan).With(ui);
    }

    static SceneObject Slot(StoryUi ui, int index)
    {
        // The slot has the size of the small hero card, 20 by 26 steps, so change it through the
        // card's constants and not here.
        var slot = Well(Picture(Theme.controlFrame, Theme.line).Stretched(), Icon(Glyphs.person, 6 * Step).Tinted(Theme.line).At(middle))
            .Sized(HeroCardTemplates.SmallWidth, HeroCardTemplates.SmallHeight);
        // Builds a new array with the slot added at its end, so a reference taken to the array
        // before this call would miss the slot.
        ui.battleHeroSlots = [.. ui.battleHeroSlots, slot.rect];
        return slot;
    }

    // A key label under the control, since a new player has no other way to learn the keys.
    static SceneObject Keyed(SceneObject control, string key) =>
        control.Holding(KeyLabel(key).At(bottom, 0, -Step / 2).Set<LayoutRect>(rect => rect.pivot = top));

    static SceneObject RegionTitle(StoryRegionTitlePanel panel, bool floating)
    {
        // All five skulls are built up front and handed to the panel in order from left to right,
        // so a region's threat can be shown without building icons later.
        var icons = new SceneObject?[ThreatIcons];
        var threat = Row().Spaced(Step / 2);
        for (int i = 0; i < ThreatIcons; i++)
            threat.Holding(Icon(Glyphs.skull, 3 * Step).Tinted(Theme.danger).As(out icons[i]!));
        panel.threatLevelIcons = icons;
        var info = Pressable(Icon(Glyphs.info, 4 * Step).Tinted(Theme.muted), out Button button).Sized(5 * Step, 5 * Step);
        panel.button = button;
        var tooltip = Panel(Paragraph(out Text tooltipText).Wide(44 * Step)).Wide(50 * Step).Hidden();
        (panel.tooltip, panel.tooltipText) = (tooltip, tooltipText);
        var title = Label(out panel.regionTtleText, "", floating ? Theme.BodySize : Theme.TitleSize).Bold().Outlined();
        var heading = Row(title, info).Spaced(Step);
        var root = Column(heading, threat).Spaced(Step / 2).Aligned(floating ? middle : topLeft);

        // Over the map a title stands alone, and its tooltip hangs below it. The screen's own title has the day and
        // more under it, so there the tooltip opens beside the button, where nothing else lies.
        if (floating)
            root.Holding(tooltip.At(bottomLeft, 0, -2 * Step));
        else
            heading.Holding(tooltip.At(topRight, 2 * Step, 0));
        // Set after the tooltip is placed in either branch: its top left corner is then the point
        // that is pinned, so a longer text grows right and down, away from the title.
        tooltip.rect.pivot = topLeft;
        // Only the floating title gets the follower; the one in the screen's corner is held in
        // place by its column.
        if (floating)
            root.With(new UiFollow());
        return root.With(panel);
    }
}
