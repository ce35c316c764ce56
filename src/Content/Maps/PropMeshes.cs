/*
 * Builds the mesh of one prop by choosing a shape from its kind and adding boxes, cylinders, rocks
 * and loose faces to the builder it is given. Simple kinds are shaped inside the switch, others by
 * a helper below or by LandmarkMeshes. Shapes are laid out around the prop's own origin with Y up,
 * and the caller's builder has already been set to place and turn them. Variation comes from the
 * seed alone, so the same kind, size, biome and seed repeat the same calls, and the order of
 * random draws within a helper is part of its look.
 */
using Velkas.Content.Meshes;

namespace Velkas.Content.Maps;

/// <summary>Draws what stands on a map, with its foot at the origin and filling its collider's box.</summary>
internal static class PropMeshes
{
    private static readonly Color bark = Color.Hex(0x5E4632);
    private static readonly Color plaster = Color.Hex(0xCDB592);
    private static readonly Color shade = Color.Hex(0x2E2A2A);
    /// <summary>
    /// The same colour as LightPools.lampLight, so that a lit head or window matches the disc on
    /// the ground; change them together.
    /// </summary>
    private static readonly Color lamp = Color.Hex(0xFFC56E);

    public static void Add(MeshBuilder mesh, string kind, Vector3 size, Biome biome, int seed)
    {
        Vector3 middle = Vector3.UnitY * size.Y / 2;
        switch (kind)
        {
            case "Rock":
                // The box is centred at 0.35 of the height and is 0.7 of it tall, so it stands on
                // the ground and reaches 0.7 up, with the rougher rock set over it.
                mesh.Box(middle * 0.7f, size * new Vector3(1, 0.7f, 1), biome.stone.Shade(0.9f), size.Y / 7, taper: 0.85f)
                    .Rock(middle * 1.1f, size * 0.5f, biome.stone, seed);
                break;
            case "Bush":
                // One seed serves all three lumps, so they differ by their turn about the middle
                // and not by their shape.
                mesh.Around(3, part => part.Rock(middle + Vector3.UnitX * size.X / 5, size * 0.45f, biome.leaf, seed));
                break;
            case "Cactus":
                Cactus(mesh, size.X * 0.45f, size.Y, biome.leaf);
                break;
            case "Tree":
                mesh.Cylinder(default, size.X / 2, size.Y / 2, bark, sides: 6, taper: 0.7f);
                // The tiers start at 0.35, 0.53 and 0.71 of the height and are 0.3 tall, so each
                // overlaps the next and the last ends at about 1.01. The trunk stops at one half,
                // hidden inside the lowest tier. The foliage is far wider than size.X, which sets
                // the trunk.
                for (int tier = 0; tier < 3; tier++)
                {
                    Color green = biome.leaf.Shade(0.85f + 0.12f * tier);
                    mesh.Cylinder(middle * (0.7f + 0.36f * tier), size.X * (2.1f - 0.5f * tier), size.Y * 0.3f, green, 7, 0, 0.1f);
                }

                break;
            case "House":
                House(mesh, size, biome);
                break;
            case "Ruin":
                Ruin(mesh, size, biome, seed);
                break;
            case "Lamp":
                Lamp(mesh, size, biome);
                break;
            case "FireBarrel":
                FireBarrel(mesh, size, seed);
                break;
            case "Mesa":
                Mesa(mesh, size, biome, seed);
                break;
            case "Palm":
                Palm(mesh, size, biome, seed);
                break;
            case "Pine":
                Pine(mesh, size, biome, seed);
                break;
            case "JungleTree":
                JungleTree(mesh, size, biome, seed);
                break;
            case "Log":
                // A cylinder grows along Y, so it is pitched 90 degrees to lie along Z. Starting
                // at minus half the length centres it, and lifting it by its radius rests it on
                // the ground.
                mesh.At(new Vector3(0, size.Y / 2, -size.Z / 2), new Vector3(90, 0, 0), log => log
                    .Cylinder(default, size.Y / 2, size.Z, bark, 7, 0.05f)
                    .Cylinder(new Vector3(0, size.Z - 0.02f, 0), size.Y / 2 - 0.06f, 0.04f, bark.Shade(1.6f), 7));
                break;
            case "Ice":
                // The seed also picks the shard's yaw in whole degrees, so neighbouring blocks of
                // ice don't all lean the same way.
                mesh.Rock(middle * 0.8f, size * 0.5f, Color.Hex(0xBFE3F2), seed, 0.3f)
                    .At(new Vector3(size.X / 5, 0, 0), new Vector3(0, seed % 360, 12), shard => shard
                        .Box(Vector3.UnitY * size.Y / 2, new Vector3(size.X / 3, size.Y, size.Z / 3), Color.Hex(0xD9F1FA), 0, 0.2f));
                break;
            case "Wreck":
                LandmarkMeshes.Wreck(mesh, size, seed);
                break;
            case "WaterTower":
                LandmarkMeshes.WaterTower(mesh, size);
                break;
            case "Ribs":
                LandmarkMeshes.Ribs(mesh, size);
                break;
            case "Windmill":
                LandmarkMeshes.Windmill(mesh, size);
                break;
            case "Pylon":
                LandmarkMeshes.Pylon(mesh, size);
                break;
            case "Barricade":
                LandmarkMeshes.Barricade(mesh, size, seed);
                break;
            case "Fence":
                LandmarkMeshes.Fence(mesh, size);
                break;
            case "HayBale":
                LandmarkMeshes.HayBale(mesh, size);
                break;
            case "Barn":
                LandmarkMeshes.Barn(mesh, size);
                break;
            case "Temple":
                LandmarkMeshes.Temple(mesh, size, biome);
                break;
            case "Cabin":
                LandmarkMeshes.Cabin(mesh, size);
                break;
            default:
                // A kind without a case stops the build instead of leaving an invisible obstacle,
                // so each new kind that a map can hold needs a case here.
                throw new KeyNotFoundException($"There is no prop \"{kind}\".");
        }
    }

