/*
 * Adds one small piece to the caller's mesh with each call. Add chooses the piece from the
 * landscape's litter and from remainders of index, so the mix is regular, while turns and shades
 * come from random; the private methods shape the kinds that need more than one part. The
 * generator is the caller's, so the same pieces come back only if it starts in the same state and
 * the calls come in the same order.
 */
using Velkas.Content.Meshes;

namespace Velkas.Content.Maps;

/// <summary>The small things strewn over the ground, so that no stretch of a map is bare: each landscape has its own.</summary>
internal static class GroundLitter
{
    private static readonly Color bone = Color.Hex(0xE8DDC6), rust = Color.Hex(0x8A4B2E), scrap = Color.Hex(0x6E7680);
    private static readonly Color bloom = Color.Hex(0xE8C65A), berry = Color.Hex(0xC8506E), cap = Color.Hex(0xB8583A);

    /// <summary>One piece at a point of the ground; <paramref name="size"/> runs from about 0.08 to 0.22 m.</summary>
    public static void Add(MeshBuilder mesh, Vector3 at, float size, int index, Biome biome, Random random)
    {
        // Drawn before the choice, so each call takes this number from random even if no pebble is
        // laid; moving it would change all the litter that follows. The colour goes at most
        // halfway from stone to soil.
        Color pebble = Color.Lerp(biome.stone, biome.soil, random.NextSingle() / 2);
        // The first case that matches wins, so the order sets the shares. An index that a
        // landscape's own cases turn down falls through to the shared rock, tuft and pebble: in
        // Ferns, 1 gives a flower, 3 a fern, 9 a rock, 2 a tuft and 5 a pebble.
        switch (biome.litter)
        {
            case Litter.Pebbles when index % 23 == 0:
                Bone(mesh, at, size, random);
                break;
            case Litter.Rubble when index % 5 == 0:
                mesh.At(at, Vector3.UnitY * random.Next(360), chip => chip
                    .Box(Vector3.UnitY * size / 2, new Vector3(3.2f, 1, 1.6f) * size, index % 10 == 0 ? rust : scrap, size / 6));
                break;
            // Multiples of 5 are already taken, so 3, 6, 9 and 12 come here but 15 does not.
            case Litter.Rubble when index % 3 == 0:
                mesh.Box(at + Vector3.UnitY * size / 2, new Vector3(2, 1, 1.4f) * size, Color.Hex(0xCDB592).Shade(0.8f), size / 5);
                break;
            case Litter.Ferns when index % 11 == 1:
                Flower(mesh, at, size, biome.leaf, berry);
                break;
            // Multiples of 9 are left for rocks, and each index with a remainder of 2 for tufts
            // and pebbles. Multiples of 6 get fronds of double length: a size of 0.1 gives 1.4
            // instead of 0.7.
            case Litter.Ferns when index % 3 != 2 && index % 9 != 0:
                Fern(mesh, at, size * (index % 6 == 0 ? 14 : 7), biome.leaf.Shade(0.8f + 0.35f * random.NextSingle()), random);
                break;
            case Litter.Grass when index % 13 == 0:
                Flower(mesh, at, size, biome.leaf, bloom);
                break;
            case Litter.Grass when index % 2 == 0:
                Tuft(mesh, at, size * 1.8f, Color.Lerp(biome.leaf, biome.soil, 0.5f * random.NextSingle()), 5);
                break;
            case Litter.Needles when index % 17 == 0:
                mesh.Cylinder(at, size * 0.25f, size * 1.2f, bone, 5).Cylinder(at + Vector3.UnitY * size * 1.2f, size, size * 0.5f, cap, 7, 0, 0.3f);
                break;
            case Litter.Needles when index % 5 == 0:
                mesh.Rod(at + new Vector3(-size * 4, 0.05f, 0), at + new Vector3(size * 4, 0.08f, size * 2), size / 3, size / 4,
                    Color.Hex(0x5E4632), 4);
                break;
            case Litter.Drifts when index % 3 == 0:
                mesh.Ball(at, new Vector3(6, 1.4f, 4) * size, Color.Lerp(biome.soil, Color.white, 0.5f), 6);
                break;
            // Leaves the snow bare at 1, 5 and 13; 9 has already become a mound as a multiple of
            // 3.
            case Litter.Drifts when index % 4 == 1:
                return;
            case Litter.Shards when index % 4 == 0:
                mesh.At(at, new Vector3(random.Next(-25, 25), random.Next(360), 0), shard => shard
                    .Box(Vector3.UnitY * size, new Vector3(1, 2.6f, 0.7f) * size, biome.stone.Shade(0.9f + 0.2f * random.NextSingle()), 0, 0.3f));
                break;
            // Drifts never gets here, since a multiple of 9 is also one of 3. The 1 in the factor
            // keeps rocks big: for sizes from 0.08 to 0.22 it only grows from 1.16 to 1.44.
            case var _ when index % 9 == 0:
                mesh.Rock(at, new Vector3(0.5f, 0.3f, 0.45f) * (1 + 2 * size), Color.Lerp(biome.stone, biome.soil, 0.3f), random.Next());
                break;
            // Without the test for Drifts, tufts would stand in the snow at 2, 4, 8 and 10.
            case var _ when index % 2 == 0 && biome.litter != Litter.Drifts:
                Tuft(mesh, at, size, biome.leaf, 4);
                break;
            default:
                mesh.Cylinder(at, size * 1.3f, size, pebble, 5, 0, 0.55f);
                break;
        }
    }

