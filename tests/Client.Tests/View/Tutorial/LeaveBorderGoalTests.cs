/*
 * Checks the point on the area's border that the guidance arrow aims for, given half extents of 50
 * and 40.
 */
using Platform.FixedPoint;
using Velkas.Client.View.Tutorial;

namespace Velkas.Client.Tests.View.Tutorial;

public sealed class LeaveBorderGoalTests
{
    /// <summary>
    /// From (-7, 0) the goal is x = -50, although the z border is nearer. Equal offsets, as at (0,
    /// 0), go to z.
    /// </summary>
    [Theory]
    [InlineData(10, -30, 10, -40)]
    [InlineData(-20, 20, -20, 40)]
    [InlineData(45, 5, 50, 5)]
    [InlineData(0, 0, 0, 40)]
    [InlineData(-7, 0, -50, 0)]
    public void The_arrow_heads_straight_out_along_the_farther_axis(int x, int z, int goalX, int goalZ)
    {
        FixedVector3 goal = FtueCampGuidanceTargets.LeaveBorderGoal(50, 40, new FixedVector3(x, 3, z));
        Assert.Equal(new FixedVector3(goalX, 3, goalZ), goal);
    }
}
