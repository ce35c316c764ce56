/*
 * Poses the heroes' joints and bundles the poses into controllers. In each controller the base
 * motion calls Run for the legs and passes the stride it returns to a hold for the arms; the clips
 * are the common ones followed by its own. The pose methods take a progress or a depth and build
 * on one another, as Lunge, Reach and Inject do on Crouch. The order of the fields matters: static
 * initialisers run from top to bottom, so freeArms, common and swing must stand above the
 * controllers, and those above the array that lists them.
 */
using Platform.Scene.Animation;
using Velkas.Client.View.Entities;
using Velkas.Client.View.Weapons;
using static Velkas.Content.Models.Model;

namespace Velkas.Content.Models;

/// <summary>How heroes move: one controller for each kind of weapon and of ability. A negative pitch raises a limb forward.</summary>
public static class HeroMotions
{
    public const string LeftArm = "LeftArm", RightArm = "RightArm", LeftForearm = "LeftForearm", RightForearm = "RightForearm";
    public const string LeftLeg = "LeftLeg", RightLeg = "RightLeg", LeftShin = "LeftShin", RightShin = "RightShin";

    /// <summary>
    /// In radians a second: 12 / 6.28 is about 1.9 full strides a second. Speed changes how far the
    /// legs swing, not how often.
    /// </summary>
    const float StrideRate = 12;

    // Clips that move the arms by themselves hold off the aim at the target.
    static readonly IClipBehaviour[] freeArms = [AimIKStateControl.shared];

    static readonly AnimationClip[] common =
    [
        new("Die", 0.5f, (pose, t) => Lie(pose, t * t), holds: true, endsOnlyBy: "Revive") { behaviours = freeArms },
        new("Revive", 0.6f, (pose, t) => Lie(pose, 1 - t)),
        new("Jump", 0.6f, (pose, t) => Crouch(pose, float.SinPi(t))),
        new("ChangeWeapon", 0.4f, (pose, t) => pose.Turn(RightArm, -110 * float.SinPi(t))) { behaviours = freeArms },
        new("Reload", 1.1f, (pose, t) =>
        {
            pose.Turn(RightForearm, -35 * float.SinPi(t));
            // Two strokes of the left arm, at t = 0.25 and t = 0.75, as the absolute value folds
            // the second half-wave up.
            pose.Turn(LeftArm, 55 * MathF.Abs(float.SinPi(2 * t)));
            pose.Turn(Head, 20 * float.SinPi(t));
        }) { behaviours = freeArms },
    ];

    static readonly AnimationClip swing = new("Attack2", 0.4f, (pose, t) => Swing(pose, t, -1)) { behaviours = freeArms };

    public static readonly AnimatorController rifle = Controller("Rifle", HoldRifle, null, new AnimationClip("Attack", 0.14f, Recoil), swing);
    public static readonly AnimatorController pistol = Controller("Pistol", HoldPistol, null, new AnimationClip("Attack", 0.2f, Recoil), swing);

    public static readonly AnimatorController melee = Controller("Melee", HoldLow, null,
        new("Attack", 0.4f, (pose, t) => Swing(pose, t, 1)), new("Attack2", 0.4f, (pose, t) => Swing(pose, t, -1)));

    public static readonly AnimatorController cast = Controller("Throw", HoldLow, "Cast",
        new("Cast", 0.5f, Throw) { behaviours = freeArms }, new("Action", 0.5f, Throw) { behaviours = freeArms },
        new("Attack", 0.5f, Throw));

    public static readonly AnimatorController boost = Controller("Boost", HoldLow, "Cast",
        new AnimationClip("Cast", 0.6f, Inject) { behaviours = freeArms });

    public static readonly AnimatorController launch = Controller("Launch", HoldRifle, "Attack",
        new AnimationClip("Attack", 0.45f, (pose, t) => Kick(pose, t)));

