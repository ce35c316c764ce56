/*
 * Keeps two running battle totals and carries them to and from the user's progress record. The
 * started total also matters outside saving: InventoryHudRules compares it with its minimum before
 * showing the inventory, map and battle buttons.
 */
namespace Velkas.Client.App.User;

/// <summary>Counts battles. Counting marks no change: the counters go with the next save.</summary>
public sealed class UserStatsFeature : AppFeatureBase, IStorableAppFeature
{
    public int totalBattlesStarted;
    public int totalBattlesFinished;

    public string type => FeatureId.UserStats;

    public void IncreaseTotalBattlesStarted() => totalBattlesStarted++;

    public void IncreaseTotalBattlesFinished() => totalBattlesFinished++;

    public void LoadData(UserProgressData userData)
    {
        // Without a record both totals go back to zero, so none carry over from progress loaded
        // earlier.
        UserStatsProgressData? record = userData.GetFeatureProgressData<UserStatsProgressData>(type);
        totalBattlesStarted = record?.totalBattlesStarted ?? 0;
        totalBattlesFinished = record?.totalBattlesFinished ?? 0;
    }

    public void SaveData(UserProgressData userData) =>
        userData.SetFeatureProgressData(type, new UserStatsProgressData
        {
            type = type,
            totalBattlesStarted = totalBattlesStarted,
            totalBattlesFinished = totalBattlesFinished,
        });
}
