/*
 * Builds the map window and hands GameMapWindow the parts that it works on: the two images, the
 * rects of the map and of its frame, and the buttons. The map is a centred square whose side comes
 * from the window class, while the frame has a fixed size and clips what reaches past it.
 */
using Velkas.Client.View;
using Velkas.Client.View.MapWindow;

namespace Velkas.Content.MapWindow;

/// <summary>The map window of a match: a clipped frame over the world's picture and its fog, with the way to the backpack.</summary>
public static class MapWindowTemplates
{
    const float FrameWidth = 100 * Theme.Step;
    const float FrameHeight = 80 * Theme.Step;

    public static void Register(AssetCatalog catalog) =>
        catalog.AddTemplate(TemplatePathGame.gameMapWindow, () => Window(new GameMapWindow()));

    static SceneObject Window(GameMapWindow window)
    {
        // Neither image takes hits, so the wheel and the drag reach the frame behind them, which
        // does. The fog's tint is black at an alpha of 0.7, so the picture can still show through
        // it.
        var picture = Box().Stretched().With(window.mapRawImage = new RawImage { takesHits = false });
        var fog = Box().Stretched().With(window.fogRawImage = new RawImage { color = new Color(0, 0, 0, 0.7f), takesHits = false });
        var world = Box(picture, fog).Sized(GameMapWindow.MapObjectContentSize, GameMapWindow.MapObjectContentSize).At(middle);
        window.mapObject = world.rect;
        var frame = Well(world).Sized(FrameWidth, FrameHeight).With(new Clip()).TakingHits();
        window.mapFrame = frame.rect;
        var header = Row(
            Icon(Glyphs.pin).Tinted(Theme.action), Title("Map"), Spacer(),
            GlyphButton(Glyphs.backpack, out Button backpack), GlyphButton(Glyphs.close, out window.closeButton).Holding(KeyLabel("Esc").At(bottomRight, 2 * Theme.Step, -Theme.Step)));
        window.inventoryButton = backpack;
        var hint = Caption("Wheel to zoom, drag to move").Aligned(middle);
        return Boxes.Window(FrameWidth + 8 * Theme.Step, header, Divider(), frame, hint).With(window);
    }
}