    /// <summary>
    /// Action ends with Lunge at 1 and End runs it from 1 back to 0, so the hero comes out of the
    /// dash without a jump in the pose.
    /// </summary>
    public static readonly AnimatorController dash = Controller("Dash", HoldLow, null,
        new("Cast", 0.15f, Crouch, holds: true) { behaviours = freeArms },
        new("Action", 0.1f, Lunge, holds: true) { behaviours = freeArms },
        new("End", 0.2f, (pose, t) => Lunge(pose, 1 - t)) { behaviours = freeArms });

    /// <summary>
    /// A clip's t runs from 0 to 1, so 30 * t turns it back into seconds; that 30 and the clip's
    /// length must change together.
    /// </summary>
    public static readonly AnimatorController spin = Controller("Spin", HoldLow, null,
        new("Cast", 0.15f, Crouch, holds: true) { behaviours = freeArms },
        new("Action", 30, (pose, t) => Whirl(pose, 30 * t)) { behaviours = freeArms },
        new("End", 0.2f, (pose, t) => Crouch(pose, 1 - t)) { behaviours = freeArms });

    public static readonly AnimatorController[] all = [rifle, pistol, melee, cast, boost, launch, dash, spin];

    /// <param name="entry">The clip that plays when the controller is put on, if any.</param>
    static AnimatorController Controller(string name, Action<Pose, float> hold, string? entry, params AnimationClip[] clips) =>
        new((pose, animator) => hold(pose, Run(pose, animator)), [.. common, .. clips]) { name = name, entryTrigger = entry };

    /// <returns>The swing of the stride, from -1 to 1, for the arms to follow.</returns>
    static float Run(Pose pose, Animator animator)
    {
        var move = new Vector2(animator.GetFloat("MoveSpeedX"), animator.GetFloat("MoveSpeed"));
        var effort = MathF.Min(move.Length() * 2, 1);
        // Normalising a zero vector would give NaN, so a hero at rest gets no heading. Otherwise
        // its length is the effort, which is full from a speed of 0.5.
        var heading = effort > 0.001f ? Vector2.Normalize(move) * effort : default;
        var (swing, lift) = MathF.SinCos(animator.time * StrideRate);
        pose.Turn(LeftLeg, -44 * swing * heading.Y - 12 * effort, -6, 24 * swing * heading.X - 5);
        pose.Turn(RightLeg, 44 * swing * heading.Y - 12 * effort, 6, -24 * swing * heading.X + 5);
        // 1 + lift lies between 0 and 2, so this bends the knee by 0 to 76 degrees and not
        // backwards, most as the leg passes the middle of its forward swing.
        pose.Turn(LeftShin, 38 * (1 + lift) * effort);
        pose.Turn(RightShin, 38 * (1 - lift) * effort);
        pose.Shift(Body, 0.06f * (MathF.Abs(swing) - 0.5f) * effort);
        pose.Shift(Torso, 0.012f * MathF.Sin(animator.time * 2.2f));
        pose.Turn(Body, 6 * heading.Y, 0, -6 * heading.X);
        Crouch(pose, animator.GetFloat("Mounted"));
        // Reaching fades as the hero starts to run and is gone at full effort.
        Reach(pose, animator.GetFloat(CurrentActionEntityStateView.interactingParamName) * (1 - effort));
        return swing * effort;
    }

    static void HoldRifle(Pose pose, float stride)
    {
        pose.Turn(Torso, 0, 24 + 3 * stride);
        // Undoes the torso's 24 degrees so that the face stays forward.
        pose.Turn(Head, 0, -24);
        pose.Turn(RightArm, -15, -24);
        pose.Turn(RightForearm, -75);
        pose.Turn(LeftArm, -62, 28);
        pose.Turn(LeftForearm, -20);
        // The arm's pitches, -15 and -75, add up to -90, and this brings the hand back to level.
        // HoldPistol does the same with -70 and -20.
        pose.Turn(Hand, 90);
    }

    static void HoldPistol(Pose pose, float stride)
    {
        pose.Turn(RightArm, -70);
        pose.Turn(RightForearm, -20);
        pose.Turn(LeftArm, 35 * stride, 0, -10);
        pose.Turn(LeftForearm, -40);
        pose.Turn(Hand, 90);
    }

