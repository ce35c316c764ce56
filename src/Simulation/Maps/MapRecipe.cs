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

/// <summary>A street or track: drawn on the ground, never solid, and kept clear of scattered props.</summary>
public sealed class MapRoad
{
    /// <summary>The middle of its two ends, as (x, z).</summary>
    public FixedVector2 from;

    public FixedVector2 to;

    /// <summary>Metres from kerb to kerb.</summary>
    [InRange(1, 40)]
    public Fixed width = 6;
}

/// <summary>
/// Props of one kind set out one after another along a path: a ridge, a hedge, a fence, a wall of boulders. The points that
/// fall on the start's clearing, on the open diagonals or beside a placed entity are left out, which leaves gaps to walk
/// through.
/// </summary>
public sealed class PropLine
{
    public string kind = "";

    /// <summary>The corners of the path, as (x, z).</summary>
    public FixedVector2[] points = [];

    /// <summary>Metres from one prop to the next.</summary>
    [InRange(1, 100)]
    public Fixed spacing = 4;

    /// <summary>Each prop lies with its x axis along the path and exactly on it, as the rails of a fence do.</summary>
    public bool isAligned;

    public FixedVector3 sizeMin;
    public FixedVector3 sizeMax;
    public LayerId layer = LayerId.Obstacle;
}
