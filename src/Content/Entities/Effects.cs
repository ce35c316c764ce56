/*
 * Holds the addresses, particle meshes and recipes of the short effects, and builds emitters for
 * other views. Register gives each address a factory that makes an empty root and hangs emitters
 * on it through Burst, Stream or Dust, which all end in Emitter. Pooled effects also carry a
 * PooledEffect with their address and duration; timed ones do not, so whoever spawns them must
 * decide when they go. The meshes are shared by the emitters that use them, and ShotViews and
 * PropViews reuse both the meshes and the builders.
 */
using Velkas.Client.View;
using Velkas.Client.View.Entities;
using Velkas.Content.Meshes;
using static Velkas.Content.Models.Model;

namespace Velkas.Content.Entities;

/// <summary>Sparks, splashes, dust and glows: each plays when its object wakes and goes back to the pool after.</summary>
public static class Effects
{
    /// <summary>
    /// Each address serves as the template's name in the catalog and, for the pooled effects, also
    /// as the key in PooledEffect.
    /// </summary>
    public const string ImpactSparks = "Game/Fx/ImpactSparks";
    public const string SplashImpact = "Game/Fx/SplashImpact";
    public const string IchorBurst = "Game/Fx/IchorBurst";
    public const string MachineBurst = "Game/Fx/MachineBurst";
    public const string HeroDown = "Game/Fx/HeroDown";
    public const string HeroUp = "Game/Fx/HeroUp";
    public const string LootPickup = "Game/Fx/LootPickup";
    public const string HealBurst = "Game/Fx/HealBurst";
    public const string CastGlow = "Game/Fx/CastGlow";
    public const string DashTrail = "Game/Fx/DashTrail";
    public const string BladeStorm = "Game/Fx/BladeStorm";
    public const string ThrowPuff = "Game/Fx/ThrowPuff";

    /// <summary>
    /// The particle meshes are white and about one unit across, leaving the colour and size to the
    /// start and end values of each emitter.
    /// </summary>
    public static readonly Mesh spark = MeshOf(mesh => mesh.Glowing(bit => bit.Box(default, new(0.25f, 0.25f, 1), Color.white)));
    public static readonly Mesh blob = MeshOf(mesh => mesh.Glowing(bit => bit.Ball(default, new(0.5f), Color.white, 5)));
    public static readonly Mesh puff = MeshOf(mesh => mesh.Ball(default, new(0.5f), Color.white, 6));
    public static readonly Mesh plus = MeshOf(mesh => mesh.Glowing(cross => cross
        .Box(default, new(1, 0.3f, 0.3f), Color.white).Box(default, new(0.3f, 1, 0.3f), Color.white)));

    /// <summary>
    /// Twenty-four pieces 0.14 wide at radius 0.5 overlap slightly, since the circle of about 3.14
    /// needs only 0.131 from each, so the band closes. Its diameter is about 1, which makes a
    /// particle's size the ring's width in metres.
    /// </summary>
    public static readonly Mesh ring = MeshOf(mesh => mesh.Glowing(band => band.Around(24, piece =>
        piece.Box(new(0, 0, 0.5f), new(0.14f, 0.04f, 0.06f), Color.white))));

    static readonly Color sparkHot = Color.Hex(0xFFE9A8), sparkCool = Color.Hex(0xFF8A2A);
    static readonly Color dust = Color.Hex(0xD8C3A0);
    static readonly Color ichor = Color.Hex(0xB5E04A), heal = Color.Hex(0x6FF0A0), gold = Color.Hex(0xFFC94A);

