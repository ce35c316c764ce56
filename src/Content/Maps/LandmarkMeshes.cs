/*
 * Models the large props of a map into a mesh that the caller passes in. The methods don't call
 * each other and share only colours. Most lengths are shares of size, with y = 0 as the ground, so
 * parts that rest on one another have to be changed together. Symmetrical things are described
 * once and copied, by Mirrored to the other side of x or by Around about the upright axis. Wreck
 * and Barricade vary with a seed, and the same seed gives the same model.
 */
using Velkas.Content.Meshes;

namespace Velkas.Content.Maps;

/// <summary>
/// The things people left behind, from a wrecked car to a water tower that can be seen across the map. Each stands on the
/// origin, faces +z and fills its collider's box.
/// </summary>
internal static class LandmarkMeshes
{
    private static readonly Color rust = Color.Hex(0x9A5434), iron = Color.Hex(0x4A4F58), tyre = Color.Hex(0x25262B);
    private static readonly Color glass = Color.Hex(0x35485A), paint = Color.Hex(0x4F8A9A), canvas = Color.Hex(0xB8A47A);
    private static readonly Color bone = Color.Hex(0xE8DDC6), barnRed = Color.Hex(0xA8412F), straw = Color.Hex(0xE2C15E);
    private static readonly Color timber = Color.Hex(0x7A5A3C), concrete = Color.Hex(0xA9A39A), signal = Color.Hex(0xF0524F);

    // A car left where it stopped: rusted body, broken cab, flat tyres.
    public static void Wreck(MeshBuilder mesh, Vector3 size, int seed)
    {
        // The draws must keep their order for a seed to give the same car: first the paint, then
        // the share of rust, from 0.3 to 0.7.
        var random = new Random(seed);
        Color body = Color.Lerp(random.Next(2) == 0 ? paint : canvas, rust, 0.3f + 0.4f * random.NextSingle());
        float wheel = size.Y * 0.28f;
        // The body spans 0.21 to 0.63 of the height and the cab 0.6 to 0.96, so the cab sinks into
        // the body a little and leaves no gap.
        mesh.Box(new Vector3(0, size.Y * 0.42f, 0), new Vector3(size.X, size.Y * 0.42f, size.Z), body, 0.12f)
            .Box(new Vector3(0, size.Y * 0.78f, -size.Z * 0.08f), new Vector3(size.X * 0.86f, size.Y * 0.36f, size.Z * 0.48f),
                body.Shade(0.9f), 0.1f, 0.85f)
            .Box(new Vector3(0, size.Y * 0.8f, size.Z * 0.17f), new Vector3(size.X * 0.8f, size.Y * 0.26f, 0.06f), glass)
            .Box(new Vector3(0, size.Y * 0.45f, size.Z / 2), new Vector3(size.X * 0.9f, size.Y * 0.16f, 0.08f), iron)
            .Box(new Vector3(size.X * 0.2f, size.Y * 0.64f, size.Z * 0.32f), new Vector3(size.X * 0.3f, 0.05f, size.Z * 0.2f), rust);
        // A roll of 90 degrees lays the cylinder's axis along x, and starting at -0.12 centres its
        // width of 0.24. The front wheel's centre is one radius up, so it touches the ground. The
        // rear one's is at 0.8 of a radius, which sinks a fifth of the radius into the ground and
        // makes the tyre look flat.
        mesh.Mirrored(side => side
            .At(new Vector3(size.X / 2 - 0.1f, wheel, size.Z * 0.32f), new Vector3(0, 0, 90), w => w.Cylinder(
                Vector3.UnitY * -0.12f, wheel, 0.24f, tyre, 8))
            .At(new Vector3(size.X / 2 - 0.1f, wheel * 0.8f, -size.Z * 0.32f), new Vector3(0, 0, 90), w => w.Cylinder(
                Vector3.UnitY * -0.12f, wheel, 0.24f, tyre, 8)));
    }

