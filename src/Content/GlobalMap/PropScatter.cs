/*
 * Builds one small prop at one spot of the map by adding coloured shapes to the caller's mesh. Add
 * picks at most one prop from the land type, the roll and the grove value, then passes the foot
 * point and a size drawn from the seed to a helper or straight to Rock. Low rolls give plants and
 * high rolls give rocks or swamp trees; a roll between the two leaves the spot bare. Nothing is
 * kept between calls, so the result depends on the arguments alone.
 */
using Velkas.Content.Meshes;
using VelkasShared.Story;

namespace Velkas.Content.GlobalMap;

/// <summary>The little trees, rocks and reeds of the campaign map, a few metres tall, chosen by the kind of land.</summary>
internal static class PropScatter
{
    static readonly Color bark = Color.Hex(0x5E4632);
    static readonly Color pine = Color.Hex(0x2F5C44);
    static readonly Color leaf = Color.Hex(0x5E8A45);
    static readonly Color dryLeaf = Color.Hex(0x8A9A58);
    static readonly Color cactus = Color.Hex(0x6F8F4E);

    /// <param name="grove">0 to 1, high where things grow close together.</param>
    /// <param name="roll">0 to 1, drawn once per spot.</param>
    public static void Add(MeshBuilder mesh, StoryTerrainType type, Vector3 foot, float height, float grove, float roll, int seed)
    {
        // The last two digits of the seed set the size, so a spot keeps its size on every build:
        // seed 0 gives 0.8, seed 150 gives 1.05 and seed 99 just under 1.3. A negative seed would
        // give less than 0.8.
        float size = 0.8f + 0.5f * (seed % 100) / 100f;
        LandPalette palette = LandPalette.Of(type);
        switch (type)
        {
            // The first case that matches wins, and its roll limit is the chance of a prop when
            // rolls are spread evenly. In a forest, grove 0 gives a pine on 25% of spots and grove
            // 1 on 85%. The roll then tints the tree too: 0.5 keeps the base green, a lower one
            // darkens it.
            case StoryTerrainType.Forest when roll < 0.25f + 0.6f * grove:
                Pine(mesh, foot, size * 1.2f, pine.Shade(0.9f + 0.2f * roll), false);
                break;
            // Both limits must hold: from height 14 up no pine grows, and with grove 0 none does
            // either, since the roll can't fall below zero.
            case StoryTerrainType.SnowyMountains when height < 14 && roll < 0.35f * grove:
                Pine(mesh, foot, size, pine.Shade(0.85f), true);
                break;
            case StoryTerrainType.SnowyMountains or StoryTerrainType.MountainPass when roll > 0.93f:
                mesh.Rock(foot + Vector3.UnitY * 0.4f, new Vector3(1.2f, 0.8f, 1.1f) * size, palette.stone, seed);
                break;
            case StoryTerrainType.Prairie when roll < 0.08f + 0.2f * grove:
                RoundTree(mesh, foot, size, leaf.Shade(0.9f + 0.2f * roll), seed);
                break;
            case StoryTerrainType.Prairie or StoryTerrainType.Steppe when roll > 0.9f:
                mesh.Rock(foot + Vector3.UnitY * 0.25f, new Vector3(0.7f, 0.45f, 0.7f) * size, dryLeaf, seed);
                break;
            case StoryTerrainType.Desert when roll < 0.05f:
                Cactus(mesh, foot, size);
                break;
            case StoryTerrainType.Desert or StoryTerrainType.Steppe when roll > 0.95f:
                mesh.Rock(foot + Vector3.UnitY * 0.3f, new Vector3(0.9f, 0.6f, 0.8f) * size, palette.stone, seed);
                break;
            case StoryTerrainType.Swamp when roll < 0.12f + 0.3f * grove:
                Reeds(mesh, foot, size, seed);
                break;
            case StoryTerrainType.Swamp when roll > 0.92f:
                RoundTree(mesh, foot, size * 0.9f, Color.Hex(0x4A6B3C), seed);
                break;
            case StoryTerrainType.Coastal when roll < 0.07f:
                RoundTree(mesh, foot, size * 0.8f, leaf, seed);
                break;
        }
    }

    /// <summary>
    /// The lower tier starts at 0.6 sizes, below the top of the 0.8 trunk, and the upper one at
    /// 1.5, inside the lower, so that no gap shows between them.
    /// </summary>
    static void Pine(MeshBuilder mesh, Vector3 foot, float size, Color green, bool snowy)
    {
        mesh.Cylinder(foot, 0.22f * size, 0.8f * size, bark, sides: 5, taper: 0.7f)
            .Cylinder(foot + Vector3.UnitY * 0.6f * size, 1.1f * size, 1.7f * size, green, 6, 0, 0.08f)
            .Cylinder(foot + Vector3.UnitY * 1.5f * size, 0.8f * size, 1.5f * size, snowy ? LandPalette.snow : green.Shade(1.1f), 6, 0, 0);
    }

    static void RoundTree(MeshBuilder mesh, Vector3 foot, float size, Color green, int seed) =>
        mesh.Cylinder(foot, 0.2f * size, 1.0f * size, bark, sides: 5, taper: 0.7f)
            .Rock(foot + Vector3.UnitY * 1.5f * size, new Vector3(1.1f, 0.9f, 1.1f) * size, green, seed, 0.25f);

    static void Cactus(MeshBuilder mesh, Vector3 foot, float size) =>
        mesh.Cylinder(foot, 0.2f * size, 1.3f * size, cactus, sides: 6, bevel: 0.08f)
            .Rod(foot + new Vector3(0, 0.6f, 0) * size, foot + new Vector3(0.45f, 0.95f, 0) * size, 0.12f * size, 0.1f * size, cactus, 5);

    static void Reeds(MeshBuilder mesh, Vector3 foot, float size, int seed)
    {
        // Seeding from the spot gives the same three reeds on every build. Each reed takes five
        // draws, three for the lean and two for the root, so adding or reordering a draw reshapes
        // the reeds.
        var random = new Random(seed);
        for (int i = 0; i < 3; i++)
        {
            var lean = new Vector3(random.NextSingle() - 0.5f, 1.2f + random.NextSingle() * 0.5f, random.NextSingle() - 0.5f) * size;
            var root = foot + new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f) * 0.6f;
            mesh.Rod(root, root + lean, 0.08f * size, 0.02f, Color.Hex(0x7C8A4A), 4);
        }
    }
}
