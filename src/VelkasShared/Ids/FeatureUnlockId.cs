/*
 * Lists the ids of what can be unlocked. Market, DailyTasks and Inventory have the same text in
 * FeatureId, so the bare string does not tell which of the two sets it belongs to.
 */
namespace VelkasShared.Ids;

public static class FeatureUnlockId
{
    public const string DeckBuilder = "DeckBuilder";
    public const string Market = "Market";
    public const string Missions = "Missions";
    public const string DailyTasks = "DailyTasks";
    public const string DailyDeals = "DailyDeals";
    public const string RewardedAds = "RewardedAds";
    public const string Inventory = "Inventory";
    public const string Craft = "Craft";
    public const string Laboratory = "Laboratory";
    public const string Home = "Home";
    public const string Headquarters = "Headquarters";
    public const string FuelRegen = "FuelRegen";
}
