using Platform.Deterministic.Navigation;
using Platform.Deterministic.Physics;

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

    /// <summary>Without it, only colliders carry what walks or falls.</summary>
    public Ground? ground;

    public List<StaticCollider> colliders = [];

    /// <summary>The walkable grids to bake, each under its name.</summary>
    public List<WalkSettings> meshes = [];

    /// <summary>
    /// Held strongly only by the matches that use them (their navigation), so that every map once played does not keep a
    /// megabyte for the rest of the process; matches that run at the same time share one.
    /// </summary>
    WeakReference<WalkableGrid>?[] grids = [];

    public StaticWorld world { get; private set; } = StaticWorld.empty;

    public Fixed sizeX => extents.x > 0 ? extents.x : worldSize;
    public Fixed sizeZ => extents.y > 0 ? extents.y : worldSize;

    public override void OnLoaded(AssetDatabase assets)
    {
        for (int i = 0; i < entities.Count; i++)
            Require(assets.Find(entities[i].prototype) != null, $"entities[{i}].prototype", "is missing");
        for (int i = 0; i < meshes.Count; i++)
            Require(meshes[i].cellSize >= Fixed.tenth, $"meshes[{i}].cellSize", "must be at least 0.1");
        Require(ground?.spacing > 0 || ground == null, "ground.spacing", "must be positive");
        Require(ground?.isComplete != false, "ground.heights", "must fill at least two rows of two or more columns");
        world = new StaticWorld(ground?.ToHeightField(), colliders);
        grids = new WeakReference<WalkableGrid>?[meshes.Count];
    }

    /// <summary>The walkable grid of that name, or null. It is baked on first use, and again once no one holds it.</summary>
    public WalkableGrid? FindMesh(string name) => MeshAt(IndexOfMesh(name));

    internal int IndexOfMesh(string name)
    {
        int index = meshes.Count - 1;
        while (index >= 0 && meshes[index].name != name)
            index--;
        return index;
    }

    // Matches on two threads may both bake a grid; they get equal ones.
    internal WalkableGrid? MeshAt(int index)
    {
        if ((uint)index >= grids.Length)
            return null;
        if (grids[index] is { } known && known.TryGetTarget(out var grid))
            return grid;
        grid = new WalkableGrid(world, sizeX, sizeZ, meshes[index]);
        grids[index] = new WeakReference<WalkableGrid>(grid);
        return grid;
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
