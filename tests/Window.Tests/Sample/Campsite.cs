/*
 * Builds the sample's scene wholly from code: camera, sun, sky, dunes, two beacons, a truck and
 * scattered rocks and cacti. X runs east, Y up and Z north. Build places everything, and TakeMap
 * then draws whatever stands in the scene at that moment, so it belongs after Build. Seeds are
 * fixed, so the layout repeats from run to run and pictures of it can be tested.
 */
using Velkas.Content.Meshes;

namespace Window.Tests.Sample;

/// <summary>A sunlit scene with known landmarks: a red beacon to the north-east and a cyan one to the north-west.</summary>
static class Campsite
{
    /// <summary>
    /// About 9.5 from the origin, inside the radius of 15 where DuneHeight is zero, so a height of
    /// 0 puts it on the ground.
    /// </summary>
    public static readonly Vector3 redBeacon = new(9, 0, 3);

    /// <summary>Level ground in the shade of the red beacon, and the like in the open.</summary>
    public static readonly Vector3 shadedGround = redBeacon + new Vector3(-1.4f, 0, 0.4f);
    /// <summary>
    /// Lies south of the beacon, while its shadow falls to the west and slightly north.
    /// </summary>
    public static readonly Vector3 sunnyGround = redBeacon + new Vector3(-1.3f, 0, -3.5f);

    static readonly Color sand = Color.Hex(0xD9B077);
    static readonly Color steel = Color.Hex(0x4A5261);

    public static void Build()
    {
        var camera = new SceneObject("Camera") { position = new(0, 6, -12), rotation = Rotation.FromEuler(14, 0) }.Add<Camera>();
        (camera.isMain, camera.fieldOfView) = (true, 50);
        // At 45 degrees a shadow is as long as its object is tall. Turning the sun moves the
        // beacon's shadow, and shadedGround would have to move with it.
        new SceneObject("Sun") { rotation = Rotation.FromEuler(45, 300) }.Add(new Sun { shadowDistance = 32 });
        new SceneObject("Sky").Add(new Sky { fogStart = 25, fogEnd = 110 });

        Place(new MeshBuilder().Ground(new(-100, -12), new(100, 100), 2, DuneHeight, SandAt).Build(), default);
        // One mesh serves both beacons; its body is white so that the tint alone gives the colour.
        var beacon = Beacon();
        Place(beacon, redBeacon).tint = Color.Hex(0xF0302D);
        Place(beacon, redBeacon with { X = -redBeacon.X }).tint = Color.Hex(0x27D1E8);
        Place(Truck(), new(-4.6f, 0, -2.5f), yaw: 125);

        var halo = new MeshBuilder().Ring(default, 1.1f, 1.7f, Color.Hex(0x47D1E8, 0), Color.Hex(0x47D1E8, 0.7f)).Build();
        // The ring's alpha runs from 0 to 0.7, which needs the transparent material. The lift of
        // 0.03 keeps it from sharing a depth with the ground and flickering.
        Place(halo, new(-redBeacon.X, 0.03f, redBeacon.Z)).material = Material.transparent;

        var rock = new MeshBuilder()
            .Rock(new(0, 0.3f, 0), new(1, 0.8f, 0.9f), Color.Hex(0xA88A70), seed: 1)
            .DarkenFoot(0.6f)
            .Build();
        var cactus = Cactus();
        // Each spot takes two draws, and each prop placed two more, for its turn and its size.
        // Adding or reordering a draw changes all that follow.
        var random = new Random(3);
        for (var i = 0; i < 260; i++)
        {
            var spot = new Vector2(random.NextSingle() * 90 - 45, random.NextSingle() * 60 - 8);
            // Abs folds the four quarters into one, so this clears a radius of 5 around (7, 2) and
            // its three mirror images. That keeps props off the beacons, the truck and both ground
            // landmarks.
            if (Vector2.Distance(Vector2.Abs(spot), new Vector2(7, 2)) < 5)
                continue;
            var prop = Place(i % 4 == 0 ? cactus : rock, new(spot.X, DuneHeight(spot), spot.Y), random.Next(360));
            // Props beyond Z 8 grow to a scale of at most 1.6 and nearer ones to 0.7, so those
            // close to the camera stay low.
            prop.sceneObject.localScale = new Vector3(0.3f + random.NextSingle() * (spot.Y > 8 ? 1.3f : 0.4f));
        }
    }

