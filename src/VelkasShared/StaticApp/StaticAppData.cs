namespace VelkasShared.StaticApp;

/// <summary>The read-only data of the game around the matches. Seeded rewards depend on the order of its tables.</summary>
public sealed class StaticAppData
{
    public OrderedDictionary<string, RequirementData> featureRequirements = [];
    public OrderedDictionary<string, AppHeroTemplate> heroes = [];
    public OrderedDictionary<string, ResourceItemTemplate> resourceItems = [];
    public OrderedDictionary<string, RewardData> rewards = [];
    public OrderedDictionary<string, CampBuildingTemplate> campBuildings = [];
    public StoryConfig story = new();
}

public sealed class StoryConfig
{
    public OrderedDictionary<string, StoryMapRegionConfig> mapRegions = [];
}

public sealed class ResourceItemTemplate
{
    public string id = "";
    public string iconPath = "";
}

public sealed class EncounterTemplate
{
    public string id = "";
}
