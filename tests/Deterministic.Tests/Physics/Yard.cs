/*
 * Sets up a running world for physics, character and navigation tests. The constructor stores a
 * map and a match configuration, builds a frame with the caller's systems followed by the built-in
 * ones, and starts it; tests then add entities, call Run and read the results through refs into
 * the frame. Steering carries what navigation decides over to the character controllers, and
 * Wandering, passed in as a rule, keeps agents supplied with targets. The static map builders and
 * the random geometry work from a seeded Random, apart from the frame's own random state.
 */
using Platform.Deterministic.Assets;
using Platform.Deterministic.Characters;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Navigation;
using Platform.Deterministic.Physics;
using Platform.Deterministic.Systems;
using Platform.FixedPoint;

namespace Deterministic.Tests.Physics;

/// <summary>A small world with physics, characters and navigation running in it.</summary>
public sealed class Yard
{
    /// <summary>
    /// The first three are layer numbers, to be shifted into a mask (1 &lt;&lt; 3 is 8 for units),
    /// while AllLayers is already a mask with every bit set.
    /// </summary>
    public const int GroundLayer = 1, WallLayer = 2, UnitLayer = 3, AllLayers = -1;

    public Yard(Map map, params GameSystem[] rules)
    {
        // The property initialiser of assets has run before this body, so the database is there to
        // take the map.
        var config = new MatchConfig { map = assets.Add("Map", map) };
        GameSystem[] systems = [.. rules, new NavigationSystem(), new Steering(), new CharacterSystem(), new PhysicsSystem()];
        frame = new Frame(new MatchSetup(assets, config, 1, systems));
        frame.Start();
    }

    public AssetDatabase assets { get; } = new();
    public Frame frame { get; }
    /// <summary>
    /// The name must match the one Flat gives its walk settings; a map built in another way needs a
    /// mesh called "Walk" too.
    /// </summary>
    public WalkableGrid grid => frame.map.FindMesh("Walk")!;

    /// <summary>
    /// One unit is 65536 raw steps, and the value is rounded to the nearest: 0.4 becomes 26214,
    /// which D turns back into about 0.399994.
    /// </summary>
    public static Fixed F(double value) => Fixed.FromRaw((long)Math.Round(value * 65536));

    public static double D(Fixed value) => value.raw / 65536.0;

    public static FixedVector3 V(double x, double y, double z) => new(F(x), F(y), F(z));

    public static StaticCollider Box(FixedVector3 centre, FixedVector3 size, int pitch = 0, int layer = WallLayer) =>
        new(Shape.Box(size), centre, FixedQuaternion.Euler(pitch, 0, 0), layer);

    /// <summary>
    /// The floor mask is 1 &lt;&lt; 1, or 2, so it holds the ground layer alone; boxes on the
    /// default wall layer, whose bit is 4, are not in it.
    /// </summary>
    public static Map Flat(params StaticCollider[] colliders) => new()
    {
        worldSize = 64,
        ground = new Ground { layer = GroundLayer },
        colliders = [.. colliders],
        meshes = [new WalkSettings { name = "Walk", floorMask = 1 << GroundLayer }],
    };

    /// <summary>Hills strewn with walls, rocks and posts; one in five leans.</summary>
    public static Map Cluttered(int seed, int size, int colliders, double hillHeight = 1.5)
    {
        // A seed gives the same map again only while the draws below keep their number and order,
        // so an added draw changes every collider after it.
        var random = new Random(seed);
        var map = Flat();
        // Samples stand 2 apart, so they need one more column than there are gaps: size 64 gives
        // 33 columns, and 32 gaps of 2 span it. An odd size would fall one short.
        int columns = size / 2 + 1;
        map.worldSize = size;
        map.ground!.spacing = 2;
        map.ground.columns = columns;
        // Heights lie row after row: i % columns is the column and i / columns, a whole-number
        // division, the row.
        map.ground.heights = [.. Enumerable.Range(0, columns * columns).Select(i =>
            F(hillHeight * Math.Sin(i % columns * 0.4) * Math.Cos(i / columns * 0.3)))];
        // Made only once the heights are filled in, as the colliders below are placed by it.
        var ground = map.ground.ToHeightField();
        for (int i = 0; i < colliders; i++)
        {
            var place = V(random.Between(-size / 2, size / 2), 0, random.Between(-size / 2, size / 2));
            // The y of 0 drawn above only holds the place until x and z are known; the centre then
            // goes half a unit above the ground there.
            place.y = ground.HeightAt(place.x, place.z) + Fixed.half;
            // Only colliders 0, 5, 10 and so on draw a pitch; the others skip that draw and stay
            // upright, turned about the vertical alone.
            var rotation = FixedQuaternion.Euler(i % 5 == 0 ? random.Next(90) : 0, random.Next(360), 0);
            map.colliders.Add(new StaticCollider(random.NextShape(), place, rotation, WallLayer));
        }
        return map;
    }

