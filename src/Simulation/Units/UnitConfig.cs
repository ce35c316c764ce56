namespace Velkas.Simulation.Units;

/// <summary>One kind of unit.</summary>
public sealed class UnitConfig : Asset
{
    /// <summary>The unit template id, under which statistics and results list the unit.</summary>
    public string id = "";

    public string icon = "";
    public string title = "";

    /// <summary>When valid, the corpse can be opened like a chest.</summary>
    public AssetRef<LootGenTemplate> corpseLootGen;

    public UnitTags tags;

    /// <summary>Seconds between the AI's searches; 0 takes the default.</summary>
    [InRange(0)]
    public Fixed targetSearchDelay;
}
