/*
 * Registers a template for each listed resource. The id serves as table key, template id and icon
 * file name, so renaming one also moves its icon path.
 */
namespace VelkasShared.StaticApp;

public static class MockStaticAppDataResources
{
    static readonly string[] ids =
    [
        ResourceId.Bits, ResourceId.EnergyDrink, ResourceId.ExpCommon, ResourceId.ExpRare,
        ResourceId.ExpEpic, ResourceId.ExpLegendary, ResourceId.WatchAd,
    ];

    public static void InitResourceItems(StaticAppData staticAppData)
    {
        foreach (var id in ids)
            staticAppData.resourceItems.Add(id, new ResourceItemTemplate { id = id, iconPath = "Market/ResourceIcons/" + id });
    }
}
