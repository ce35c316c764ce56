/*
 * Builds the jointed models of the creatures and machines and holds the two controllers that move
 * them. Find picks a builder by id; the crawling kinds go through Walker, which lays down the Body
 * and two groups of legs, and then hang Claws, and some a Tail, on that Body. The joint names tie
 * shape to motion: Crawl, Strike and the clips turn joints by the same constants that the builders
 * use. The controllers are shared, so a creature's own state comes in through the Animator and the
 * Pose.
 */
using Platform.Scene.Animation;
using Velkas.Content.Meshes;
using static Velkas.Content.Models.Model;
using static Velkas.Content.Models.Paints;

namespace Velkas.Content.Models;

/// <summary>Vermin, turrets and the crew's machines.</summary>
public static class CreatureModels
{
    /// <summary>
    /// Nothing ties this list to the switch in Find, so a new creature needs an entry here and an
    /// arm there. Find also answers to NestMite, which is not listed.
    /// </summary>
    public static readonly string[] ids = [
        "Scorpion", "Mite", "Spitter", "Lobber", "Charger", "Brute", "Behemoth", "Nest", "Turret", "Drone", "Guardian",
    ];

    // Legs walk as two tripods, each one mesh, which keeps a swarm cheap to draw.
    const string TripodA = "TripodA", TripodB = "TripodB", Tail = "Tail", Claws = "Claws", Rotor = "Rotor";

    /// <summary>
    /// Crawl is the base motion. Attack and Attack2 share Strike, so both look alike. Die ends at a
    /// roll of 175 degrees and Revive starts from 175 * (1 - 0), so the body rights itself from
    /// where it lay.
    /// </summary>
    static readonly AnimatorController crawler = new(Crawl,
        new("Attack", 0.55f, Strike), new("Attack2", 0.55f, Strike),
        new("Die", 0.45f, (pose, t) =>
        {
            pose.Turn(Body, 0, 0, 175 * t);
            // A hop that ends on the ground: at t = 0.5 the body is 0.6 - 0.06 = 0.54 up, and at t
            // = 1 the sine is gone and it rests 0.12 below its usual height.
            pose.Shift(Body, 0.6f * float.SinPi(t) - 0.12f * t);
            pose.Turn(Tail, -70 * t);
        }, holds: true, endsOnlyBy: "Revive"),
        new("Revive", 0.3f, (pose, t) => pose.Turn(Body, 0, 0, 175 * (1 - t))));

    /// <summary>
    /// Moves Nest, Turret and Drone, of which only the Drone has a Rotor joint. Die and Revive feed
    /// Collapse opposite ramps, t and 1 - t, so the rise begins in the pose in which the fall
    /// ended.
    /// </summary>
    static readonly AnimatorController machine = new(
        (pose, animator) =>
        {
            pose.Turn(Rotor, 0, 500 * animator.time);
            pose.Shift(Head, 0.04f * MathF.Sin(3 * animator.time));
        },
        new("Attack", 0.18f, (pose, t) => pose.Shift(Head, 0, -0.15f * (1 - t))),
        new("Die", 0.6f, (pose, t) => Collapse(pose, t), holds: true, endsOnlyBy: "Revive"),
        new("Revive", 0.3f, (pose, t) => Collapse(pose, 1 - t)));

