/*
 * Holds an ability's settings and its per-level records as plain data. MakeClone starts from an
 * empty template and fills it through CopyParametersTo, so a new field must be added there or
 * clones will lose it.
 */
namespace VelkasShared.StaticGame;

public sealed class AbilityTemplate : IClonable<AbilityTemplate>
{
    public string? id;
    public int maxLevel;
    public int expPerUse;
    public int expPerTarget;
    public List<AbilityLevelTemplate>? levels;
    public bool forceGenerateFamily;

    /// <summary>The copy shares the level records.</summary>
    public AbilityTemplate MakeClone()
    {
        var copy = new AbilityTemplate();
        CopyParametersTo(copy);
        return copy;
    }

    public void CopyParametersTo(AbilityTemplate target)
    {
        target.id = id;
        target.maxLevel = maxLevel;
        target.expPerUse = expPerUse;
        target.expPerTarget = expPerTarget;
        // Levels added to or removed from the copy do not touch this list, but editing a level
        // record shows in both.
        target.levels = CloneUtils.CloneListSimple(levels);
        target.forceGenerateFamily = forceGenerateFamily;
    }
}

public sealed class AbilityLevelTemplate
{
    public int levelIndex;
    public string? label;
    public string? configType;
}
