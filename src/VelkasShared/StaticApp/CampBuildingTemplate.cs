namespace VelkasShared.StaticApp;

public sealed class CampBuildingTemplate
{
    public string id = "";
    public string? title;
    public int startLevel;
    public bool startUnlocked;
    public List<CampBuildingLevelTemplate> levels = [];
}

public sealed class CampBuildingLevelTemplate
{
    public int level;

    /// <summary>One leaf, or an opened list of leaves: no other reward can be paid.</summary>
    public RewardData? price;
}