    /// <summary>
    /// Builds a new model with its meshes on each call, since Joint runs its shape at once; Figures
    /// keeps the result. Null for an unknown id lets Figures.ModelOf go on to PropModels. The guns
    /// of Turret and Drone sit on Head because machine bobs and kicks that joint, while the
    /// Guardian, a Walker, carries its gun on Claws, which Crawl and Strike move. The Drone's Body
    /// has no mesh and only sets the height: 1.9 * 0.7 = 1.33.
    /// </summary>
    public static Model? Find(string id) => id switch
    {
        "Scorpion" or "Mite" or "NestMite" or "Spitter" => Vermin(id),
        "Lobber" => Lobber(),
        "Charger" => Charger(),
        "Brute" => Armoured(Color.Hex(0x5A6470), gold, 1.45f),
        "Behemoth" => Armoured(Color.Hex(0x3E2A4E), red, 2.6f),
        "Nest" => new Model(machine)
            .Joint(Body, null, default, mound => mound
                .Lathe(default, Color.Hex(0x7A4238), 9, new(1.5f, 0), new(1.05f, 0.6f), new(0.6f, 1.3f), new(0.68f, 1.55f))
                .Around(7, side => side.Rod(new(0, 0.2f, 1.1f), new(0.2f, 1.3f, 1.55f), 0.2f, 0, pale, 5)
                    .Glowing(egg => egg.Ball(new(0.5f, 0.5f, 1), new(0.22f), orange, 5), 0.6f)))
            .Joint(Head, Body, new(0, 1.5f, 0), heart => heart.Glowing(core => core.Ball(default, new(0.48f), red), 0.7f)),
        "Turret" => new Model(machine)
            .Joint(Body, null, default, stand => stand.Cylinder(default, 0.3f, 0.9f, dark, taper: 0.6f)
                .Around(3, foot => foot.Rod(new(0, 0.6f, 0), new(0, 0, 0.85f), 0.12f, 0.08f, steel)))
            .Joint(Head, Body, new(0, 1.1f, 0), gun => GunPod(gun, red, gold)),
        "Drone" => new Model(machine, 0.7f)
            .Joint(Body, null, new(0, 1.9f, 0))
            .Joint(Head, Body, default, gun => GunPod(gun, pale, cyan))
            .Joint(Rotor, Head, new(0, 0.3f, 0), hub => hub
                .Around(3, blade => blade.Box(new(0, 0, 0.4f), new(0.15f, 0.03f, 0.8f), cyan))),
        "Guardian" => Walker(steel, 0.8f, body => body.Cylinder(new(0, -0.1f, 0), 0.42f, 0.4f, blue, bevel: 0.08f))
            .Joint(Claws, Body, new(0, 0.6f, 0), gun => GunPod(gun, pale, cyan)),
        _ => null,
    };

    static Model Vermin(string id)
    {
        var isScorpion = id == "Scorpion";
        var (shell, scale) = id switch
        {
            "Scorpion" => (Color.Hex(0xC23B2A), 1.1f),
            "Spitter" => (Color.Hex(0x8E2F5E), 0.85f),
            _ => (Color.Hex(0xE4562C), 0.55f),
        };
        return Walker(shell.Shade(0.5f), scale, body => body
                .Ball(new(0, 0.03f, 0.35f), new(0.36f, 0.22f, 0.36f), shell, 6)
                .Ball(new(0, 0.06f, -0.1f), new(0.45f, 0.28f, 0.42f), shell.Shade(0.8f), 6)
                .Mirrored(side => side.Rod(new(0.14f, 0.2f, 0), new(0.22f, 0.48f, -0.2f), 0.08f, 0, pale, 3)
                    .Glowing(eye => eye.Box(new(0.13f, 0.14f, 0.6f), new(0.09f), gold))))
            .Joint(Claws, Body, new(0, 0, 0.45f), claws => claws.Mirrored(side =>
            {
                if (isScorpion)
                    Pincer(side, shell);
                else
                    side.Rod(new(0.2f, -0.03f, 0.12f), new(0.08f, -0.1f, 0.55f), 0.09f, 0, pale, 4);
            }))
            .Joint(Tail, Body, new(0, 0.05f, -0.4f), tail =>
            {
                // Whatever the kind, the part hangs on the Tail joint, so Crawl and Strike move it
                // without knowing which creature it is.
                if (isScorpion)
                    Sting(tail, shell);
                else if (id == "Spitter")
                    tail.Glowing(sac => sac.Ball(new(0, 0.35f, -0.3f), new(0.48f, 0.48f, 0.58f), lime, 7), 0.4f)
                        .Rod(new(0, 0.6f, -0.1f), new(0, 0.95f, 0.45f), 0.22f, 0.1f, shell);
                else
                    tail.Ball(new(0, 0.12f, -0.2f), new(0.48f, 0.36f, 0.5f), shell, 6);
            });
    }

    /// <summary>A squat body under a glowing sac that it heaves forward to throw.</summary>
    static Model Lobber()
    {
        var shell = Color.Hex(0x4E7A2E);
        return Walker(shell.Shade(0.5f), 0.95f, body => body
                .Ball(new(0, 0, 0.2f), new(0.5f, 0.3f, 0.55f), shell, 6)
                .Mirrored(side => side.Glowing(eye => eye.Box(new(0.15f, 0.12f, 0.68f), new(0.1f), gold))))
            .Joint(Claws, Body, new(0, 0.05f, 0.6f), jaw => jaw.Mirrored(side =>
                side.Rod(new(0.14f, 0, 0), new(0.1f, -0.12f, 0.35f), 0.08f, 0, pale, 4)))
            .Joint(Tail, Body, new(0, 0.25f, -0.1f), sac => sac
                .Rod(default, new(0, 0.5f, -0.2f), 0.24f, 0.2f, shell.Shade(0.8f), 6)
                .Glowing(glow => glow.Ball(new(0, 0.85f, -0.25f), new(0.62f, 0.56f, 0.62f), orange, 7), 0.5f)
                .Around(5, rib => rib.Box(new(0, 0.85f, 0.6f), new(0.1f, 0.6f, 0.06f), shell.Shade(0.6f))));
    }