    public static void Register(AssetCatalog catalog)
    {
        // The seconds of a pooled effect must outlast its longest particle, or the effect goes
        // back to the pool while still visible. Here 0.5 s covers sparks of 0.22 s; the tightest
        // is MachineBurst, with dust of 1.1 s in 1.2 s. The second burst is a single blob with no
        // speed, a flash at the point of impact.
        Pooled(catalog, ImpactSparks, 0.5f, root => root
            .Holding(Burst(spark, 10, 0.22f, 6, sparkHot, sparkCool.WithAlpha(0), 0.09f, 0.02f, gravity: -12, spread: 80))
            .Holding(Burst(blob, 1, 0.08f, 0, Color.white, sparkHot.WithAlpha(0), 0.45f, 0.1f)));
        Pooled(catalog, SplashImpact, 0.6f, root => root
            .Holding(Burst(blob, 12, 0.35f, 4, ichor, ichor.WithAlpha(0), 0.22f, 0.05f, gravity: -14, spread: 60)));
        Pooled(catalog, IchorBurst, 1.2f, root => root
            .Holding(Burst(blob, 16, 0.55f, 4.5f, ichor, ichor.Shade(0.6f).WithAlpha(0), 0.28f, 0.08f, gravity: -12, spread: 55, lift: 0.5f))
            .Holding(Dust(8, 0.9f)));
        Pooled(catalog, MachineBurst, 1.2f, root => root
            .Holding(Burst(spark, 18, 0.4f, 7, sparkHot, sparkCool.WithAlpha(0), 0.12f, 0.03f, gravity: -10, spread: 70, lift: 0.8f))
            .Holding(Dust(10, 1.1f, Color.Hex(0x55504A))));
        Pooled(catalog, HeroDown, 1.2f, root => root.Holding(Dust(12, 1)));
        Pooled(catalog, HeroUp, 1.4f, root => root
            .Holding(Burst(plus, 8, 1, 1.4f, heal, heal.WithAlpha(0), 0.22f, 0.1f, spread: 25, radius: 0.6f)));
        Pooled(catalog, LootPickup, 1, root => root
            .Holding(Burst(blob, 12, 0.6f, 2.5f, gold, gold.WithAlpha(0), 0.14f, 0.02f, gravity: -2, spread: 35, lift: 0.3f)));
        // From here on the duration is the spawner's affair. The stimpack, for one, allows this
        // effect 1.2 s, which covers its 0.9 s particles. The single ring does not move but grows
        // from 0.6 to 1.8 across.
        Timed(catalog, HealBurst, root => root
            .Holding(Burst(plus, 6, 0.9f, 1.2f, heal, heal.WithAlpha(0), 0.2f, 0.08f, spread: 20, radius: 0.45f, lift: 0.6f))
            .Holding(Burst(ring, 1, 0.5f, 0, heal, heal.WithAlpha(0), 0.6f, 1.8f, lift: 0.1f)));
        Timed(catalog, CastGlow, root => root
            .Holding(Burst(blob, 10, 0.4f, 1.5f, Color.Hex(0xFFD27A), sparkCool.WithAlpha(0), 0.12f, 0.02f, spread: 180, lift: 1.2f, radius: 0.35f)));
        Timed(catalog, ThrowPuff, root => root.Holding(Dust(6, 0.6f)));
        // A stream keeps emitting as long as the object lives: 60 a second for 0.35 s each comes
        // to about 21 sparks at a time.
        Timed(catalog, DashTrail, root => root
            .Holding(Stream(spark, 60, 0.35f, 0.5f, Color.Hex(0x8FF4FF), Color.Hex(0x47D1E8).WithAlpha(0), 0.12f, 0.02f, lift: 1)));
        // The stream holds about 36 sparks in the air (90 a second for 0.4 s each), while the ring
        // bursts once at the start and widens from 1 to 3.5.
        Timed(catalog, BladeStorm, root => root
            .Holding(Stream(spark, 90, 0.4f, 7, Color.Hex(0xBFF8FF), Color.Hex(0x47D1E8).WithAlpha(0), 0.12f, 0.03f, lift: 1,
                spread: 90, radius: 0.3f, spin: 900))
            .Holding(Burst(ring, 1, 0.6f, 0, Color.Hex(0x8FF4FF), Color.Hex(0x47D1E8).WithAlpha(0), 1, 3.5f, lift: 0.2f)));
    }

