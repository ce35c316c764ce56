/*
 * Builds the views of projectiles and of the areas they leave behind. A table gives each
 * projectile a mesh maker, a flag for streaks and the address of its impact effect, and Projectile
 * turns a row into a scene object. Blast and Field assemble their looks from the emitters in
 * Effects, scaled by a radius in metres. In each area view the destroy delay is matched to how
 * long its particles or its sinking last, so those numbers should be changed together.
 */
using Platform.SceneLink;
using Velkas.Client.View.Entities;
using Velkas.Content.Meshes;
using static Velkas.Content.Models.Model;

namespace Velkas.Content.Entities;

/// <summary>What flies, and what it leaves: tracers, throws, blasts and burning or corroding ground.</summary>
public static class ShotViews
{
    public const string ProjectileFolder = "Game/Views/Projectiles/";
    public const string AreaFolder = "Game/Views/Areas/";

    static readonly Color hot = Color.Hex(0xFFE9A8), flame = Color.Hex(0xFF8A2A), acid = Color.Hex(0xA8E83A);
    static readonly Color smoke = Color.Hex(0x4A4440);

    /// <summary>
    /// The head is at the origin and the body trails behind along -z: a tracer of length 1.6 is
    /// centred at -0.8 and runs from -1.6 to 0. FaceTravel relies on this, as it turns the body to
    /// its flight.
    /// </summary>
    static Mesh Streak(Color color, float length, float width) => MeshOf(streak => streak.Glowing(body => body
        .Box(new(0, 0, -length / 2), new(width, width, length), color, taper: 0.3f)
        .Ball(default, new(width * 0.9f), Color.white, 5)));

    /// <summary>
    /// The meshes are given as functions, so none is built until its template is made. A row marked
    /// as a streak glows and faces its travel; the others are solid and tumble. Those thrown, and
    /// the shell, name no impact effect.
    /// </summary>
    static readonly Dictionary<string, (Func<Mesh> mesh, bool streak, string impact)> projectiles = new()
    {
        ["Tracer"] = (() => Streak(hot, 1.6f, 0.06f), true, Effects.ImpactSparks),
        ["Slug"] = (() => Streak(Color.Hex(0xFFF4C8), 2.4f, 0.07f), true, Effects.ImpactSparks),
        ["Pellet"] = (() => Streak(flame, 0.9f, 0.05f), true, Effects.ImpactSparks),
        ["Pulse"] = (() => MeshOf(ball => ball.Glowing(core => core.Ball(default, new(0.16f), Color.Hex(0x8FF4FF), 6)
            .Box(new(0, 0, -0.35f), new(0.12f, 0.12f, 0.7f), Color.Hex(0x47D1E8), taper: 0.2f))), true, Effects.ImpactSparks),
        ["Spit"] = (() => MeshOf(blob => blob.Glowing(goo => goo.Ball(default, new(0.18f, 0.18f, 0.26f), acid, 6), 0.6f)),
            true, Effects.SplashImpact),
        ["Grenade"] = (() => MeshOf(grenade => grenade.Ball(default, new(0.13f), Color.Hex(0x5E8443), 6)
            .Cylinder(new(0, 0.1f, 0), 0.05f, 0.06f, Color.Hex(0x8793A1))
            .Glowing(fuse => fuse.Ball(new(0, 0.18f, 0), new(0.035f), flame, 4))), false, ""),
        ["Flask"] = (() => MeshOf(flask => flask.Glowing(glass => glass.Ball(default, new(0.12f, 0.15f, 0.12f), acid, 6), 0.5f)
            .Cylinder(new(0, 0.12f, 0), 0.04f, 0.1f, Color.Hex(0xECE9E0))), false, ""),
        ["Firebomb"] = (() => MeshOf(bottle => bottle.Cylinder(new(0, -0.12f, 0), 0.08f, 0.22f, Color.Hex(0x9A6436), taper: 0.6f)
            .Glowing(rag => rag.Ball(new(0, 0.14f, 0), new(0.06f), flame, 4))), false, ""),
        ["Mine"] = (() => MeshOf(mine => mine.Cylinder(default, 0.22f, 0.07f, Color.Hex(0x2B303B), 8, 0.02f)
            .Glowing(lamp => lamp.Ball(new(0, 0.08f, 0), new(0.05f), Color.Hex(0xF0524F), 4))), false, ""),
        ["StickyBomb"] = (() => MeshOf(bomb => bomb.Ball(default, new(0.14f), Color.Hex(0xFF62AE), 6)
            .Glowing(lamp => lamp.Ball(new(0, 0.12f, 0), new(0.045f), Color.Hex(0xFFF4C8), 4))), false, ""),
        ["Shell"] = (() => MeshOf(shell => shell.Rod(new(0, 0, -0.2f), new(0, 0, 0.2f), 0.09f, 0.05f, Color.Hex(0x8793A1))
            .Glowing(tail => tail.Ball(new(0, 0, -0.22f), new(0.07f), flame, 4))), true, ""),
    };