    /// <summary>Long-legged and low, with a humped back and a great bone horn that it dips before it rams.</summary>
    static Model Charger()
    {
        // The horn is put on the Claws joint so that Strike moves it: at the height of the lunge
        // it dips 20 degrees of its own and 12 with the Body, 32 in all.
        var shell = Color.Hex(0xA8442C);
        return Walker(shell.Shade(0.45f), 1.2f, body => body
                .Ball(new(0, 0.02f, 0.1f), new(0.42f, 0.26f, 0.62f), shell, 6)
                .Ball(new(0, 0.22f, -0.08f), new(0.36f, 0.24f, 0.44f), shell.Shade(0.75f), 6)
                .Around(3, ridge => ridge.Box(new(0, 0.38f, -0.3f), new(0.12f, 0.16f, 0.3f), gold, 0.03f, 0.6f))
                .Mirrored(side => side.Glowing(eye => eye.Box(new(0.16f, 0.1f, 0.66f), new(0.12f, 0.06f, 0.08f), red))))
            .Joint(Claws, Body, new(0, 0.05f, 0.62f), horn => horn
                .Box(new(0, 0.02f, 0.05f), new(0.62f, 0.3f, 0.22f), shell.Shade(0.6f), 0.05f, 0.8f)
                .Rod(new(0, 0.08f, 0.1f), new(0, 0.75f, 1.25f), 0.24f, 0.03f, pale, 6)
                .Mirrored(side => side.Rod(new(0.22f, 0.05f, 0.1f), new(0.5f, 0.3f, 0.7f), 0.11f, 0, pale, 5)))
            .Joint(Tail, Body, new(0, 0.05f, -0.55f), tail => tail
                .Rod(default, new(0, 0.08f, -0.35f), 0.2f, 0.06f, shell.Shade(0.8f), 5));
    }

    /// <summary>Plated from nose to tail, with one great club of a claw: the brute, and at giant size the behemoth.</summary>
    static Model Armoured(Color plate, Color glow, float scale) =>
        Walker(plate.Shade(0.45f), scale, body => body
                .Ball(new(0, 0.05f, 0), new(0.62f, 0.38f, 0.7f), plate.Shade(0.7f), 7)
                .Around(3, band => band.Box(new(0, 0.3f, 0.1f), new(0.9f, 0.14f, 0.36f), plate, 0.05f))
                .Box(new(0, 0.42f, -0.05f), new(0.7f, 0.12f, 0.95f), plate, 0.06f, 0.8f)
                .Mirrored(side => side.Rod(new(0.22f, 0.45f, 0.3f), new(0.42f, 0.9f, 0.55f), 0.1f, 0, pale, 4)
                    .Glowing(eye => eye.Box(new(0.16f, 0.16f, 0.66f), new(0.1f), glow))))
            .Joint(Claws, Body, new(0, 0.1f, 0.55f), claws => claws.Mirrored(side => side
                .Rod(new(0.3f, 0, 0), new(0.7f, 0.05f, 0.35f), 0.14f, 0.12f, plate.Shade(0.6f), 5)
                .Box(new(0.72f, 0.05f, 0.6f), new(0.42f, 0.36f, 0.5f), plate, 0.08f, 0.8f)))
            .Joint(Tail, Body, new(0, 0.1f, -0.6f), tail => tail
                .Rod(default, new(0, 0.1f, -0.55f), 0.3f, 0.12f, plate.Shade(0.8f), 6)
                .Glowing(vent => vent.Ball(new(0, 0.3f, -0.2f), new(0.16f), glow, 5)));

    static void Pincer(MeshBuilder side, Color shell) => side
        .Rod(new(0.2f, 0, 0), new(0.6f, 0.05f, 0.25f), 0.08f, 0.07f, shell.Shade(0.5f), 4)
        .Ball(new(0.58f, 0.05f, 0.45f), new(0.2f, 0.14f, 0.28f), shell, 5)
        .Rod(new(0.66f, 0.05f, 0.6f), new(0.5f, 0.03f, 1.05f), 0.1f, 0, pale, 4)
        .Rod(new(0.48f, 0.05f, 0.58f), new(0.36f, 0.03f, 0.88f), 0.07f, 0, pale, 4);