    /// <summary>An effect for the views pool, which returns itself after some seconds.</summary>
    static void Pooled(AssetCatalog catalog, string address, float seconds, Action<SceneObject> fill) =>
        catalog.AddTemplate(address, () =>
        {
            var root = new SceneObject();
            fill(root);
            // The key has to equal the address that the template was added under, since it is what
            // ties the returned object to its pool.
            root.Add(new PooledEffect { key = address, seconds = seconds });
            return root;
        });

    /// <summary>An effect that its spawner destroys.</summary>
    static void Timed(AssetCatalog catalog, string address, Action<SceneObject> fill) =>
        catalog.AddTemplate(address, () =>
        {
            var root = new SceneObject();
            fill(root);
            return root;
        });

    /// <summary>
    /// Returns the parent and not the child, so that calls can be chained to hang several emitters
    /// on one root.
    /// </summary>
    public static SceneObject Holding(this SceneObject root, SceneObject child)
    {
        child.SetParent(root);
        return root;
    }

    /// <summary>
    /// Emits its particles at once, with a rate of zero. It offers no material or drag, so it
    /// always comes out additive and undamped; a caller that wants otherwise must change the
    /// Particles afterwards, as the blast's smoke does.
    /// </summary>
    public static SceneObject Burst(
        Mesh mesh, int count, float lifetime, float speed, Color from, Color to, float startSize, float endSize,
        float gravity = 0, float spread = 180, Vector3? direction = null, float lift = 0, float radius = 0) =>
        Emitter(mesh, count, 0, lifetime, speed, from, to, startSize, endSize, gravity, spread, direction, lift, radius, 0);

    /// <summary>
    /// Emits steadily, with a burst count of zero. There is no gravity, and only this builder lets
    /// the caller set a spin.
    /// </summary>
    public static SceneObject Stream(
        Mesh mesh, float rate, float lifetime, float speed, Color from, Color to, float startSize, float endSize,
        float spread = 180, Vector3? direction = null, float lift = 0, float radius = 0, float spin = 0) =>
        Emitter(mesh, 0, rate, lifetime, speed, from, to, startSize, endSize, 0, spread, direction, lift, radius, spin);

    /// <summary>
    /// Uses the transparent material because an additive one can only brighten what is behind it,
    /// which would lose the dark dust of machines. The puffs grow from 0.35 to 1.1 while their
    /// alpha falls from 0.7 to 0, and drag slows them. Without a colour it takes the sandy default.
    /// </summary>
    static SceneObject Dust(int count, float lifetime, Color? color = null) =>
        Emitter(puff, count, 0, lifetime, 1.6f, (color ?? dust).WithAlpha(0.7f), (color ?? dust).WithAlpha(0), 0.35f, 1.1f,
            0, 80, Vector3.UnitY, 0.15f, 0.4f, 0, Material.transparent, drag: 2.5f);

    static SceneObject Emitter(
        Mesh mesh, int count, float rate, float lifetime, float speed, Color from, Color to, float startSize, float endSize,
        float gravity, float spread, Vector3? direction, float lift, float radius, float spin, Material? material = null,
        float drag = 0)
    {
        // The name matters: PropViews looks for children called "Particles" to turn a chest's
        // emitters into its loot burst. Lift moves the whole emitter up from its root.
        var emitter = new SceneObject("Particles") { localPosition = new Vector3(0, lift, 0) };
        // Gravity is a signed vertical value, so the negative numbers passed in pull particles
        // down. Direction is nullable because a vector cannot be a constant default; null means
        // straight up.
        emitter.Add(new Particles
        {
            mesh = mesh, material = material ?? Material.additive, burst = count, rate = rate, lifetime = lifetime,
            speed = speed, startColor = from, endColor = to, startSize = startSize, endSize = endSize,
            gravity = new Vector3(0, gravity, 0), spreadAngle = spread, direction = direction ?? Vector3.UnitY,
            startRadius = radius, spinSpeed = spin, drag = drag,
        });
        return emitter;
    }
}