    public static void Register(AssetCatalog catalog)
    {
        // The loop variables are new for each row, so each factory keeps its own name, mesh maker,
        // flag and effect.
        foreach (var (name, (mesh, streak, impact)) in projectiles)
            catalog.AddTemplate(ProjectileFolder + name, () => Projectile(name, mesh(), streak, impact));
        catalog.AddTemplate(AreaFolder + "Blast", () => Blast(4));
        catalog.AddTemplate(AreaFolder + "SmallBlast", () => Blast(2.8f));
        catalog.AddTemplate(AreaFolder + "AcidField", () => Field(3, acid, Color.Hex(0x6E9E24), bubbles: true));
        catalog.AddTemplate(AreaFolder + "FireField", () => Field(3, flame, Color.Hex(0x7A2E12), bubbles: false));
    }

    static SceneObject Projectile(string name, Mesh mesh, bool streak, string impact)
    {
        var root = new SceneObject(name);
        root.Add<EntityView>();
        var body = new SceneObject("Body", root);
        // A streak stands for light, so it is additive and casts no shadow; a thrown object is lit
        // and casts one.
        body.Add(new MeshView { mesh = mesh, castsShadow = !streak, material = streak ? Material.additive : Material.lit });
        // A height of zero leaves only the turning, so a thrown object spins without bobbing off
        // its path.
        if (streak)
            body.Add<FaceTravel>();
        else
            body.Add(new IdleHover { height = 0, turnSpeed = 540 });
        root.Add(new SimpleEntityView());
        root.Add(new BulletEntityStateView());
        // The body is hidden on death but the root stays, so the impact effect takes the
        // projectile's place.
        root.Add(new DeadEntityStateView { trueFx = impact, falseObjects = [body] });
        return root;
    }

    /// <summary>A fireball, smoke and a scorch that spreads over the ground, sized to the blast's radius in metres.</summary>
    static SceneObject Blast(float radius)
    {
        var root = new SceneObject("Blast");
        root.Add<EntityView>();
        // Chosen so that the fireball about fills the radius: for 4 m the speed is 8.8, and in its
        // 0.45 s a blob covers 3.96 m. The scorch ring ends at 2.1 times the radius across, 8.4 m
        // here, and so just passes the edge.
        float speed = radius * 2.2f;
        root.Holding(Effects.Burst(Effects.blob, 26, 0.45f, speed, hot, flame.WithAlpha(0), radius * 0.32f, radius * 0.1f,
                spread: 85, lift: 0.4f))
            .Holding(Effects.Burst(Effects.spark, 22, 0.7f, speed * 1.4f, hot, flame.WithAlpha(0), 0.14f, 0.03f,
                gravity: -12, spread: 70, lift: 0.4f))
            .Holding(Effects.Burst(Effects.puff, 16, 1.4f, radius * 0.9f, smoke.WithAlpha(0.75f), smoke.WithAlpha(0),
                radius * 0.25f, radius * 0.6f, spread: 80, lift: 0.6f, radius: radius * 0.3f))
            .Holding(Effects.Burst(Effects.blob, 1, 0.18f, 0, Color.white, hot.WithAlpha(0), radius * 0.9f, radius * 1.3f, lift: 0.6f))
            .Holding(Effects.Burst(Effects.ring, 1, 0.5f, 0, hot, flame.WithAlpha(0), radius * 0.4f, radius * 2.1f, lift: 0.1f));
        foreach (SceneObject emitter in root.children)
        {
            // Burst makes additive particles, which cannot darken, so the smoke is switched to the
            // transparent material here and slowed by drag. It is recognised by its mesh, being
            // the only emitter in the blast made with the puff.
            if (emitter.Get<Particles>() is { } particles && particles.mesh == Effects.puff)
                (particles.material, particles.drag) = (Material.transparent, 2);
        }

        // Must outlast the smoke, whose particles live 1.4 s and are the longest of the blast.
        root.Add(new SimpleEntityView { destroyDelay = 1.6f });
        return root;
    }

    /// <summary>A pool of burning or corroding ground that bubbles or flickers until it sinks away.</summary>
    static SceneObject Field(float radius, Color glow, Color ground, bool bubbles)
    {
        var root = new SceneObject("Field");
        root.Add<EntityView>();
        var pool = new SceneObject("Pool", root);
        // The glowing disc has 0.8 of the radius and is slightly thicker than the ground disc, so
        // it shows above it and leaves a dark rim.
        pool.Add(new MeshView
        {
            mesh = MeshOf(disc => disc.Cylinder(default, radius, 0.05f, ground, 16)
                .Glowing(shine => shine.Cylinder(default, radius * 0.8f, 0.07f, glow, 16), 0.7f)),
            castsShadow = false,
        });
        // The emitter is a child of the pool and so sinks with it. Bubbles are few, slow and take
        // the glow's colour; flames are denser and faster and use the fire colours whatever glow
        // is passed. Both start within 0.8 of the radius, 2.4 m for a field of 3.
        pool.Holding(bubbles
            ? Effects.Stream(Effects.blob, 14, 0.9f, 0.6f, glow, glow.WithAlpha(0), 0.2f, 0.05f, spread: 15, radius: radius * 0.8f)
            : Effects.Stream(Effects.blob, 36, 0.6f, 2.2f, hot, flame.WithAlpha(0), 0.35f, 0.08f, spread: 12, radius: radius * 0.8f));
        root.Add(new SimpleEntityView { destroyDelay = 0.8f });
        // Sinking takes 0.7 s and the entity's object is kept for 0.8 s, so the pool is down
        // before it is destroyed.
        root.Add(new SinkWhenGone { body = pool, depth = 0.3f, seconds = 0.7f });
        return root;
    }
}