    private static void Cactus(MeshBuilder mesh, float radius, float height, Color green)
    {
        mesh.Cylinder(default, radius, height, green, sides: 7, bevel: radius / 2);
        // The arms sit at different heights, 0.4 and 0.55 of the whole, so the cactus isn't
        // symmetrical. With their uprights 0.33 tall they end below the top of the trunk.
        foreach ((int side, float share) in new[] { (1, 0.4f), (-1, 0.55f) })
        {
            var elbow = new Vector3(side * radius * 2.2f, height * share, 0);
            // The rod runs level from the trunk's axis to the elbow, and the upright starts half a
            // radius lower so that it covers the rod's end.
            mesh.Rod(elbow with { X = 0 }, elbow, radius / 2, radius / 2, green)
                .Cylinder(elbow - Vector3.UnitY * radius / 2, radius * 0.6f, height * 0.33f, green, sides: 6, bevel: radius / 4);
        }
    }

    private static void House(MeshBuilder mesh, Vector3 size, Biome biome)
    {
        // The roof slab is centred on the top of the walls and overhangs them by 0.25 a side. The
        // door is centred on the front wall, so half of its 0.15 thickness stands out and the
        // faces don't coincide.
        mesh.Box(Vector3.UnitY * size.Y / 2, size, plaster, bevel: 0.15f)
            .Box(Vector3.UnitY * size.Y, new Vector3(size.X + 0.5f, 0.35f, size.Z + 0.5f), biome.stone, bevel: 0.1f)
            .Cylinder(new Vector3(size.X / 5, size.Y, -size.Z / 5), 0.8f, 1.4f, bark, bevel: 0.1f)
            .Box(new Vector3(0, 1.1f, size.Z / 2), new Vector3(1.2f, 2.2f, 0.15f), shade);
        Color pane = biome.isNight ? lamp : shade;
        // One front and one side pane, mirrored and then repeated at a half turn, give two windows
        // on each of the four walls. The front panes clear the door while size.X is above 3.2: the
        // pane's middle lies at size.X / 3.2 and the two half widths add up to 1.
        mesh.Glowing(
            lit => lit.Around(2, wall => wall.Mirrored(half => half
                .Box(new Vector3(size.X / 3.2f, 2, size.Z / 2), new Vector3(0.8f, 0.9f, 0.12f), pane)
                .Box(new Vector3(size.X / 2, 2, size.Z / 4), new Vector3(0.12f, 0.9f, 0.8f), pane))),
            biome.isNight ? 1 : 0);
    }

