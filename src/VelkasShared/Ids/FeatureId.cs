namespace VelkasShared.Ids;

/// <summary>A storable feature's id is also the key of its record in the save.</summary>
public static class FeatureId
{
    public const string Story = "Story";
    public const string StoryView = "StoryView";
    public const string DailyTasks = "DailyTasks";
    public const string Heroes = "Heroes";
    public const string Inventory = "Inventory";
    public const string Market = "Market";
    public const string Rewards = "Rewards";
    public const string Scenario = "Scenario";
    public const string Tutorial = "Tutorial";
    public const string Unlocks = "Unlocks";
    public const string UserStats = "UserStats";
}