    /// <summary>A picture from above, north up, drawn once.</summary>
    public static RenderTexture TakeMap()
    {
        // Shows 24 by 24 units on 256 pixels, about 10.7 each, so the red beacon appears some 96
        // pixels right of the middle and 32 above it.
        var camera = new SceneObject("Map") { position = new(0, 30, 0), rotation = Rotation.FromEuler(90, 0) }
            .Add(new Camera { isOrthographic = true, orthographicHalfHeight = 12, target = new RenderTexture(256, 256) });
        // A disabled camera takes no part in the regular frames; RenderOnce draws the single
        // picture.
        camera.isEnabled = false;
        camera.RenderOnce();
        return camera.target!;
    }

    static MeshView Place(Mesh mesh, Vector3 position, float yaw = 0) =>
        new SceneObject { position = position, rotation = Rotation.FromEuler(0, yaw) }.Add(new MeshView { mesh = mesh });

    /// <summary>
    /// Flat up to 15 from the origin, then rising to full strength at 51. The wave factor runs from
    /// 0 to 2, so at 27 the ground lies between 0 and 1.8, and nowhere above 5.4.
    /// </summary>
    static float DuneHeight(Vector2 at) =>
        Math.Clamp((at.Length() - 15) / 12, 0, 3) * (1 + MathF.Sin(at.X * 0.17f + MathF.Sin(at.Y * 0.2f) * 2)) * 0.9f;

    static Color SandAt(Vector3 at) => sand.Shade(1 + 0.03f * MathF.Sin(at.X * 0.5f + at.Z) * MathF.Cos(at.Z * 0.7f));

    static Mesh Beacon() => new MeshBuilder()
        .Box(new(0, 1.3f, 0), new(1.7f, 2.6f, 1.7f), Color.white, bevel: 0.12f, taper: 0.7f)
        .Cylinder(new(0, 2.6f, 0), 0.4f, 0.2f, steel)
        .Glowing(lamp => lamp.Ball(new(0, 3.1f, 0), new(0.38f), Color.white))
        .DarkenFoot(0.8f)
        .Build();

    static Mesh Cactus()
    {
        var green = Color.Hex(0x6E9155);
        return new MeshBuilder()
            .Cylinder(default, 0.28f, 2.4f, green, sides: 6, bevel: 0.14f)
            .Mirrored(arm => arm
                .Rod(new(0, 0.9f, 0), new(0.65f, 1.2f, 0), 0.16f, 0.16f, green)
                .Cylinder(new(0.65f, 1.05f, 0), 0.19f, 0.9f, green, sides: 6, bevel: 0.1f))
            .Build();
    }

    static Mesh Truck()
    {
        var paint = Color.Hex(0x7C8B66);
        return new MeshBuilder()
            .Box(new(0, 0.85f, 0), new(1.8f, 0.7f, 4), paint, bevel: 0.1f)
            .Box(new(0, 1.5f, 0.6f), new(1.6f, 0.65f, 1.4f), steel, bevel: 0.06f, taper: 0.85f, skew: new(0, -0.1f))
            .Box(new(0, 1.87f, 0.5f), new(1.5f, 0.12f, 1.3f), paint, bevel: 0.04f)
            .Box(new(0, 1.65f, -1.1f), new(1.7f, 1, 1.7f), Color.Hex(0xE8DCC0), bevel: 0.2f, taper: 0.85f)
            .Mirrored(side => side
                .At(new(1.05f, 0.48f, 1.25f), new(0, 0, 90), Wheel)
                .At(new(1.05f, 0.48f, -1.25f), new(0, 0, 90), Wheel)
                .Glowing(lamp => lamp.Ball(new(0.6f, 0.9f, 2), new(0.16f), Color.Hex(0xFFF0B8))))
            .Build();

        // Built upright; the 90 degree turn at each use lays its axis along X. The centre's height
        // of 0.48 equals the radius, so the wheels touch the ground.
        static void Wheel(MeshBuilder wheel) => wheel.Cylinder(default, 0.48f, 0.4f, steel.Shade(0.7f), sides: 10, bevel: 0.08f);
    }
}
