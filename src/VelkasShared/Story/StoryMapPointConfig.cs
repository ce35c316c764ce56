namespace VelkasShared.Story;

public enum StoryMapPointType
{
    Default = 0,
    Landmark = 1,
    Dynamic = 2,
}

/// <summary>A place on the campaign map: a fixed landmark, or a dynamic point that encounters and camps may take.</summary>
public sealed class StoryMapPointConfig
{
    public StoryMapPointType type;
    public StoryTerrainType terrainType;
    public string? id;
    public string? regionId;
    public List<string>? tags;
    public RealPoint3d position;
}
