/*
 * Holds two battle counters of the save, one for started and one for finished battles. They are
 * stored separately, and nothing here keeps one in step with the other.
 */
namespace VelkasShared.Progress;

public sealed class UserStatsProgressData : FeatureProgressData
{
    public int totalBattlesStarted;
    public int totalBattlesFinished;

    public static UserStatsProgressData? ParseFromJson(JToken? node) => node is null ? null : new()
    {
        type = GetString(node, "type"),
        totalBattlesStarted = GetInt(node, "totalBattlesStarted"),
        totalBattlesFinished = GetInt(node, "totalBattlesFinished"),
    };

    public override UserStatsProgressData MakeClone() => CopyInto(new UserStatsProgressData());

    public override void CopyPropertiesTo(FeatureProgressData target)
    {
        // The base part is copied first, then the counters; the target must be a
        // UserStatsProgressData or the cast throws.
        base.CopyPropertiesTo(target);
        var copy = (UserStatsProgressData)target;
        copy.totalBattlesStarted = totalBattlesStarted;
        copy.totalBattlesFinished = totalBattlesFinished;
    }
}