    static void HoldLow(Pose pose, float stride)
    {
        pose.Turn(RightArm, -28 * stride, 0, 14);
        pose.Turn(LeftArm, 38 * stride, 0, -14);
        pose.Turn(RightForearm, -45);
        pose.Turn(LeftForearm, -35);
        pose.Turn(Hand, 20);
    }

    static void Recoil(Pose pose, float t)
    {
        pose.Shift(RightArm, 0, -0.1f * (1 - t));
        pose.Turn(Torso, -5 * (1 - t));
    }

    static void Swing(Pose pose, float t, float side)
    {
        // The sine of the double angle turns the torso to one side and then through to the other;
        // the sign of side picks which comes first.
        pose.Turn(Torso, 12 * float.SinPi(t), 70 * side * float.SinPi(2 * t));
        pose.Turn(RightArm, -75 * float.SinPi(t));
        pose.Turn(Hand, 80 * float.SinPi(t));
    }

    static void Throw(Pose pose, float t)
    {
        // The root puts the peak at t = 0.25: the arm goes up in a quarter of the clip and takes
        // the rest to come down.
        pose.Turn(LeftArm, -170 * float.SinPi(MathF.Sqrt(t)));
        pose.Turn(Torso, -18 * float.SinPi(2 * t), -30 * float.SinPi(2 * t));
    }

    /// <summary>Bends down and works with both hands at what lies in front: a lid, a pile, a fallen friend.</summary>
    static void Reach(Pose pose, float depth)
    {
        if (depth <= 0)
            return;
        Crouch(pose, 0.7f * depth);
        pose.Turn(Torso, 30 * depth);
        pose.Turn(Head, 10 * depth);
        pose.Turn(RightArm, -70 * depth, 0, 8 * depth);
        pose.Turn(LeftArm, -70 * depth, 0, -8 * depth);
        pose.Turn(LeftForearm, -25 * depth);
    }

    /// <summary>A jab at the chest and a shake of the head.</summary>
    static void Inject(Pose pose, float t)
    {
        var reach = float.SinPi(t);
        pose.Turn(LeftArm, -60 * reach, 0, -20 * reach);
        pose.Turn(LeftForearm, -80 * reach);
        pose.Turn(Head, 0, 15 * MathF.Sin(t * 30) * reach);
        Crouch(pose, 0.3f * reach);
    }

    /// <summary>A heavy recoil that rocks the whole body back.</summary>
    static void Kick(Pose pose, float t)
    {
        // Squared, so the shock dies off early: a quarter is left at half time.
        var shock = (1 - t) * (1 - t);
        pose.Shift(RightArm, 0, -0.2f * shock);
        pose.Turn(Torso, -14 * shock);
        pose.Turn(Body, -6 * shock);
    }

    static void Crouch(Pose pose, float depth)
    {
        pose.Shift(Body, -0.18f * depth);
        pose.Turn(LeftLeg, -50 * depth);
        pose.Turn(RightLeg, -35 * depth);
        pose.Turn(LeftShin, 80 * depth);
        pose.Turn(RightShin, 80 * depth);
    }

    static void Lunge(Pose pose, float reach)
    {
        Crouch(pose, 0.6f * reach);
        pose.Turn(Body, 35 * reach);
        pose.Turn(RightArm, -90 * reach);
        pose.Turn(Hand, 80 * reach);
        pose.Turn(LeftArm, 60 * reach);
    }

    static void Whirl(Pose pose, float seconds)
    {
        pose.Turn(Body, 0, 1000 * seconds);
        pose.Turn(RightArm, 0, 0, 70);
        pose.Turn(LeftArm, 0, 0, -70);
    }

    /// <summary>
    /// Die feeds this t * t, which starts slowly like a fall, and Revive feeds it 1 - t from the
    /// same end pose. The body drops from 0.78 to 0.23 and tips onto its back.
    /// </summary>
    static void Lie(Pose pose, float fallen)
    {
        pose.Shift(Body, -0.55f * fallen);
        pose.Turn(Body, -88 * fallen);
        pose.Turn(RightArm, 20 * fallen, 0, 60 * fallen);
        pose.Turn(LeftArm, 40 * fallen, 0, -60 * fallen);
    }
}
