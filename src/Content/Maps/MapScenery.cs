/*
 * Turns a generated map into a scene tree of meshes, light and cursor shapes. Build casts the map,
 * looks up its biome and passes one root object through each step in turn, and the steps add their
 * parts and children to it. Ground, props and cliffs are split into pieces with mesh views of
 * their own, and ground and props also carry a coarser mesh for the distance. One random generator
 * seeded from the map feeds litter, then props, then cliffs, so an added or dropped draw changes
 * whatever is drawn after it, while the ruts use a separate generator.
 */
using Platform.Scene.Picking;
using Platform.SceneLink;
using Velkas.Content.Meshes;
using Velkas.Simulation.Maps;
using Velkas.Simulation.World;
using VelkasShared.Game;
using Map = Platform.Deterministic.Assets.Map;

namespace Velkas.Content.Maps;

/// <summary>What a map looks like, built from the same props that the simulation collides with.</summary>
public static class MapScenery
{
    private const int ChunkSize = 32;
    private const int LitterPerChunk = 70;

    // Past this depth the ground is drawn in coarser facets and keeps only its bigger litter; fog is a tenth thick there.
    private const float FarGroundFrom = 40;
    private const int FarCellSize = 8;
    private const float FarLitterSize = 0.6f;

    // Props keep their outline farther out: a stand-in with corners gathered to this grid, some 4 pixels across there.
    private const float FarPropsFrom = 50, FarPropCell = 0.7f;

    private const int CliffSpacing = 7, CliffRocksPerStretch = 8;
    private const float BorderStretch = 32;
    private const float RutGauge = 0.85f;
    /// <summary>
    /// Width by length; the length exceeds the 1.5 step in TrackSegments, so successive pieces
    /// overlap by about 0.1 and read as one line.
    /// </summary>
    private static readonly Vector2 RutSize = new(0.32f, 1.6f);
    /// <summary>
    /// An empty lookup answers a key it lacks with an empty sequence, so towns run through the same
    /// loop as open ground and get no ruts.
    /// </summary>
    private static readonly ILookup<(int, int), (Vector3 at, float yaw)> NoRuts =
        Array.Empty<(Vector3, float)>().ToLookup(_ => (0, 0));

    private static readonly Lighting moonlight =
        new(new Color(0.3f, 0.38f, 0.64f), new Color(0.25f, 0.29f, 0.5f), new Color(0.17f, 0.17f, 0.28f));

    /// <summary>The ground, props, light and leave border, and the shapes that the cursor can hit.</summary>
    public static SceneObject Build(Map map)
    {
        // Seed, props and biome are read from GeneratedMap, so another kind of map fails here with
        // an InvalidCastException before anything is built.
        var source = (GeneratedMap)map;
        Biome biome = Biome.Named(source.biome);
        var root = new SceneObject("Scenery");
        AddLight(root, biome);
        AddChunks(root, source, biome);
        foreach (Mesh road in RoadMeshes.Build(source, biome))
            new SceneObject("Roads", root).Add(new MeshView { mesh = road, castsShadow = false });
        foreach (Mesh pool in LightPools.Build(source, biome))
            new SceneObject("Lamplight", root).Add(new MeshView { mesh = pool, material = Material.additive, castsShadow = false });
        AddLeaveBorder(root, map);
        AddPickShapes(root, map);
        return root;
    }

    private static void AddLight(SceneObject root, Biome biome)
    {
        var sky = new Sky { horizon = biome.horizon, fogStart = 30, fogEnd = 110 };
        if (biome.isNight)
            sky.zenith = biome.horizon.Shade(0.4f);
        root.Add(sky);
        new SceneObject("Sun", root) { localRotation = Rotation.FromEuler(52, 35) }
            .Add(new Sun { lighting = biome.isNight ? moonlight : Lighting.daylight });
    }

