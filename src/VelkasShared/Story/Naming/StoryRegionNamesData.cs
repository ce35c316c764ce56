namespace VelkasShared.Story.Naming;

/// <summary>The pools that region names are drawn from; a null pool is empty.</summary>
public sealed class StoryRegionNamesData
{
    public List<string>? desert_steppe { get; set; }
    public List<string>? mountain_highland { get; set; }
    public List<string>? glacier_alpine { get; set; }
    public List<string>? plains_forest { get; set; }
    public List<string>? swamp_coastal { get; set; }
}
