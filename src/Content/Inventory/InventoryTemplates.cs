/*
 * Builds the scene objects of the storage windows and popups and wires their controls into the
 * view classes. Each builder takes a new view, has its fields filled through out parameters while
 * the layout is put together, and attaches it with With. The windows lay out grids but put no
 * slots into them, since slots and items are templates of their own. The two popups show their
 * item through ShownItem, which builds it with the same Item method as the template.
 */
using Velkas.Client.App.Inventory;

namespace Velkas.Content.Inventory;

/// <summary>The inventory window over the shared storage, its slots and items, and its two small popups.</summary>
public static class InventoryTemplates
{
    const float SlotSize = 15 * Theme.Step;
    const int Columns = 4;
    /// <summary>
    /// Four slots and the three gaps between them: 4 * 15 + 3 = 63 steps.
    /// </summary>
    const float GridWidth = Columns * SlotSize + (Columns - 1) * Theme.Step;

    public static void Register(AssetCatalog catalog)
    {
        // Each factory creates its view anew on every call, so two copies of a template share no
        // fields.
        catalog.AddTemplate(TemplatePathApp.inventoryWindow, () => Window(new SimpleInventoryWindow()));
        catalog.AddTemplate(TemplatePathApp.exchangeInventoryWindow, () => Exchange(new ExchangeInventoryWindow()));
        catalog.AddTemplate(TemplatePathApp.inventorySlot, () => Slot(new InventorySlotView()));
        // The size is set here because Item sets none, which leaves ShownItem free to stretch it
        // instead.
        catalog.AddTemplate(TemplatePathApp.inventoryItem, () => Item(new InventoryItemView()).Sized(SlotSize, SlotSize));
        catalog.AddTemplate(TemplatePathApp.inventoryItemInfoPopup, () => Info(new InventoryItemInfoPopup()));
        catalog.AddTemplate(TemplatePathApp.deleteInventoryItemsPopup, () => Delete(new DeleteInventoryItemsPopup()));
    }

    static SceneObject Window(SimpleInventoryWindow window)
    {
        var panel = new SimpleInventoryPanel();
        var storage = new InventoryStorageView();
        // The grid itself becomes the view's container, so the cell size and the four columns hold
        // for whatever is put into it.
        var grid = Grid(SlotSize, SlotSize, Columns).Spaced(Theme.Step).As(out storage.itemContainer);
        var header = Row(
            Icon(Glyphs.backpack).Tinted(Theme.action), Title("Storage"), Spacer(),
            GlyphButton(Glyphs.person, out window.heroesButton), GlyphButton(Glyphs.close, out window.closeButton));
        var body = Column(grid.With(storage), Caption("Drag a stack to move, merge or swap it").Aligned(middle))
            .With(panel);
        // The window knows only its panel, and the panel its storage, so both links must be made.
        panel.leftStorageView = storage;
        window.inventoryPanel = panel;
        // The window is 8 steps wider than its grid, 71 in all.
        return Boxes.Window(GridWidth + 8 * Theme.Step, header, Divider(), body).With(window);
    }

    static SceneObject Exchange(ExchangeInventoryWindow window)
    {
        // The row of buttons has a component of its own. It must exist before the row is built,
        // because the out parameters below write into its fields.
        var panel = new ExchangeInventoryPanel { inventoryButtonsPanel = new InventoryButtonsPanel() };
        var buttons = panel.inventoryButtonsPanel;
        // The close button belongs to the panel here, while in the window of a single storage it
        // belongs to the window.
        var header = Row(Icon(Glyphs.backpack).Tinted(Theme.action), Title("Exchange"), Spacer(),
            GlyphButton(Glyphs.close, out panel.closeButton));
        var actions = Row(
                Small(Button("Use", out buttons.useButton)), Small(Button("Info", out buttons.infoButton)),
                Small(Button("Take one", out buttons.takeOneButton)), Small(Button("Discard", out buttons.throwAwayButton)),
                Small(Button("Move all", out buttons.moveAllButton)), Small(Button("Take all", out buttons.takeAllButton)))
            .Spaced(Theme.Step).With(buttons);
        var sides = Row(Side(out panel.leftStorageView), Side(out panel.rightStorageView)).Spaced(4 * Theme.Step);
        window.inventoryPanel = panel;
        // Two grids of 63 steps, the gap of 4 between them and the same 8 spare steps as in the
        // single window make 138.
        return Boxes.Window(2 * GridWidth + 12 * Theme.Step, header, Divider(), Column(sides, actions).With(panel)).With(window);

        static SceneObject Small(SceneObject button) => button.Wide(Theme.ButtonWidth * 0.64f);
    }

    /// <summary>One storage with its name above it.</summary>
    static SceneObject Side(out InventoryStorageView view)
    {
        // The view has to be there before the grid, since As writes the grid into its
        // itemContainer.
        view = new InventoryStorageView();
        var grid = Grid(SlotSize, SlotSize, Columns).Spaced(Theme.Step).As(out view.itemContainer);
        var side = Column(Label(out var title).Bold(), grid).With(view);
        view.sourceTitle = title;
        return side;
    }

    static SceneObject Slot(InventorySlotView slot)
    {
        // The highlight's negative inset takes it half a step past each edge. It is then 16 steps
        // wide around a slot of 15, and uses up half of the one-step gap to the neighbour.
        var face = Well(
            Picture(Theme.controlFrame, Theme.line).Stretched(),
            Box().Stretched().As(out slot.itemContainer),
            Picture(Theme.controlFrame, Theme.action).Stretched(-Theme.Step / 2).As(out slot.selectHighlight));
        return Pressable(face, out slot.button).Sized(SlotSize, SlotSize).With(slot);
    }

    static SceneObject Item(InventoryItemView item) =>
        Box(
            Box().Stretched(1.5f * Theme.Step).As(out item.iconContainer),
            Label(out item.countText).Bold().Outlined().At(bottomRight, -Theme.Step, Theme.Step / 2))
        .With(item);

    /// <summary>An item at the size of a slot, on its own dark ground.</summary>
    static SceneObject ShownItem(out InventoryItemView view) =>
        Well(Item(view = new InventoryItemView()).Stretched()).Sized(SlotSize, SlotSize);

    static SceneObject Info(InventoryItemInfoPopup popup)
    {
        // Flexible lets the text take the width that the fixed item leaves.
        var text = Column(Title(out popup.itemNameText), Paragraph(out popup.itemDescriptionText).Tinted(Theme.muted)).Flexible();
        return Boxes.Window(Theme.DialogWidth,
                Row(ShownItem(out popup.itemView), text).Spaced(3 * Theme.Step),
                Row(Spacer(), ActionButton("OK", out popup.okButton)))
            .With(popup);
    }

    /// <summary>
    /// The count has a fixed width, so the slider beside it keeps its length when the number gains
    /// a digit. The label reads 1 until something else is written into it.
    /// </summary>
    static SceneObject Delete(DeleteInventoryItemsPopup popup) =>
        Boxes.Window(Theme.DialogWidth,
                Title(out popup.itemNameText),
                Row(ShownItem(out popup.itemView), Slider(out popup.itemCountSlider), Label(out popup.itemCountText, "1").Bold().Wide(8 * Theme.Step))
                    .Spaced(3 * Theme.Step),
                Row(Spacer(), Button("Cancel", out popup.cancelButton), ActionButton("Throw away", out popup.okButton)))
            .With(popup);
}