    /// <summary>
    /// Without a DynamicBody or a controller, which the two methods below add to what this returns.
    /// </summary>
    public EntityId Add(Shape shape, FixedVector3 position, int layer = UnitLayer)
    {
        var entity = frame.Create();
        frame.Add(entity, new FixedTransform(position));
        frame.Add(entity, new Collider { shape = shape, layer = layer });
        return entity;
    }

    public EntityId AddWalker(FixedVector3 feet)
    {
        var entity = Add(Shape.StandingCapsule(F(0.4), F(1.8)), feet);
        frame.Add<CharacterController>(entity);
        frame.Add<NavigationAgent>(entity);
        return entity;
    }

    /// <summary>
    /// The collider exists once Add returns, so its material is set through the ref from Get. The
    /// entity is part of the asset's name, to keep balls of different restitution from sharing one
    /// entry.
    /// </summary>
    public EntityId AddBall(FixedVector3 position, FixedVector3 velocity, double restitution = 0.5)
    {
        var entity = Add(Shape.Sphere(F(0.1)), position);
        var material = new SurfaceMaterial { restitution = F(restitution) };
        frame.Get<Collider>(entity).material = assets.Add($"Material{entity}", material);
        frame.Add(entity, new DynamicBody { velocity = velocity, reportsCollisions = true });
        return entity;
    }

    /// <summary>
    /// Draws from the frame's random state, so a call also shifts what the systems draw in later
    /// ticks.
    /// </summary>
    public FixedVector3 RandomPlace()
    {
        grid.TryGetRandomPoint(default, frame.map.worldSize / 2, ref frame.random, out var point);
        return point;
    }

    /// <summary>
    /// A ref into the frame: assigning to it moves the entity.
    /// </summary>
    public ref FixedVector3 PositionOf(EntityId entity) => ref frame.Get<FixedTransform>(entity).position;

    public ref CharacterController ControllerOf(EntityId entity) => ref frame.Get<CharacterController>(entity);

    public void Run(int ticks)
    {
        for (int i = 0; i < ticks; i++)
            frame.Simulate();
    }

    /// <summary>
    /// Navigation only reports a direction, and this system makes it the controller's input.
    /// </summary>
    private sealed class Steering : GameSystem, IAgentMove, IWaypointReached
    {
        public void OnAgentMove(Frame frame, EntityId entity, FixedVector2 direction) =>
            frame.Get<CharacterController>(entity).SetInputDirection(direction.onGround);

        /// <summary>
        /// Clears the input at each waypoint reported, whatever its flags, or the walker would keep
        /// its last direction.
        /// </summary>
        public void OnWaypointReached(Frame frame, EntityId entity, FixedVector3 waypoint, WaypointFlags flags) =>
            frame.Get<CharacterController>(entity).SetInputDirection(default);
    }
}

/// <summary>Sends every idle agent to a random place some way off.</summary>
public sealed class Wandering : GameSystem
{
    public override void Update(Frame frame)
    {
        var grid = frame.map.FindMesh("Walk")!;
        foreach (var entity in frame.With<NavigationAgent>())
        {
            ref var agent = ref frame.Get<NavigationAgent>(entity);
            var position = frame.Get<FixedTransform>(entity).position;
            // The idle test comes first, so busy agents use up no random numbers. The ref above
            // lets SetTarget change the stored agent and not a copy.
            if (!agent.isActive && grid.TryGetRandomPoint(position, 30, ref frame.random, out var to))
                agent.SetTarget(to);
        }
    }
}

public static class RandomGeometry
{
    /// <summary>
    /// NextDouble stays below 1, so the range starts at min and runs up to max.
    /// </summary>
    public static double Between(this Random random, double min, double max) => min + random.NextDouble() * (max - min);

    public static FixedVector3 NextPoint(this Random random, double reach, double minY, double maxY) =>
        Yard.V(random.Between(-reach, reach), random.Between(minY, maxY), random.Between(-reach, reach));

    public static FixedQuaternion NextRotation(this Random random) =>
        FixedQuaternion.Euler(random.Next(360), random.Next(360), random.Next(360));

    /// <summary>
    /// Each kind comes up one time in three. Arguments are drawn from left to right, so reordering
    /// them changes the maps that a seed gives.
    /// </summary>
    public static Shape NextShape(this Random random) => random.Next(3) switch
    {
        0 => Shape.Sphere(Yard.F(random.Between(0.3, 1.3))),
        1 => Shape.Capsule(Yard.F(random.Between(0.1, 0.6)), 4),
        _ => Shape.Box(Yard.V(random.Between(0.05, 1.5), random.Between(1, 4), random.Between(0.5, 5))),
    };
}
