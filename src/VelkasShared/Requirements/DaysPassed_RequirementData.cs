/*
 * Carries the day threshold of a requirement. MakeClone creates an empty record, and the inherited
 * CopyInto fills it by calling CopyParametersTo.
 */
namespace VelkasShared.Requirements;

/// <summary>Holds once the story's day reaches the value.</summary>
public sealed class DaysPassed_RequirementData : RequirementData
{
    public int minDay;

    public override RequirementTypeId type => RequirementTypeId.DaysPassed;

    public override RequirementData MakeClone() => CopyInto(new DaysPassed_RequirementData());

    public override void CopyParametersTo(RequirementData target) =>
        ((DaysPassed_RequirementData)target).minDay = minDay;
}
