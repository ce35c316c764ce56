/*
 * Holds a weapon's settings and its per-level records. MemberwiseClone copies each field, so only
 * the list needs a copy of its own; without it, adding a level to one template would add it to the
 * other.
 */
namespace VelkasShared.StaticGame;

public sealed class WeaponTemplate : IClonable<WeaponTemplate>
{
    public string? id;
    public int maxLevel;
    public List<WeaponLevelTemplate>? levels;
    public bool forceGenerateFamily;

    /// <summary>The copy shares the level records.</summary>
    public WeaponTemplate MakeClone()
    {
        var copy = (WeaponTemplate)MemberwiseClone();
        copy.levels = CloneUtils.CloneListSimple(levels);
        return copy;
    }
}

public sealed class WeaponLevelTemplate
{
    public int levelIndex;
    public string? label;
}
