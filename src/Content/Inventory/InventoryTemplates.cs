using Velkas.Client.App.Inventory;
using static Velkas.Content.Ui.Boxes;

namespace Velkas.Content.Inventory;

/// <summary>The inventory window over the shared storage.</summary>
public static class InventoryTemplates
{
    public static void Register(AssetCatalog catalog) =>
        catalog.AddTemplate(TemplatePathApp.inventoryWindow, () => Window(new SimpleInventoryWindow()));

    static SceneObject Window(SimpleInventoryWindow window) => Dialog("Storage", out window.closeButton).With(window);
}
