/*
 * Groups requirements into one condition. An item may itself be a composite, so conditions can
 * nest, and cloning passes the whole list to CloneList.
 */
namespace VelkasShared.Requirements;

/// <summary>Holds when every item holds.</summary>
public sealed class Composite_RequirementData : RequirementData
{
    public List<RequirementData>? items;

    public override RequirementTypeId type => RequirementTypeId.Composite;

    public override RequirementData MakeClone() => CopyInto(new Composite_RequirementData());

    public override void CopyParametersTo(RequirementData target) =>
        ((Composite_RequirementData)target).items = CloneUtils.CloneList(items);
}
