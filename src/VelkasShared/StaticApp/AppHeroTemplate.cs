namespace VelkasShared.StaticApp;

public sealed class AppHeroTemplate : IClonable<AppHeroTemplate>
{
    public string id = "";
    public CardRarity rarity;
    public int maxLevel;

    /// <summary>Indexed by the stored level, 0 to <see cref="maxLevel"/>; the player sees that level plus one.</summary>
    public List<AppHeroLevel> heroLevels = [];

    public RequirementData? requirement;

    public AppHeroTemplate MakeClone()
    {
        var copy = (AppHeroTemplate)MemberwiseClone();
        copy.heroLevels = CloneUtils.CloneList(heroLevels);
        copy.requirement = CloneUtils.Clone(requirement);
        return copy;
    }
}

public sealed class AppHeroLevel : IClonable<AppHeroLevel>
{
    /// <summary>A key of <see cref="StaticGameData.entityTemplates"/>.</summary>
    public string unitTemplate = "";

    /// <summary>Seconds.</summary>
    public int energyRecoveryTime;

    public int energyMax;
    public int expToLevelUp;
    public int cardsToLevelUp;

    public AppHeroLevel MakeClone() => (AppHeroLevel)MemberwiseClone();
}
