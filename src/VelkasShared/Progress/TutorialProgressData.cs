/*
 * Holds the ids of the finished tutorial steps. Unlike the other progress records, it names its
 * own type, so a freshly constructed one already carries the tutorial id.
 */
namespace VelkasShared.Progress;

public sealed class TutorialProgressData : FeatureProgressData
{
    public List<string>? completedStepIds = [];

    public TutorialProgressData() => type = FeatureId.Tutorial;

    public static TutorialProgressData? ParseFromJson(JToken? node) => node is null ? null : new()
    {
        type = GetString(node, "type") is { Length: > 0 } stored ? stored : FeatureId.Tutorial,
        completedStepIds = GetStringList(node, "completedStepIds") ?? [],
    };

    public override TutorialProgressData MakeClone() => CopyInto(new TutorialProgressData());

    public override void CopyPropertiesTo(FeatureProgressData target)
    {
        base.CopyPropertiesTo(target);
        var copy = (TutorialProgressData)target;
        copy.completedStepIds = CloneUtils.CloneListSimple(completedStepIds);
    }
}