    // A tank on four braced legs, with a ladder: the town's tallest thing.
    public static void WaterTower(MeshBuilder mesh, Vector3 size)
    {
        // Legs, tank and roof take 0.62, 0.28 and 0.1 of the height, which add up to all of it.
        // The footprint is a square taken from size.X; size.Z is not read.
        float legs = size.Y * 0.62f, spread = size.X / 2 - 0.3f, tank = size.X * 0.42f;
        // The mirror makes four legs of two. The brace crosses from one side to the other, so
        // together with its mirror image it forms a cross on the +z side.
        mesh.Mirrored(side => side
            .Rod(new Vector3(spread, 0, spread), new Vector3(tank * 0.7f, legs, tank * 0.7f), 0.18f, 0.14f, iron)
            .Rod(new Vector3(spread, 0, -spread), new Vector3(tank * 0.7f, legs, -tank * 0.7f), 0.18f, 0.14f, iron)
            .Rod(new Vector3(spread * 0.9f, legs * 0.35f, spread * 0.9f), new Vector3(-spread * 0.9f, legs * 0.5f, spread * 0.9f),
                0.06f, 0.06f, iron, 4));
        // Cylinders are placed by their base. The platform therefore starts 0.2 below the top of
        // the legs and ends under the tank, and the roof starts where the tank ends, at 0.9 of the
        // height.
        mesh.Cylinder(new Vector3(0, legs, 0), tank, size.Y * 0.28f, paint.Shade(0.9f), 12, 0.1f)
            .Box(new Vector3(0, legs + size.Y * 0.14f, tank + 0.02f), new Vector3(tank, 0.5f, 0.05f), bone)
            .Cylinder(new Vector3(0, legs + size.Y * 0.28f, 0), tank * 1.05f, size.Y * 0.1f, rust.Shade(0.8f), 12, 0, 0.1f)
            .Cylinder(new Vector3(0, legs - 0.2f, 0), tank * 1.15f, 0.2f, iron, 12);
        // Each rung is 0.5 wide, so it ends on the rails, which stand 0.25 to either side. The
        // ladder is upright and keeps to the foot of the legs, though they lean inwards.
        for (float rung = 0.4f; rung < legs; rung += 0.45f)
            mesh.Box(new Vector3(0, rung, spread + 0.1f), new Vector3(0.5f, 0.05f, 0.05f), iron);
        mesh.Mirrored(side => side.Box(new Vector3(0.25f, legs / 2, spread + 0.1f), new Vector3(0.05f, legs, 0.05f), iron));
    }

    // The bleached skeleton of a giant: a spine and ribs that curl up out of the sand.
    public static void Ribs(MeshBuilder mesh, Vector3 size)
    {
        float length = size.Z, width = size.X / 2, height = size.Y;
        // The spine stops 1 short of the front end, which leaves room for the skull.
        mesh.Rod(new Vector3(0, 0.2f, -length / 2), new Vector3(0, 0.5f, length / 2 - 1), 0.3f, 0.45f, bone.Shade(0.92f), 6)
            .Ball(new Vector3(0, 0.7f, length / 2 - 0.6f), new Vector3(0.9f, 0.7f, 1.1f), bone, 7);
        for (int rib = 0; rib < 6; rib++)
        {
            // The ribs are evenly spaced from 1 inside the back end: for a length of 10 they stand
            // at -4, -2.5, -1, 0.5, 2 and 3.5. The sine makes the fourth the widest, at 0.99 of
            // the half-width, against 0.7 for the first and 0.74 for the last.
            float z = -length / 2 + 1 + rib * (length - 2.5f) / 5, reach = width * (0.7f + 0.3f * MathF.Sin(rib * 0.6f));
            // A rib is two rods that share the point and the radius of 0.16 at the bend; change
            // both together or the rib breaks there.
            mesh.Mirrored(side => side
                .Rod(new Vector3(0.1f, 0.45f, z), new Vector3(reach, height * 0.6f, z + 0.3f), 0.2f, 0.16f, bone, 5)
                .Rod(new Vector3(reach, height * 0.6f, z + 0.3f), new Vector3(reach * 0.7f, height, z + 0.6f), 0.16f, 0.04f, bone, 5));
        }
    }

