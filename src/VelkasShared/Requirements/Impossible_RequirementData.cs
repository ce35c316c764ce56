namespace VelkasShared.Requirements;

/// <summary>Never holds: the feature is unlocked by hand or not at all.</summary>
public sealed class Impossible_RequirementData : RequirementData
{
    public override RequirementTypeId type => RequirementTypeId.Impossible;

    public override RequirementData MakeClone() => CopyInto(new Impossible_RequirementData());
}