    // One more ring of chunks lies beyond the outer wall, so the camera never sees the world end.
    private static void AddChunks(SceneObject root, GeneratedMap map, Biome biome)
    {
        int half = map.worldSize / 2;
        var random = new Random(map.seed);
        ILookup<(int, int), (Vector3 at, float yaw)> ruts = biome.isTown ? NoRuts : TrackSegments(map);
        Color rut = Color.Lerp(biome.patch, biome.stone, 0.35f).Shade(0.82f);
        // With a world size of 128, half is 64 and the corners run from -96 to 64, six a side. The
        // ruts are looked up by these corners, which match the keys from ChunkCorner when half is
        // a multiple of ChunkSize.
        for (int x = -half - ChunkSize; x < half + ChunkSize; x += ChunkSize)
        {
            for (int z = -half - ChunkSize; z < half + ChunkSize; z += ChunkSize)
            {
                var corner = new Vector2(x, z);
                MeshBuilder near = new MeshBuilder()
                    .Ground(corner, corner + new Vector2(ChunkSize), 2, _ => 0, at => GroundColor(biome, at));
                MeshBuilder far = new MeshBuilder()
                    .Ground(corner, corner + new Vector2(ChunkSize), FarCellSize, _ => 0, at => GroundColor(biome, at));
                foreach ((Vector3 at, float yaw) in ruts[(x, z)])
                {
                    // Ruts go into both meshes, or they would vanish where the far ground takes
                    // over. The patch is laid 0.85 to one side and mirrored for the other wheel.
                    foreach (MeshBuilder ground in (MeshBuilder[])[near, far])
                        ground.At(at, Vector3.UnitY * yaw, pair => pair.Mirrored(side => side.Patch(new Vector3(RutGauge, 0, 0), RutSize, rut)));
                }
                AddLitter(near, far, corner, biome, random);
                new SceneObject("Ground", root).Add(new MeshView
                {
                    mesh = near.Build(),
                    farMesh = MeshSimplifier.Clustered(far.Build(), FarCellSize / 16f),
                    farFrom = FarGroundFrom,
                    castsShadow = false,
                });
            }
        }

        // Rounding, unlike the flooring used for ground, centres these groups on multiples of 32:
        // a prop at x = 15 falls in group 0 and one at x = 20 in group 1.
        foreach (var chunk in map.props.GroupBy(prop => Vector3.Round(prop.position.ToVector3() / ChunkSize)))
        {
            var mesh = new MeshBuilder();
            foreach (MapProp prop in chunk)
            {
                mesh.At(prop.position.ToVector3(), Vector3.UnitY * prop.yaw.ToFloat(),
                    part => PropMeshes.Add(part, prop.kind, prop.size.ToVector3(), biome, random.Next()));
            }

            Mesh props = mesh.DarkenFoot(0.8f).Build();
            new SceneObject("Props", root).Add(new MeshView
            {
                mesh = props,
                farMesh = MeshSimplifier.Clustered(props, FarPropCell),
                farFrom = FarPropsFrom,
            });
        }

        // A stretch of cliff at a time, so that a camera draws and shadows only the stretches it sees.
        for (int side = 0; side < 4; side++)
        {
            var turn = Matrix4x4.CreateRotationY(MathF.Tau * side / 4);
            for (int from = -half; from <= half; from += CliffRocksPerStretch * CliffSpacing)
            {
                // The lambda reads the loop variable from itself, which the loop goes on to
                // change, so each mesh has to be built within its own pass.
                MeshBuilder cliffs = new MeshBuilder().Placed(turn, stretch =>
                {
                    // A stretch holds up to 8 rocks over 56 units, and the last is cut short at
                    // half: with half at 64 the stretches start at -64, -8 and 48, and the last
                    // has rocks at 48, 55 and 62.
                    for (int x = from; x <= half && x < from + CliffRocksPerStretch * CliffSpacing; x += CliffSpacing)
                        stretch.Rock(new Vector3(x, 1, half + 3), new Vector3(6, random.Next(4, 9), 5.5f), biome.stone, random.Next());
                });
                new SceneObject("Cliffs", root).Add(new MeshView { mesh = cliffs.DarkenFoot(2).Build() });
            }
        }
    }

    // Long wind-swept bands (dunes, drifts, grass swathes) under smaller patches and fine ripples.
    private static Color GroundColor(Biome biome, Vector3 at)
    {
        float patches = MathF.Sin(at.X * 0.13f + 2 * MathF.Sin(at.Z * 0.09f)) * MathF.Cos(at.Z * 0.16f + MathF.Sin(at.X * 0.07f));
        float ripples = MathF.Sin(at.X * 0.5f + at.Z * 0.9f);
        float bands = MathF.Sin(at.X * 0.09f + at.Z * 0.06f + 1.8f * MathF.Sin(at.Z * 0.04f + at.X * 0.02f));
        // Both waves stay within -1 and 1, so the share of patch colour runs from 0.02 to 0.88 and
        // neither colour quite takes over.
        Color ground = Color.Lerp(biome.soil, biome.patch, 0.45f + 0.33f * patches + 0.1f * ripples);
        // The tint switches where bands crosses zero, but its weight below is zero there too, so
        // no seam shows; at full strength it reaches one half.
        Color band = bands > 0 ? biome.soil.Shade(1.1f) : biome.patch.Shade(0.9f);
        return Color.Lerp(ground, band, 0.5f * MathF.Abs(bands) * MathF.Abs(bands));
    }