    // A wind pump on a lattice tower, with its vanes turned to the wind.
    public static void Windmill(MeshBuilder mesh, Vector3 size)
    {
        float top = size.Y * 0.82f, foot = size.X / 2 - 0.2f;
        // One leg with its brace is copied to all four corners, so the tower is square and takes
        // its width from size.X; size.Z is not read.
        mesh.Around(4, leg => leg
            .Rod(new Vector3(foot, 0, foot), new Vector3(0.25f, top, 0.25f), 0.1f, 0.06f, iron, 4)
            .Rod(new Vector3(foot * 0.8f, top * 0.2f, foot * 0.8f), new Vector3(-foot * 0.6f, top * 0.45f, foot * 0.6f), 0.04f, 0.04f, iron, 4));
        mesh.Box(new Vector3(0, top, 0), new Vector3(0.6f, 0.5f, 0.9f), iron, 0.05f)
            .Slab(new Vector3(0, top + 0.3f, -1.4f), 0.05f, rust, new(-0.05f, -0.8f), new(-0.05f, 0.2f), new(0.05f, 0.2f), new(0.05f, -0.8f))
            .Box(new Vector3(0, top + 0.1f, -1.2f), new Vector3(0.05f, 1.1f, 0.9f), rust);
        // The quarter turn about x points the hub's axis along +z, so the vanes stand as an
        // upright wheel. Each blade runs from 0.1 to 0.6 of size.X away from the hub, so the wheel
        // clears the ground only while 0.82 * size.Y is more than 0.6 * size.X.
        mesh.At(new Vector3(0, top, 0.55f), new Vector3(90, 0, 0), hub => hub
            .Cylinder(default, 0.25f, 0.15f, iron)
            .Around(12, vane => vane.At(new Vector3(0, 0.08f, 0), new Vector3(0, 0, 0), blade => blade
                .Box(new Vector3(0, 0, size.X * 0.35f), new Vector3(0.28f, 0.03f, size.X * 0.5f), bone, 0, 1.6f))));
    }

    // A steel mast that once carried the lines, with a lamp that still blinks on top.
    public static void Pylon(MeshBuilder mesh, Vector3 size)
    {
        float foot = size.X / 2 - 0.15f;
        mesh.Around(4, leg => leg.Rod(new Vector3(foot, 0, foot), new Vector3(0.15f, size.Y, 0.15f), 0.09f, 0.05f, iron, 4));
        // For a height of 10 the braces start at 1.2, 2.6, 4, 5.4, 6.8 and 8.2; the next would be
        // at 9.6, past the limit of 9.
        for (float at = 1.2f; at < size.Y - 1; at += 1.4f)
        {
            // Narrows with the height to follow the lean of the legs. The match is close but not
            // exact, since the legs end 0.15 from the axis and not on it.
            float across = foot * (1 - at / size.Y);
            mesh.Around(4, brace => brace.Rod(new Vector3(across, at, across), new Vector3(-across, at + 1.2f, across), 0.04f, 0.04f, iron, 4));
        }

        mesh.Box(new Vector3(0, size.Y * 0.75f, 0), new Vector3(size.X * 1.1f, 0.14f, 0.14f), iron)
            .Glowing(lamp => lamp.Ball(new Vector3(0, size.Y + 0.1f, 0), new Vector3(0.16f), signal, 6));
    }

    // Sandbags and a concrete block across a street: cover to fight from.
    public static void Barricade(MeshBuilder mesh, Vector3 size, int seed)
    {
        var random = new Random(seed);
        // The least of two leaves one bag for the upper row even on a narrow barricade.
        int bags = Math.Max(2, (int)(size.X / 0.7f));
        for (int row = 0; row < 2; row++)
        {
            for (int bag = 0; bag < bags - row; bag++)
            {
                // The outer bags are set in by 0.35, about half a bag, to stay within the width. A
                // width of 4 gives 5 bags, 0.825 apart from -1.65 to 1.65. The upper row has one
                // fewer and starts half a step in, at about -1.24, so it lies over the joints.
                float x = -size.X / 2 + 0.35f + (bag + row * 0.5f) * (size.X - 0.7f) / Math.Max(1, bags - 1);
                // Each bag takes two draws, first for its shift of up to 0.05 along z and then for
                // its shade; an added draw would change the look of the bags after it.
                mesh.Box(new Vector3(x, 0.2f + row * 0.36f, (random.NextSingle() - 0.5f) * 0.1f), new Vector3(0.72f, 0.38f, size.Z * 0.8f),
                    canvas.Shade(0.85f + 0.2f * random.NextSingle()), 0.12f);
            }
        }

        // The block covers 0.15 to 0.45 of the width on the +x side and stands among the bags
        // there, at the full height.
        mesh.Box(new Vector3(size.X * 0.3f, size.Y / 2, 0), new Vector3(size.X * 0.3f, size.Y, size.Z), concrete, 0.06f, 0.8f)
            .Box(new Vector3(size.X * 0.3f, size.Y * 0.7f, size.Z / 2), new Vector3(size.X * 0.3f, 0.12f, 0.02f), signal);
    }