    // What is left of a house: broken walls round a floor of rubble, open to the sky.
    private static void Ruin(MeshBuilder mesh, Vector3 size, Biome biome, int seed)
    {
        var random = new Random(seed);
        Color wall = plaster.Shade(0.85f);
        mesh.Box(new Vector3(0, 0.06f, 0), new Vector3(size.X, 0.12f, size.Z), biome.patch.Shade(0.9f));
        // Each wall has a tall half, 0.4 to 1 of the height, and a low half fixed at 0.5. The low
        // one is narrower and leaves a gap at both ends: for size.X = 6 it runs from 0.25 to 2.75.
        // Every side uses size.X as its length and size.Z / 2 as its distance, so the walls follow
        // the floor when the two are equal.
        mesh.Around(4, side =>
        {
            float height = size.Y * (0.4f + 0.6f * random.NextSingle());
            side.Box(new Vector3(-size.X / 4, height / 2, size.Z / 2 - 0.2f), new Vector3(size.X / 2, height, 0.4f), wall, 0.05f)
                .Box(new Vector3(size.X / 4, size.Y / 4, size.Z / 2 - 0.2f), new Vector3(size.X / 2.4f, size.Y / 2, 0.4f), wall, 0.05f);
        });
        for (int i = 0; i < 3; i++)
        {
            // Offsets reach at most a quarter of the size from the centre, which keeps the rubble
            // inside the walls.
            var at = new Vector3((random.NextSingle() - 0.5f) * size.X / 2, 0.2f, (random.NextSingle() - 0.5f) * size.Z / 2);
            mesh.Rock(at, new Vector3(0.6f, 0.35f, 0.5f), biome.stone, random.Next());
        }
    }

    // A street lamp; its head burns only by night.
    private static void Lamp(MeshBuilder mesh, Vector3 size, Biome biome)
    {
        mesh.Cylinder(default, size.X / 2, 0.3f, shade, sides: 6)
            .Cylinder(default, size.X / 5, size.Y, shade, sides: 6)
            .Box(new Vector3(0.25f, size.Y - 0.05f, 0), new Vector3(0.6f, 0.08f, 0.08f), shade);
        // The head hangs 0.5 out along X, the same offset that LightPools gives its disc, so
        // moving one means moving the other. By day it takes a plain colour and a glow of 0.
        mesh.Glowing(head => head.Box(new Vector3(0.5f, size.Y - 0.25f, 0), new Vector3(0.32f, 0.3f, 0.32f), biome.isNight ? lamp : plaster),
            biome.isNight ? 1 : 0);
    }

