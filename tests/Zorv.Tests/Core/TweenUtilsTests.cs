/*
 * Checks the easing curves by value, by their end points and by symmetry. Curves are looked up by
 * name, so one set of checks covers the families.
 */
using Zorv.Core;

namespace Zorv.Tests.Core;

public class TweenUtilsTests
{
    /// <summary>
    /// An unknown name makes GetMethod return null, so the test then fails with a
    /// NullReferenceException.
    /// </summary>
    static Func<float, float> Curve(string name) => typeof(TweenUtils).GetMethod(name)!.CreateDelegate<Func<float, float>>();

    [Theory]
    [InlineData("Quad", 0.0625), InlineData("Cubic", 0.015625), InlineData("Quart", 0.003906), InlineData("Quint", 0.000977)]
    [InlineData("Sine", 0.07612), InlineData("Expo", 0.005524), InlineData("Circ", 0.031754), InlineData("Bounce", 0.027344)]
    [InlineData("Back", -0.064137), InlineData("Elastic", -0.005524)]
    public void Each_family_runs_from_0_to_1_and_eases_out_as_the_mirror_of_easing_in(string family, double inAtQuarter)
    {
        var (easeIn, easeOut, inOut) = (Curve("EaseIn" + family), Curve("EaseOut" + family), Curve("EaseInOut" + family));

        Assert.Equal(inAtQuarter, easeIn(0.25f), 1e-5);
        // Adds the errors at both ends. The tolerance leaves room for the exponential curve:
        // 2^(10(t-1)) gives 0.005524 at a quarter and still 0.00098 at 0.
        Assert.All([easeIn, easeOut, inOut], curve => Assert.Equal(0, Math.Abs(curve(0)) + Math.Abs(curve(1) - 1), 1e-3));
        for (var t = 0.05f; t < 1; t += 0.1f)
        {
            Assert.Equal(1 - easeIn(1 - t), easeOut(t), 1e-4);
            Assert.Equal(1 - inOut(1 - t), inOut(t), 1e-4);
        }
    }

    /// <summary>
    /// Inputs of -1 and 2 lie outside the range. EaseInQuad squares 2 to 4, while ping-pong and
    /// spring are held to their end values.
    /// </summary>
    [Theory]
    [InlineData("PingPong", -1, 0), InlineData("PingPong", 0.75, 0.5), InlineData("PingPong", 2, 0)]
    [InlineData("Spring", -1, 0), InlineData("Spring", 0.5, 1.05102), InlineData("Spring", 2, 1), InlineData("EaseInQuad", 2, 4)]
    public void Only_ping_pong_and_spring_clamp(string name, float t, double expected) =>
        Assert.Equal(expected, Curve(name)(t), 1e-3);
}
