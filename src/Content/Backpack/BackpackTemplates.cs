/*
 * Builds the item grid's interface in code. Register puts the slot and item templates into the
 * catalog, with a new view object for each build, while Panel is called directly and hands its
 * view back to the caller.
 */
using Velkas.Client.View;
using Velkas.Client.View.Backpack;

namespace Velkas.Content.Backpack;

/// <summary>The grid of items that the backpack and the result screen share.</summary>
public static class BackpackTemplates
{
    const float SlotSize = 12 * Theme.Step;
    const int Columns = 8;

    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(TemplatePathGame.inventorySlot, () => Slot(new GameInventorySlotView()));
        catalog.AddTemplate(TemplatePathGame.inventoryItem, () => Item(new GameInventoryItemView()));
    }

    public static SceneObject Panel(out GameInventoryPanel panel)
    {
        // Created before the grid, because the chain below writes the container into this object's
        // field and then attaches the object itself.
        panel = new GameInventoryPanel();
        return Grid(SlotSize, SlotSize, Columns).Spaced(Theme.Step).As(out panel.itemContainer).With(panel);
    }

    static SceneObject Slot(GameInventorySlotView slot) => Well(Screen().As(out slot.itemContainer)).With(slot);

    static SceneObject Item(GameInventoryItemView item) =>
        Screen(
            Box().Stretched(Theme.Step).As(out item.iconContainer),
            Label(out item.countText).Bold().Outlined().At(bottomRight, -Theme.Step, 0))
        .With(item);
}
