/*
 * Checks the arithmetic behind the walk animation: how a velocity divides along a facing, and how
 * the shown shares approach their target frame by frame.
 */
using System.Numerics;
using Velkas.Client.View.Entities;

namespace Velkas.Client.Tests.View.Entities;

public sealed class UnitMovementTests
{
    /// <summary>
    /// Sideways is positive to the right of the facing: facing +x, right is -z, so a walk along +z
    /// gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 1, 0, 1)]
    [InlineData(1, 0, 0, 1, 1, 0)]
    [InlineData(-0.5, 0, 0, 1, -0.5, 0)]
    [InlineData(0, -0.7, 0, 1, 0, -0.7)]
    [InlineData(1, 0, 1, 0, 0, 1)]
    [InlineData(0, 1, 1, 0, -1, 0)]
    public void The_walk_splits_into_forward_and_sideways_shares_of_the_facing(
        float velocityX, float velocityZ, float facingX, float facingZ, float sideways, float forward)
    {
        Vector2 shares = UnitMovementStateView.MoveShares(new Vector3(velocityX, 0, velocityZ), new Vector3(facingX, 0, facingZ));
        Assert.Equal(sideways, shares.X, 4);
        Assert.Equal(forward, shares.Y, 4);
    }

    [Fact]
    public void The_legs_ease_into_a_run_over_several_frames_and_settle_exactly()
    {
        Vector2 shown = default;
        int frames = 0;
        // The loop ends only on exact equality, so Ease has to land on its target; steps of 1/30
        // take 30 frames, and the cap of 100 stops an endless loop.
        for (; shown != new Vector2(0, 1) && frames < 100; frames++)
            shown = UnitMovementStateView.Ease(shown, new Vector2(0, 1), 2 / 60f);
        Assert.Equal(30, frames);
    }
}
