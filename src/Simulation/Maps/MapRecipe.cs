namespace Velkas.Simulation.Maps;

/// <summary>Something solid that stands on a map. It is both hit and drawn as an upright box.</summary>
public sealed class MapProp
{
    /// <summary>Tells the scenery what to draw: "Rock", "Cactus", "Tree", "House"...</summary>
    public string kind = "";

    /// <summary>The middle of its base.</summary>
    public FixedVector3 position;

    public FixedVector3 size;

    /// <summary>Degrees.</summary>
    public Fixed yaw;

    public LayerId layer = LayerId.Obstacle;
}

/// <summary>Props of one kind, strewn over the whole map.</summary>
public sealed class PropScatter
{
    public string kind = "";

    [InRange(0, 2000)]
    public int count;

    public FixedVector3 sizeMin;
    public FixedVector3 sizeMax;
    public LayerId layer = LayerId.Obstacle;
}

/// <summary>A cluster of entities, such as chests with their guards, repeated over the map.</summary>
public sealed class SiteScatter
{
    [InRange(0, 200)]
    public int count;

    /// <summary>Metres from the start, at the middle of the map, that the sites keep.</summary>
    [InRange(0)]
    public int minDistance;

    /// <summary>The first stands in the middle, the others round it.</summary>
    public AssetRef<EntityPrototype>[] members = [];
}