    static void Sting(MeshBuilder tail, Color shell)
    {
        Vector3[] spine = [default, new(0, 0.2f, -0.4f), new(0, 0.6f, -0.55f), new(0, 0.98f, -0.38f), new(0, 1.12f, 0)];
        // Starts at 1 because a segment runs from the point before it. Each widens outward and the
        // next starts thinner, which gives a beaded tail: the first goes from 0.175 to 0.195, the
        // second from 0.15 to 0.18.
        for (var i = 1; i < spine.Length; i++)
            tail.Rod(spine[i - 1], spine[i], 0.2f - 0.025f * i, 0.21f - 0.015f * i, shell.Shade(i % 2 == 0 ? 0.7f : 1), 5);
        tail.Ball(spine[^1], new(0.19f), gold, 5).Rod(spine[^1], new(0, 0.9f, 0.5f), 0.1f, 0, dark, 4);
    }

    static void GunPod(MeshBuilder pod, Color hull, Color eye) => pod
        .Box(default, new(0.65f, 0.45f, 0.7f), hull, 0.12f, 0.85f)
        .Glowing(lens => lens.Box(new(0, 0.05f, 0.33f), new(0.24f, 0.13f, 0.06f), eye))
        .Mirrored(side => side.Rod(new(0.36f, -0.05f, -0.15f), new(0.36f, -0.05f, 0.8f), 0.1f, 0.06f, dark));

    /// <summary>
    /// Body stands 0.42 up and each foot ends 0.42 below it, so the feet touch y = 0 at any scale.
    /// Body must be added first, since Model.Build looks up a parent among the joints already made.
    /// </summary>
    static Model Walker(Color legs, float scale, Action<MeshBuilder> body)
    {
        return new Model(crawler, scale)
            .Joint(Body, null, new(0, 0.42f, 0), body)
            .Joint(TripodA, Body, default, tripod => Tripod(tripod, 1))
            .Joint(TripodB, Body, default, tripod => Tripod(tripod, -1));

        void Tripod(MeshBuilder tripod, float side)
        {
            // The side flips with each row, so side = 1 gives the back and front legs at +x and
            // the middle one at -x, and side = -1 gives the other three.
            for (var row = -1; row <= 1; row++, side = -side)
            {
                var knee = new Vector3(0.7f * side, 0.2f, 0.4f * row);
                tripod.Rod(new(0.25f * side, 0, 0.2f * row), knee, 0.07f, 0.07f, legs, 3)
                    .Rod(knee, new(0.95f * side, -0.42f, 0.65f * row), 0.08f, 0.02f, legs, 3);
            }
        }
    }

    static void Crawl(Pose pose, Animator animator)
    {
        // Full effort comes at a speed of 0.25: a length of 0.1 gives 0.4, and 0.5 is cut to 1. At
        // 0 the legs stand still.
        var effort = MathF.Min(4 * new Vector2(animator.GetFloat("MoveSpeedX"), animator.GetFloat("MoveSpeed")).Length(), 1);
        var (swing, lift) = MathF.SinCos(animator.time * 19);
        // The cosine is positive just while the sine rises, so a tripod is lifted only as it moves
        // forward and slides back on the ground. The negated terms put TripodB half a cycle
        // behind, so one group carries the body while the other steps.
        pose.Shift(TripodA, 0.12f * MathF.Max(lift, 0) * effort, 0.22f * swing * effort);
        pose.Shift(TripodB, 0.12f * MathF.Max(-lift, 0) * effort, -0.22f * swing * effort);
        pose.Turn(Body, 0, 3 * swing * effort);
        // Not scaled by effort, so tail and claws keep moving on a creature that stands still.
        pose.Turn(Tail, 5 * MathF.Sin(2.5f * animator.time), 0, 7 * MathF.Sin(1.7f * animator.time));
        pose.Turn(Claws, 4 * MathF.Sin(3 * animator.time));
    }

    /// <summary>Rears back for the first half and lunges in the second.</summary>
    static void Strike(Pose pose, float t)
    {
        // Goes 0, -1, 0, 1, 0 at the quarters of the clip, so it starts and ends without an
        // offset. As Tail is a child of Body, their turns add: 45 + 12 = 57 degrees at t = 0.75.
        var lunge = -float.SinPi(2 * t);
        pose.Turn(Tail, 45 * lunge);
        pose.Turn(Claws, 20 * lunge);
        pose.Turn(Body, 12 * lunge);
        pose.Shift(Body, 0, 0.3f * lunge);
    }

    /// <summary>
    /// Takes how far the machine has sunk, not the time: 0 is upright, and 1 is down by 0.7 and
    /// tilted.
    /// </summary>
    static void Collapse(Pose pose, float t)
    {
        pose.Turn(Body, 18 * t, 0, 14 * t);
        pose.Shift(Body, -0.7f * t);
    }
}
