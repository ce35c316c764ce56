/*
 * Carries a resource id and an inclusive lower limit: with a value of 5, an amount of 5 already
 * meets the condition. Cloning copies both through CopyParametersTo.
 */
namespace VelkasShared.Requirements;

/// <summary>Holds while a resource reaches the value.</summary>
public sealed class HasResource_RequirementData : RequirementData
{
    public string? resourceId;
    public int resourceValue;

    public override RequirementTypeId type => RequirementTypeId.HasResource;

    public override RequirementData MakeClone() => CopyInto(new HasResource_RequirementData());

    public override void CopyParametersTo(RequirementData target)
    {
        var copy = (HasResource_RequirementData)target;
        copy.resourceId = resourceId;
        copy.resourceValue = resourceValue;
    }
}
