namespace VelkasShared.Requirements;

public enum RequirementTypeId : byte
{
    None = 0,
    Composite = 1,
    FeatureUnlocked = 2,
    JourneyLevelCompleted = 3,
    JourneyLevelNotCompleted = 4,
    HasResource = 5,
    HasNoResource = 6,
    DaysPassed = 8,
    Impossible = 9,
}

/// <summary>A condition on the user's progress that unlocks a feature or a hero.</summary>
public abstract class RequirementData : IClonable<RequirementData>
{
    public abstract RequirementTypeId type { get; }

    public abstract RequirementData MakeClone();

    /// <param name="target">A record of the same kind.</param>
    public virtual void CopyParametersTo(RequirementData target)
    {
    }

    protected RequirementData CopyInto(RequirementData target)
    {
        CopyParametersTo(target);
        return target;
    }
}
