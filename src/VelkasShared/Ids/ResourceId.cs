/*
 * Lists the resource ids. RewardParser does not check against them: it takes whatever id or
 * property name the JSON holds.
 */
namespace VelkasShared.Ids;

public static class ResourceId
{
    public const string Bits = "Bits";
    public const string EnergyDrink = "EnergyDrink";
    public const string ExpCommon = "ExpCommon";
    public const string ExpRare = "ExpRare";
    public const string ExpEpic = "ExpEpic";
    public const string ExpLegendary = "ExpLegendary";
    public const string WatchAd = "WatchAd";
}
