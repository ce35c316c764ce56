/*
 * Carries the id of the feature that a requirement depends on. Cloning runs from MakeClone through
 * the inherited CopyInto to CopyParametersTo.
 */
namespace VelkasShared.Requirements;

/// <summary>Holds once a feature is unlocked.</summary>
public sealed class FeatureUnlocked_RequirementData : RequirementData
{
    public string? featureId;

    public override RequirementTypeId type => RequirementTypeId.FeatureUnlocked;

    public override RequirementData MakeClone() => CopyInto(new FeatureUnlocked_RequirementData());

    public override void CopyParametersTo(RequirementData target) =>
        ((FeatureUnlocked_RequirementData)target).featureId = featureId;
}
