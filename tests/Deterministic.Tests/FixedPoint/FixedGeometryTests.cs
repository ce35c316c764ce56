/*
 * Compares fixed-point vectors and rotations with floating-point results, or with rules that any
 * rotation must keep, over thousands of random inputs. The generators supply vectors of very
 * different sizes and whole-degree rotations, while the helpers convert raw values to floats and
 * measure the distance between the two results. Most comparisons use unit vectors, so one absolute
 * error bound fits small and huge inputs alike. Special cases that random input would hardly hit,
 * such as zero or straight up, are added by hand.
 */
using System.Numerics;
using CsCheck;
using Platform.FixedPoint;

namespace Deterministic.Tests.FixedPoint;

public class FixedGeometryTests
{
    /// <summary>
    /// One shift for all three parts keeps them comparable in size while the length varies: a shift
    /// of 24 leaves raw values up to 2^39, about 8 million, and one of 60 leaves raw values of at
    /// most 8 steps. Zero is left out, as it has no direction.
    /// </summary>
    private static readonly Gen<FixedVector3> directions = Gen
        .Select(Gen.Long, Gen.Long, Gen.Long, Gen.Int[24, 60], (x, y, z, shift) =>
            new FixedVector3(Fixed.FromRaw(x >> shift), Fixed.FromRaw(y >> shift), Fixed.FromRaw(z >> shift)))
        .Where(vector => vector != FixedVector3.zero);

    private static readonly Gen<FixedQuaternion> rotations = Gen.Select(
        Gen.Int[-180, 180], Gen.Int[-360, 360], Gen.Int[-180, 180], (x, y, z) => FixedQuaternion.Euler(x, y, z));

    private static float Real(Fixed value) => value.raw / 65536f;

    private static Vector3 Real(FixedVector3 v) => new(Real(v.x), Real(v.y), Real(v.z));

    private static Vector3 Unit(FixedVector3 v) => Vector3.Normalize(Real(v));

    private static void AssertNear(Vector3 expected, FixedVector3 actual, double error) =>
        Assert.InRange(Vector3.Distance(expected, Real(actual)), 0, error);

    [Fact]
    public void Lengths_and_directions_hold_for_tiny_and_huge_vectors()
    {
        directions.Sample(v =>
        {
            // Worked out in raw units, which scale both sides alike. The tolerance is one raw step
            // plus a share of the length, because doubles cannot hold the largest ones to the
            // step.
            double length = Math.Sqrt(Math.Pow(v.x.raw, 2) + Math.Pow(v.y.raw, 2) + Math.Pow(v.z.raw, 2));
            Assert.Equal(length, v.length.raw, 1 + length * 1e-8);
            AssertNear(Unit(v), v.normalized, 2e-5);
        }, iter: 10_000);
        Assert.Equal(FixedVector3.zero, FixedVector3.zero.normalized);
        // An extreme length, whose square is far larger than the number itself, must still give an
        // exact unit vector.
        Assert.Equal(FixedVector3.left, new FixedVector3(Fixed.minValue, 0, 0).normalized);
    }

    /// <summary>
    /// Half of the draws have zero pitch, and roll is either 0 or 70 degrees, so simple and
    /// combined rotations are both covered.
    /// </summary>
    [Fact]
    public void Euler_rotations_match_floating_point() =>
        Gen.Select(Gen.OneOf(Gen.Const(0), Gen.Int[-180, 180]), Gen.Int[-360, 360], Gen.Int[0, 1], directions).Sample(
            (pitch, yaw, roll, v) =>
            {
                const float radians = MathF.PI / 180;
                // The library takes yaw first, whereas Euler takes pitch first; swapping them
                // would compare different rotations.
                var expected = Quaternion.CreateFromYawPitchRoll(yaw * radians, pitch * radians, roll * 70 * radians);
                var actual = FixedQuaternion.Euler(pitch, yaw, roll * 70);
                AssertNear(Vector3.Transform(Unit(v), expected), actual * v.normalized, 2e-4);
                AssertNear(Vector3.Transform(Vector3.UnitX, expected), actual.right, 2e-4);
                AssertNear(Vector3.Transform(Vector3.UnitY, expected), actual.up, 2e-4);
            }, iter: 5_000);

    [Fact]
    public void Look_rotations_face_any_direction_without_rolling()
    {
        // Straight up and down are added because they leave the heading open.
        Gen.OneOf(directions, Gen.Const(FixedVector3.up), Gen.Const(FixedVector3.down * 9), Gen.Const(FixedVector3.back)).Sample(v =>
        {
            var look = FixedQuaternion.LookRotation(v);
            AssertNear(Unit(v), look.forward, 2e-4);
            // A level right axis is what shows the absence of roll.
            Assert.Equal(0, Real(look.right.y), 2e-4);
        }, iter: 5_000);
        Assert.Equal(FixedQuaternion.identity, FixedQuaternion.LookRotation(FixedVector3.zero));
        Assert.Equal(90, Real(FixedQuaternion.LookRotation(FixedVector3.right).yaw), 0.01);
    }

    [Fact]
    public void From_to_arrives_also_at_and_near_opposite_directions() =>
        Gen.Select(directions, directions, Gen.Int[0, 9]).Sample((from, other, nudge) =>
        {
            // Ten units backwards plus a sideways nudge of 0 to 81 raw steps. At 0 the directions
            // are exactly opposite and the turning axis is undefined; at 81 the offset is only
            // about 0.0012 against 10.
            var opposite = from.normalized * -10 + other.normalized * Fixed.FromRaw(nudge * nudge);
            AssertNear(Unit(other), FixedQuaternion.FromTo(from, other) * from.normalized, 3e-4);
            AssertNear(Unit(opposite), FixedQuaternion.FromTo(from, opposite) * from.normalized, 3e-4);
        }, iter: 10_000);

    /// <summary>
    /// With a gap of 120 and a limit of 45, the turn covers 45, leaves 75, and the half blend lies
    /// at 60. With a limit above the gap it arrives and leaves 0. Checking the angle to both ends
    /// rules out a turn the long way round.
    /// </summary>
    [Fact]
    public void Limited_turns_and_blends_go_the_shorter_way() =>
        Gen.Select(rotations, rotations, Gen.Int[0, 90]).Sample((from, to, limit) =>
        {
            float gap = Real(FixedQuaternion.Angle(from, to));
            var turned = FixedQuaternion.RotateTowards(from, to, limit);
            Assert.Equal(Math.Min(gap, limit), Real(FixedQuaternion.Angle(from, turned)), 0.02);
            Assert.Equal(Math.Max(0, gap - limit), Real(FixedQuaternion.Angle(turned, to)), 0.02);
            Assert.Equal(gap / 2, Real(FixedQuaternion.Angle(from, FixedQuaternion.Lerp(from, to, Fixed.half))), 0.02);
        }, iter: 5_000);
}