    // An oil drum that someone keeps a fire going in, to warm their hands by.
    private static void FireBarrel(MeshBuilder mesh, Vector3 size, int seed)
    {
        var random = new Random(seed);
        // The drum takes 0.62 of the height and the flames the rest: at a height of 1 the middle
        // flame is 0.38 tall and the tongues are 0.23 to 0.38.
        float radius = size.X / 2, drum = size.Y * 0.62f;
        Color rust = Color.Hex(0x8A4B2E);
        mesh.Cylinder(default, radius, drum, rust, 10, 0.03f)
            .Cylinder(new Vector3(0, drum * 0.3f, 0), radius + 0.02f, 0.06f, rust.Shade(0.7f), 10)
            .Cylinder(new Vector3(0, drum * 0.7f, 0), radius + 0.02f, 0.06f, rust.Shade(0.7f), 10)
            .Cylinder(new Vector3(0, drum - 0.02f, 0), radius * 0.9f, 0.04f, shade, 10);
        mesh.Glowing(fire =>
        {
            for (int tongue = 0; tongue < 4; tongue++)
            {
                // The tongues start a quarter turn apart, about 1.57 radians, and each is shifted
                // by less than 1, so no two land in the same place.
                float yaw = tongue * MathF.Tau / 4 + random.NextSingle();
                var at = new Vector3(MathF.Cos(yaw), 0, MathF.Sin(yaw)) * radius * 0.4f + Vector3.UnitY * drum;
                fire.Cylinder(at, radius * 0.32f, (size.Y - drum) * (0.6f + 0.4f * random.NextSingle()), LightPools.fireLight, 5, 0, 0);
            }

            fire.Cylinder(Vector3.UnitY * drum, radius * 0.45f, size.Y - drum, Color.Hex(0xFFE08A), 6, 0, 0);
        });
    }

    // A flat-topped butte in bands of red rock, narrowing as it climbs.
    private static void Mesa(MeshBuilder mesh, Vector3 size, Biome biome, int seed)
    {
        var random = new Random(seed);
        const int Bands = 4;
        for (int band = 0; band < Bands; band++)
        {
            // The bands shrink to 0.88, 0.76 and 0.64 of the footprint. Each box is 2 percent
            // taller than its share, so that neighbours overlap and no crack opens between them.
            float share = 1 - 0.12f * band, height = size.Y / Bands;
            Color rock = (band % 2 == 0 ? biome.stone : biome.patch).Shade(0.92f + 0.08f * random.NextSingle());
            var skew = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 0.3f;
            mesh.Box(new Vector3(0, height * (band + 0.5f), 0), new Vector3(size.X * share, height * 1.02f, size.Z * share), rock, 0.2f, 0.9f, skew);
        }

        mesh.Box(new Vector3(0, size.Y - 0.05f, 0), new Vector3(size.X * 0.55f, 0.12f, size.Z * 0.55f), biome.leaf.Shade(0.8f), 0.05f)
            .Rock(new Vector3(size.X * 0.45f, 0.4f, size.Z * 0.3f), new Vector3(0.9f, 0.6f, 0.8f), biome.stone, random.Next());
    }

    // A leaning palm with a crown of broad, drooping fronds, each folded along its midrib and seen only from above.
    private static void Palm(MeshBuilder mesh, Vector3 size, Biome biome, int seed)
    {
        var random = new Random(seed);
        // The crown leans by up to an eighth of the height along each axis but stays at size.Y.
        // Both trunk rods use the same bend point and the same radius there, so they meet without
        // a step.
        var top = new Vector3((random.NextSingle() - 0.5f) * size.Y * 0.25f, size.Y, (random.NextSingle() - 0.5f) * size.Y * 0.25f);
        mesh.Rod(default, top * 0.5f + Vector3.UnitX * 0.15f, size.X * 0.5f, size.X * 0.4f, bark.Shade(1.2f), 6)
            .Rod(top * 0.5f + Vector3.UnitX * 0.15f, top, size.X * 0.4f, size.X * 0.3f, bark.Shade(1.1f), 6);
        const int Fronds = 8;
        for (int frond = 0; frond < Fronds; frond++)
        {
            // Fronds are 45 degrees apart and each shifts by -12 to 11, so neighbours stay at
            // least 22 degrees apart and the crown has no bare side.
            float yaw = frond * 360f / Fronds + random.Next(-12, 12);
            float reach = 2.6f + 0.6f * random.NextSingle();
            Color green = biome.leaf.Shade(0.85f + 0.3f * random.NextSingle());
            mesh.At(top, Vector3.UnitY * yaw, leaf =>
            {
                // The rib lies higher than the two edges, which makes the fold, and the tip drops
                // below the crown. Keep the order of corners in the four faces: each winds so that
                // its normal points up, and swapping two would turn that face away from a camera
                // above.
                Vector3 rib = new(0, 0.35f, reach * 0.5f), tip = new(0, -0.8f, reach);
                Vector3 left = new(-0.55f, 0.2f, reach * 0.5f), right = left with { X = 0.55f };
                leaf.Face(green, default, left, rib).Face(green.Shade(0.88f), default, rib, right)
                    .Face(green.Shade(0.94f), rib, left, tip).Face(green.Shade(0.82f), rib, tip, right);
            });
        }

        mesh.Ball(top - Vector3.UnitY * 0.15f, new Vector3(0.3f), Color.Hex(0x6E5232), 5);
    }

