/*
 * Carries a resource id and an exclusive upper limit: with a value of 5, an amount of 4 meets the
 * condition and 5 does not. Cloning copies both through CopyParametersTo.
 */
namespace VelkasShared.Requirements;

/// <summary>Holds while a resource stays below the value.</summary>
public sealed class HasNoResource_RequirementData : RequirementData
{
    public string? resourceId;
    public int resourceValue;

    public override RequirementTypeId type => RequirementTypeId.HasNoResource;

    public override RequirementData MakeClone() => CopyInto(new HasNoResource_RequirementData());

    public override void CopyParametersTo(RequirementData target)
    {
        var copy = (HasNoResource_RequirementData)target;
        copy.resourceId = resourceId;
        copy.resourceValue = resourceValue;
    }
}
