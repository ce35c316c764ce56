namespace Platform.Deterministic.Assets;

/// <summary>A level, centred on the origin. A game may derive from it to generate its content when it is loaded.</summary>
public class Map : Asset
{
    /// <summary>The side of the square world, in metres.</summary>
    [InRange(1, 4096)]
    public int worldSize = 256;

    /// <summary>The full lengths along x and z, in metres; the world size where left at 0.</summary>
    public FixedVector2 extents;

    /// <summary>The address of the scene that shows the map.</summary>
    public string scene = "";

    public List<PlacedEntity> entities = [];

    public Fixed sizeX => extents.x > 0 ? extents.x : worldSize;
    public Fixed sizeZ => extents.y > 0 ? extents.y : worldSize;

    public override void OnLoaded(AssetDatabase assets)
    {
        for (int i = 0; i < entities.Count; i++)
            Require(assets.Find(entities[i].prototype) != null, $"entities[{i}].prototype", "is missing");
    }
}

/// <summary>An entity that exists from the start of a match.</summary>
public sealed class PlacedEntity
{
    public AssetRef<EntityPrototype> prototype;
    public FixedVector3 position;

    /// <summary>Degrees.</summary>
    public Fixed yaw;

    /// <summary>Components and fields in which this one differs from its prototype.</summary>
    public ComponentSet? components;

    internal void Create(Frame frame) =>
        frame.Get(prototype).Create(frame, new FixedTransform(position, FixedQuaternion.FromYaw(yaw)), components);
}