    // A tall rainforest tree: a buttressed trunk under a broad crown of two lumps, wide enough to shade a path.
    private static void JungleTree(MeshBuilder mesh, Vector3 size, Biome biome, int seed)
    {
        var random = new Random(seed);
        // The draws run spread, first lump, second lump. The trunk ends at the centre of the main
        // lump, so its top is hidden, and the crown spreads 2.4 to 2.9 times size.X, well past the
        // trunk.
        float crown = size.Y * 0.72f, spread = size.X * (2.4f + 0.5f * random.NextSingle());
        mesh.Cylinder(default, size.X * 1.05f, size.Y * 0.12f, bark.Shade(0.9f), 5, 0, 0.4f)
            .Cylinder(default, size.X / 2, crown, bark.Shade(1.1f), 6, 0, 0.55f)
            .Rock(new Vector3(0, crown, 0), new Vector3(spread, size.Y * 0.15f, spread), biome.leaf.Shade(0.82f), random.Next(), 0.3f)
            .Rock(new Vector3(spread * 0.35f, crown + size.Y * 0.12f, -spread * 0.2f), new Vector3(spread * 0.6f, size.Y * 0.12f, spread * 0.6f),
                biome.leaf.Shade(1.05f), random.Next(), 0.3f);
    }

    // A fir of stacked cones; in snow its tiers carry a white cap.
    private static void Pine(MeshBuilder mesh, Vector3 size, Biome biome, int seed)
    {
        // Snow is judged by the biome's litter, so a biome with another litter gets bare firs
        // however cold it looks.
        bool isSnowy = biome.litter == Litter.Drifts;
        // For the non-negative seeds that MapScenery passes, this gives one of seven leans from
        // -0.06 to 0.06 a tier: seed 12 gives 0.04, which moves the top tier by 0.12.
        float lean = (seed % 7 - 3) * 0.02f;
        mesh.Cylinder(default, size.X / 2, size.Y * 0.35f, bark, sides: 6, taper: 0.7f);
        for (int tier = 0; tier < 4; tier++)
        {
            // Tiers start 0.2 of the height apart but are 0.32 tall, so each reaches into the one
            // above and the trunk shows only below the first.
            float foot = size.Y * (0.18f + 0.2f * tier), radius = size.X * (2.2f - 0.45f * tier);
            var at = new Vector3(lean * tier, foot, 0);
            mesh.Cylinder(at, radius, size.Y * 0.32f, biome.leaf.Shade(0.8f + 0.1f * tier), 7, 0, 0.05f);
            // The cap starts halfway up its tier with 0.52 of the radius, close to the tier's own
            // width there, so a change to the tier's height or taper calls for the same change to
            // the cap.
            if (isSnowy)
                mesh.Cylinder(at + Vector3.UnitY * size.Y * 0.16f, radius * 0.52f, size.Y * 0.165f, Color.Hex(0xF4F8FC), 7, 0, 0.05f);
        }
    }
}
