/*
 * Carries the number of the journey level that must be completed. Cloning runs through CopyInto,
 * whose target must be of this same class for the cast.
 */
namespace VelkasShared.Requirements;

/// <summary>Asks for a completed journey level.</summary>
public sealed class JourneyLevelCompleted_RequirementData : RequirementData
{
    public int levelNumber;

    public override RequirementTypeId type => RequirementTypeId.JourneyLevelCompleted;

    public override RequirementData MakeClone() => CopyInto(new JourneyLevelCompleted_RequirementData());

    public override void CopyParametersTo(RequirementData target) =>
        ((JourneyLevelCompleted_RequirementData)target).levelNumber = levelNumber;
}