    // Posts and two rails, long along x.
    public static void Fence(MeshBuilder mesh, Vector3 size)
    {
        // One post for each full 1.6 of length, and one more to close the row: a length of 5 gives
        // 4 posts, 1.67 apart. The least of two also keeps posts - 1 from being zero in the
        // division below.
        int posts = Math.Max(2, (int)(size.X / 1.6f) + 1);
        for (int post = 0; post < posts; post++)
            mesh.Box(new Vector3(-size.X / 2 + post * size.X / (posts - 1), size.Y / 2, 0), new Vector3(0.14f, size.Y, 0.14f), timber, 0.02f);
        // The rails are 0.06 deep against 0.14 for the posts, so they run through them and the
        // posts stand out on both sides.
        mesh.Box(new Vector3(0, size.Y * 0.75f, 0), new Vector3(size.X, 0.1f, 0.06f), timber.Shade(1.15f))
            .Box(new Vector3(0, size.Y * 0.4f, 0), new Vector3(size.X, 0.1f, 0.06f), timber.Shade(1.1f));
    }

    /// <summary>
    /// The cylinder is laid along z, from the back face to the front. Its diameter is size.Y, and
    /// size.X is not read. The band has a radius 0.01 larger, without which it would not stand out
    /// from the straw.
    /// </summary>
    public static void HayBale(MeshBuilder mesh, Vector3 size) =>
        mesh.At(new Vector3(0, size.Y / 2, -size.Z / 2), new Vector3(90, 0, 0), bale => bale
            .Cylinder(default, size.Y / 2, size.Z, straw, 10, 0.12f)
            .Cylinder(new Vector3(0, size.Z / 2 - 0.05f, 0), size.Y / 2 + 0.01f, 0.1f, straw.Shade(0.8f), 10));

    // A red barn with a gambrel roof; its doors face +z.
    public static void Barn(MeshBuilder mesh, Vector3 size)
    {
        float wall = size.Y * 0.55f, half = size.X / 2;
        mesh.Box(new Vector3(0, wall / 2, 0), new Vector3(size.X, wall, size.Z), barnRed, 0.08f);
        // The roof's outline from eave to eave, with heights counted from the top of the wall. The
        // eaves reach 0.2 past the walls, and the bend at 0.7 of the half-width and 0.65 of the
        // rise gives each side a steep lower and a flatter upper slope.
        Vector2[] gable = [new(-half - 0.2f, 0), new(-half * 0.7f, (size.Y - wall) * 0.65f), new(0, size.Y - wall), new(half * 0.7f, (size.Y - wall) * 0.65f), new(half + 0.2f, 0)];
        // A slab lies flat until it is tipped. The turn of -90 degrees makes the outline's second
        // coordinate its height and lays the slab's thickness along the barn.
        mesh.At(new Vector3(0, wall, 0), new Vector3(-90, 0, 0), roof => roof
            .Slab(default, size.Z, barnRed.Shade(0.9f), [.. gable.Reverse()]));
        // The covering uses the same outline 4% larger and is 0.4 longer, so it projects 0.2 past
        // the walls at the front and the back.
        mesh.At(new Vector3(0, wall, 0), new Vector3(-90, 0, 0), roof => roof
            .Slab(default, size.Z + 0.4f, iron.Shade(1.2f), [.. gable.Select(p => p * 1.04f).Reverse()]));
        // The door's back lies on the wall and its front 0.06 ahead of it. The bars are centred at
        // 0.07, so they stand out from the door.
        mesh.Box(new Vector3(0, wall * 0.45f, size.Z / 2 + 0.03f), new Vector3(size.X * 0.4f, wall * 0.9f, 0.06f), barnRed.Shade(0.7f))
            .Box(new Vector3(0, wall * 0.45f, size.Z / 2 + 0.07f), new Vector3(size.X * 0.4f, 0.12f, 0.04f), bone)
            .At(new Vector3(0, wall * 0.45f, size.Z / 2 + 0.07f), new Vector3(0, 0, 38), x => x.Box(default, new Vector3(size.X * 0.5f, 0.12f, 0.04f), bone));
    }

