/*
 * Sets the condition that unlocks each feature, mostly the completion of a journey level. Each
 * feature id may be added only once, since Add throws on a repeated key.
 */
namespace VelkasShared.StaticApp;

public static class MockStaticAppDataUnlocks
{
    public static void InitFeatureRequirements(StaticAppData staticAppData)
    {
        var table = staticAppData.featureRequirements;
        table.Add(FeatureUnlockId.Home, new DaysPassed_RequirementData { minDay = 1 });
        // Level 0 is a level like the others: it has to be completed, so this is not a free
        // unlock.
        table.Add(FeatureUnlockId.DeckBuilder, AfterLevel(0));
        table.Add(FeatureUnlockId.Headquarters, AfterLevel(4));
        table.Add(FeatureUnlockId.Missions, AfterLevel(5));
        table.Add(FeatureUnlockId.DailyTasks, AfterLevel(0));
        table.Add(FeatureUnlockId.Market, AfterLevel(2));
        table.Add(FeatureUnlockId.DailyDeals, AfterLevel(2));
        table.Add(FeatureUnlockId.RewardedAds, AfterLevel(2));
        table.Add(FeatureUnlockId.Inventory, AfterLevel(0));
        table.Add(FeatureUnlockId.Craft, AfterLevel(0));
        table.Add(FeatureUnlockId.Laboratory, AfterLevel(0));
        table.Add(FeatureUnlockId.FuelRegen, new Impossible_RequirementData());
    }

    /// <summary>
    /// Returns a new record on each call, so features with the same level do not share one.
    /// </summary>
    static JourneyLevelCompleted_RequirementData AfterLevel(int levelNumber) => new() { levelNumber = levelNumber };
}
