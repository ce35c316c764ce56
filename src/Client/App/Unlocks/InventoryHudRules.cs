namespace Velkas.Client.App.Unlocks;

/// <summary>Keeps the inventory, map and battle buttons out of a new player's way until their first real battle.</summary>
public static class InventoryHudRules
{
    public const int MinTotalBattlesStartedForMapAndBattleInventoryButton = 1;

    public static bool ShouldShowInventoryMapAndBattleButtons(IAppFeatureProvider? features) =>
        features == null
        || (features.unlocks.IsFeatureUnlocked(FeatureUnlockId.Inventory)
            && features.userStats.totalBattlesStarted >= MinTotalBattlesStartedForMapAndBattleInventoryButton);

    public static bool IsPastFirstNonTutorialBattle(int totalBattlesStarted) => totalBattlesStarted > 0;
}