    // A stepped shrine of mossy stone swallowed by the jungle, with a stair up its front.
    public static void Temple(MeshBuilder mesh, Vector3 size, Biome biome)
    {
        Color stone = Color.Lerp(biome.stone, concrete, 0.3f);
        for (int tier = 0; tier < 4; tier++)
        {
            // The four tiers are 1, 0.78, 0.56 and 0.34 of the footprint and a quarter of the
            // height each.
            float share = 1 - tier * 0.22f, height = size.Y / 4;
            // The green layer rises 0.01 above its tier and covers 0.9 of its width. The next tier
            // is narrower than that, so a green ledge stays in sight around it.
            mesh.Box(new Vector3(0, height * (tier + 0.5f), 0), new Vector3(size.X * share, height, size.Z * share),
                stone.Shade(0.9f + 0.05f * tier), 0.08f, 0.96f)
                .Box(new Vector3(0, height * (tier + 1) - 0.05f, 0), new Vector3(size.X * share * 0.9f, 0.12f, size.Z * share * 0.9f),
                    biome.leaf.Shade(0.8f), 0.04f);
        }

        // The box starts at the pivot near the front edge and leans back by 38 degrees, so its
        // length of 0.9 of the height climbs to about 0.71 of it.
        mesh.At(new Vector3(0, 0, size.Z / 2 - 0.2f), new Vector3(-38, 0, 0), stair => stair
            .Box(new Vector3(0, size.Y * 0.45f, 0), new Vector3(size.X * 0.22f, size.Y * 0.9f, 0.5f), stone.Shade(1.1f)));
        // The top tier is 0.34 of the depth, and half of that, 0.17, puts the eyes at its front
        // face.
        mesh.Glowing(eyes => eyes.Mirrored(side => side
            .Box(new Vector3(size.X * 0.1f, size.Y * 0.9f, size.Z * 0.17f), new Vector3(0.3f, 0.22f, 0.05f), Color.Hex(0xB468FF))), 0.7f);
    }

    // A log cabin with a shingled roof and a chimney.
    public static void Cabin(MeshBuilder mesh, Vector3 size)
    {
        float wall = size.Y * 0.55f;
        // The logs are 0.3 high and the first is centred at 0.15, so they lie on each other
        // without gaps. They stick out 0.15 past each corner. The remainder shades the front logs
        // in turn: a y of 0.15 gives 0 and one of 0.45 gives 1.
        for (float y = 0.15f; y < wall; y += 0.3f)
        {
            mesh.Box(new Vector3(0, y, size.Z / 2 - 0.15f), new Vector3(size.X + 0.3f, 0.3f, 0.3f), timber.Shade(0.9f + 0.1f * (int)(y / 0.3f % 2)), 0.1f)
                .Box(new Vector3(0, y, 0.15f - size.Z / 2), new Vector3(size.X + 0.3f, 0.3f, 0.3f), timber.Shade(0.95f), 0.1f);
        }

        // The core reaches to the middle of the front and back logs, so it joins the two walls and
        // forms the sides of the cabin.
        mesh.Box(new Vector3(0, wall / 2, 0), new Vector3(size.X - 0.1f, wall, size.Z - 0.3f), timber.Shade(0.8f))
            .Box(new Vector3(0, wall * 0.4f, size.Z / 2 + 0.02f), new Vector3(0.9f, wall * 0.8f, 0.06f), Color.Hex(0x2E2A2A))
            .Mirrored(side => side.Box(new Vector3(size.X * 0.3f, wall * 0.6f, size.Z / 2 + 0.02f), new Vector3(0.7f, 0.6f, 0.06f), glass));
        float rise = size.Y - wall;
        // Each slope is the long side of a right triangle with the rise and half the width as its
        // legs. A rise of 3 and a width of 8 give 36.9 degrees and a length of 5, to which 0.5 is
        // added so that it reaches past the wall.
        mesh.Mirrored(side => side.At(new Vector3(size.X / 4 + 0.1f, wall + rise / 2, 0), new Vector3(0, 0, -MathF.Atan2(rise, size.X / 2) * 180 / MathF.PI),
            slope => slope.Box(default, new Vector3(MathF.Sqrt(rise * rise + size.X * size.X / 4) + 0.5f, 0.18f, size.Z + 0.5f), iron.Shade(1.1f))));
        // The chimney runs from 0.45 to 1.05 of the height, so its foot is hidden below the wall's
        // top at 0.55 and its head stands above the ridge.
        mesh.Box(new Vector3(size.X * 0.28f, size.Y * 0.75f, -size.Z * 0.2f), new Vector3(0.6f, size.Y * 0.6f, 0.6f), concrete.Shade(0.8f), 0.05f);
    }
}