    private static void Tuft(MeshBuilder mesh, Vector3 at, float size, Color color, int blades)
    {
        // The blade leans out by 1 for each 2.4 that it rises, and its end radius of 0 brings it
        // to a point.
        Vector3 tip = new Vector3(1, 2.4f, 0) * size;
        mesh.At(at, tuft => tuft.Around(blades, blade => blade.Rod(default, tip, size / 3, 0, color, 3)));
    }

    // Fronds that fan out low over the ground; only a bush stops anyone. Each is a leaf folded along its midrib and seen
    // only from above, so that a carpet of them stays cheap.
    private static void Fern(MeshBuilder mesh, Vector3 at, float size, Color color, Random random) =>
        mesh.At(at, Vector3.UnitY * random.Next(360), fern => fern.Around(5, frond =>
        {
            Vector3 stem = new(0, 0.03f, 0), tip = new(0, size * 0.12f, size * 0.95f);
            // The side corners lie higher than the midrib, which folds the leaf into a shallow
            // trough. Both faces list their corners in the same turning sense; swapping two of
            // them would show that half from below only.
            Vector3 left = new(-size * 0.17f, size * 0.16f, size * 0.45f), right = left with { X = size * 0.17f };
            frond.Face(color, stem, left, tip).Face(color.Shade(0.86f), stem, tip, right);
        }));

    private static void Flower(MeshBuilder mesh, Vector3 at, float size, Color stem, Color petals) =>
        mesh.Rod(at, at + Vector3.UnitY * size * 3, size / 5, size / 6, stem, 3)
            .Ball(at + Vector3.UnitY * size * 3, new Vector3(size * 0.8f, size * 0.5f, size * 0.8f), petals, 5);

    // A bleached rib or jaw of something that died out here.
    private static void Bone(MeshBuilder mesh, Vector3 at, float size, Random random)
    {
        float yaw = random.Next(360);
        // Each rib starts 0.05 from the mirror plane, so the pair almost meets. At a size of 0.2
        // it ends 1 out and 0.6 up.
        mesh.At(at, Vector3.UnitY * yaw, ribs => ribs.Mirrored(side => side
            .Rod(new Vector3(0.05f, 0.04f, 0), new Vector3(size * 5, size * 3, size), size * 0.5f, size * 0.2f, bone, 4)));
    }
}