    // Old wheel ruts that wander across the map and give the open ground a direction, as pieces of track by the chunk
    // they lie in.
    private static ILookup<(int, int), (Vector3 at, float yaw)> TrackSegments(GeneratedMap map)
    {
        const float Step = 1.5f;
        int half = map.worldSize / 2;
        // A generator of its own keeps the wander of the tracks from shifting the draws for
        // litter, props and cliffs.
        var random = new Random(map.seed * 31 + 7);
        var segments = new List<(Vector3 at, float yaw)>();
        for (int track = 0; track < 4; track++)
        {
            float heading = random.NextSingle() * MathF.Tau;
            var at = new Vector2(random.Next(-half / 2, half / 2), random.Next(-half / 2, half / 2));
            // Backing off by half from a point near the middle, then walking 2.2 times half, takes
            // the track through the inner map and on towards the other side.
            at -= new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * half;
            for (float walked = 0; walked < 2.2f * half; walked += Step)
            {
                heading += 0.05f * MathF.Sin(walked * 0.02f + track);
                var ahead = new Vector2(MathF.Cos(heading), MathF.Sin(heading));
                at += ahead * Step;
                // Skips rather than stops, because a track may begin outside the bounds and only
                // enter them later.
                if (MathF.Abs(at.X) > half - 2 || MathF.Abs(at.Y) > half - 2)
                    continue;
                // The heading is in radians from the X axis, but the yaw is in degrees from the Z
                // axis, along which a rut piece is long: ahead (1, 0) gives 90.
                segments.Add((new Vector3(at.X, 0.02f, at.Y), MathF.Atan2(ahead.X, ahead.Y) * 180 / MathF.PI));
            }
        }

        return segments.ToLookup(segment => ChunkCorner(segment.at));
    }

    /// <summary>
    /// Flooring before the cast keeps negative positions in the right chunk: x = -5 gives -32,
    /// where a plain cast would give 0.
    /// </summary>
    private static (int, int) ChunkCorner(Vector3 at) =>
        ((int)MathF.Floor(at.X / ChunkSize) * ChunkSize, (int)MathF.Floor(at.Z / ChunkSize) * ChunkSize);

    // Big pieces stay in the far ground too, where small ones would be a pixel or less.
    private static void AddLitter(MeshBuilder near, MeshBuilder far, Vector2 corner, Biome biome, Random random)
    {
        for (int i = 0; i < LitterPerChunk; i++)
        {
            var at = new Vector3(corner.X + ChunkSize * random.NextSingle(), 0, corner.Y + ChunkSize * random.NextSingle());
            // Each piece is built alone first, because its size is known only from the finished
            // mesh; the same mesh then serves both near and far ground.
            var piece = new MeshBuilder();
            GroundLitter.Add(piece, at, 0.08f + 0.14f * random.NextSingle(), i, biome, random);
            Mesh built = piece.Build();
            near.Append(built);
            Vector3 extent = built.max - built.min;
            if (MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z)) >= FarLitterSize)
                far.Append(built);
        }
    }

    // Flat dashes a stretch at a time, for the same reason as the cliffs.
    private static void AddLeaveBorder(SceneObject root, Map map)
    {
        LeaveBorderParams.GetHalfExtents(map, out var border, out _);
        float half = border.ToFloat();
        for (int side = 0; side < 4; side++)
        {
            var turn = Matrix4x4.CreateRotationY(MathF.Tau * side / 4);
            for (float from = 1 - half; from < half; from += BorderStretch)
            {
                MeshBuilder dashes = new MeshBuilder().Placed(turn, stretch =>
                {
                    // Dashes 1.3 long every 2 units leave gaps of 0.7, sixteen to a full stretch.
                    // As BorderStretch is a multiple of 2, the rhythm carries on from one stretch
                    // to the next.
                    for (float x = from; x < half && x < from + BorderStretch; x += 2)
                        stretch.Patch(new Vector3(x, 0.04f, half), new Vector2(1.3f, 0.3f), Theme.ally);
                });
                new SceneObject("Leave border", root)
                    .Add(new MeshView { mesh = dashes.Build(), material = Material.unlit, castsShadow = false });
            }
        }
    }

    private static void AddPickShapes(SceneObject root, Map map)
    {
        // Two units thick and centred one below the origin, so its top lies at height 0, level
        // with the drawn ground.
        new SceneObject("Floor", root) { layer = (int)LayerId.Ground }
            .Add(new PickBox { center = -Vector3.UnitY, size = new Vector3(map.worldSize * 2, 2, map.worldSize * 2) });
        foreach (var collider in map.colliders)
        {
            // The holder takes the collider's position and rotation and the box takes its offset,
            // so the offset turns with the obstacle. Keeping the layer lets picks tell obstacles
            // apart as the simulation does.
            var holder = new SceneObject("Obstacle", root)
            {
                layer = collider.layer,
                localPosition = collider.position.ToVector3(),
                localRotation = collider.rotation.ToQuaternion(),
            };
            holder.Add(new PickBox { center = collider.shape.offset.ToVector3(), size = collider.shape.size.ToVector3() });
        }
    }
}
