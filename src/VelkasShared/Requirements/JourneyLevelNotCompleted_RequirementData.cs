/*
 * Carries the number of a journey level that must still be open, the opposite of
 * JourneyLevelCompleted_RequirementData. The separate type id tells the two apart, as their fields
 * match.
 */
namespace VelkasShared.Requirements;

/// <summary>Asks for a journey level that is not completed yet.</summary>
public sealed class JourneyLevelNotCompleted_RequirementData : RequirementData
{
    public int levelNumber;

    public override RequirementTypeId type => RequirementTypeId.JourneyLevelNotCompleted;

    public override RequirementData MakeClone() => CopyInto(new JourneyLevelNotCompleted_RequirementData());

    public override void CopyParametersTo(RequirementData target) =>
        ((JourneyLevelNotCompleted_RequirementData)target).levelNumber = levelNumber;
}
