using Platform.Scene.Animation;
using static Velkas.Content.Models.Model;

namespace Velkas.Content.Models;

/// <summary>How heroes move: one controller for each kind of weapon and of ability. A negative pitch raises a limb forward.</summary>
public static class HeroMotions
{
    public const string LeftArm = "LeftArm", RightArm = "RightArm", LeftForearm = "LeftForearm", RightForearm = "RightForearm";
    public const string LeftLeg = "LeftLeg", RightLeg = "RightLeg", LeftShin = "LeftShin", RightShin = "RightShin";

    const float StrideRate = 12;

    static readonly AnimationClip[] common =
    [
        new("Die", 0.5f, (pose, t) => Lie(pose, t * t), holds: true, endsOnlyBy: "Revive"),
        new("Revive", 0.6f, (pose, t) => Lie(pose, 1 - t)),
        new("Jump", 0.6f, (pose, t) => Crouch(pose, float.SinPi(t))),
        new("ChangeWeapon", 0.4f, (pose, t) => pose.Turn(RightArm, -110 * float.SinPi(t))),
        new("Reload", 1.1f, (pose, t) =>
        {
            pose.Turn(RightForearm, -35 * float.SinPi(t));
            pose.Turn(LeftArm, 55 * MathF.Abs(float.SinPi(2 * t)));
            pose.Turn(Head, 20 * float.SinPi(t));
        }),
    ];

    public static readonly AnimatorController rifle = Controller(HoldRifle, new AnimationClip("Attack", 0.14f, Recoil));
    public static readonly AnimatorController pistol = Controller(HoldPistol, new AnimationClip("Attack", 0.2f, Recoil));

    public static readonly AnimatorController melee = Controller(HoldLow,
        new("Attack", 0.4f, (pose, t) => Swing(pose, t, 1)), new("Attack2", 0.4f, (pose, t) => Swing(pose, t, -1)));

    public static readonly AnimatorController cast = Controller(HoldLow,
        new("Cast", 0.5f, Throw), new("Action", 0.5f, Throw), new("Attack", 0.5f, Throw));

    public static readonly AnimatorController dash = Controller(HoldLow,
        new("Cast", 0.15f, Crouch, holds: true), new("Action", 0.1f, Lunge, holds: true),
        new("End", 0.2f, (pose, t) => Lunge(pose, 1 - t)));

    public static readonly AnimatorController spin = Controller(HoldLow,
        new("Cast", 0.15f, Crouch, holds: true), new("Action", 30, (pose, t) => Whirl(pose, 30 * t)),
        new("End", 0.2f, (pose, t) => Crouch(pose, 1 - t)));

    static AnimatorController Controller(Action<Pose, float> hold, params AnimationClip[] clips) =>
        new((pose, animator) => hold(pose, Run(pose, animator)), [.. common, .. clips]);

    /// <returns>The swing of the stride, from -1 to 1, for the arms to follow.</returns>
    static float Run(Pose pose, Animator animator)
    {
        var move = new Vector2(animator.GetFloat("MoveSpeedX"), animator.GetFloat("MoveSpeed"));
        var effort = MathF.Min(move.Length() * 2, 1);
        var heading = effort > 0.001f ? Vector2.Normalize(move) * effort : default;
        var (swing, lift) = MathF.SinCos(animator.time * StrideRate);
        pose.Turn(LeftLeg, -44 * swing * heading.Y - 12 * effort, -6, 24 * swing * heading.X - 5);
        pose.Turn(RightLeg, 44 * swing * heading.Y - 12 * effort, 6, -24 * swing * heading.X + 5);
        pose.Turn(LeftShin, 38 * (1 + lift) * effort);
        pose.Turn(RightShin, 38 * (1 - lift) * effort);
        pose.Shift(Body, 0.06f * (MathF.Abs(swing) - 0.5f) * effort);
        pose.Shift(Torso, 0.012f * MathF.Sin(animator.time * 2.2f));
        pose.Turn(Body, 6 * heading.Y, 0, -6 * heading.X);
        Crouch(pose, animator.GetFloat("Mounted"));
        return swing * effort;
    }

    static void HoldRifle(Pose pose, float stride)
    {
        pose.Turn(Torso, 0, 24 + 3 * stride);
        pose.Turn(Head, 0, -24);
        pose.Turn(RightArm, -15, -24);
        pose.Turn(RightForearm, -75);
        pose.Turn(LeftArm, -62, 28);
        pose.Turn(LeftForearm, -20);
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
        pose.Turn(Torso, 12 * float.SinPi(t), 70 * side * float.SinPi(2 * t));
        pose.Turn(RightArm, -75 * float.SinPi(t));
        pose.Turn(Hand, 80 * float.SinPi(t));
    }

    static void Throw(Pose pose, float t)
    {
        pose.Turn(LeftArm, -170 * float.SinPi(MathF.Sqrt(t)));
        pose.Turn(Torso, -18 * float.SinPi(2 * t), -30 * float.SinPi(2 * t));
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

    static void Lie(Pose pose, float fallen)
    {
        pose.Shift(Body, -0.55f * fallen);
        pose.Turn(Body, -88 * fallen);
        pose.Turn(RightArm, 20 * fallen, 0, 60 * fallen);
        pose.Turn(LeftArm, 40 * fallen, 0, -60 * fallen);
    }
}
