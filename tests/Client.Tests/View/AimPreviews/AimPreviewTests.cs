/*
 * Checks aiming previews at two levels: what a hero's view shows while an ability key is held, and
 * the ballistic arithmetic behind the drawn arcs. The view tests reach the preview component
 * through PreviewOf and look at its marker, line or arrow. The arithmetic tests call
 * AimTrajectoryUtils directly and judge the sampled points by where they pass or end. One match is
 * shared within a test, as input source, view and physics frame.
 */
using System.Numerics;
using Platform.Scene.Input;
using Platform.SceneLink;
using Velkas.Client.Tests.View.PlayerInput;
using Velkas.Client.View.AimPreviews;
using Velkas.Simulation.Abilities;

namespace Velkas.Client.Tests.View.AimPreviews;

public sealed class AimPreviewTests : IDisposable
{
    readonly InputMatch match = new();

    public void Dispose() => match.Dispose();

    /// <summary>
    /// Needs the hero's view to exist already; a missing view or component fails in the test that
    /// asked.
    /// </summary>
    AbilityTargetingEntityStateView PreviewOf(Platform.Deterministic.Frames.EntityId hero) =>
        match.view.entityViewUpdater!.GetView(hero)!.sceneObject.Get<AbilityTargetingEntityStateView>()!;

    [Fact]
    public void Aiming_a_grenade_shows_its_arc_and_landing_mark_on_the_local_hero_only_until_it_is_thrown()
    {
        var preview = PreviewOf(match.leader);
        var other = PreviewOf(match.heroes[1]);
        match.devices.keyboard[Key.Digit1].Report(true);
        match.app.Step(3);

        Assert.NotNull(preview.marker);
        Assert.True(preview.trajectoryLine is { pointCount: > 2 }, "The throw's arc is drawn");
        Assert.Null(other.marker);
        // The second hero is checked while the key is still down, since after the release an empty
        // preview would prove nothing.
        Assert.Null(other.trajectoryLine);

        match.devices.keyboard[Key.Digit1].Report(false);
        match.app.Step(4);
        Assert.Null(preview.marker);
        Assert.Null(preview.trajectoryLine);
    }

    /// <summary>
    /// A range of 0 leaves the arrow at its normal length of 1, a range of 8 stretches it to 8
    /// although the aim point is 5 away, and an aim point 0.01 away gives no direction to draw.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1)]
    [InlineData(8, 5, 8)]
    [InlineData(8, 0.01f, 0)]
    public void A_direction_arrow_is_stretched_to_the_ability_range_and_left_out_at_the_hero_own_feet(
        float range, float aimDistance, float stretch)
    {
        var preview = PreviewOf(match.leader);
        var dash = new AbilityConfig { targeting = new AbilityTargetingParams { directionRange = range.ToFixed() } };
        preview.UpdateDirectionArrow(Vector3.Zero, new Vector3(aimDistance, 0, 0), null, dash);

        if (stretch == 0)
        {
            Assert.Null(preview.directionArrow);
            return;
        }

        Assert.Equal(stretch, preview.directionArrow!.localScale.Z, 0.001f);
        Assert.Equal(Vector3.UnitX.X, preview.directionArrow.forward.X, 0.01f);
    }

    [Theory]
    [InlineData(10, 0, false)]
    [InlineData(10, 2, true)]
    [InlineData(4, -0.4f, false)]
    public void A_launch_solution_carries_the_throw_onto_its_target(float distance, float height, bool highArc)
    {
        // With speed 20 and gravity 20 a level throw reaches 20 * 20 / 20 = 20 units, so these
        // targets are within reach and the one 100 units away below is not.
        var (start, target, gravity) = (new Vector3(1, 1, 2), new Vector3(1 + distance, 1 + height, 2), new Vector3(0, -20, 0));
        Assert.True(AimTrajectoryUtils.TryGetBallisticLaunchVelocity(start, target, 20, gravity, highArc, out var velocity));
        var points = new List<Vector3>();
        // Three seconds covers the slowest case, the high arc to 10 units, which takes about 1.8
        // s. Steps of 0.001 s put the points about 0.02 apart, fine enough for the 0.05 tolerance.
        AimTrajectoryUtils.SampleBallisticArc(start, velocity, gravity, 3, 0.001f, points);
        Assert.True(points.Min(point => Vector3.Distance(point, target)) < 0.05f);

        Assert.False(AimTrajectoryUtils.TryGetBallisticLaunchVelocity(start, start + new Vector3(100, 0, 0), 20, gravity, highArc, out velocity));
        Assert.Equal(Vector3.Zero, velocity);
        // A buffer with room for one point cannot hold a line, so the count is 0 even though the
        // target can be reached.
        Assert.Equal(0, AimTrajectoryUtils.GetTrajectoryArc(start, target, 20, -20, highArc, new Vector3[1]));
    }

    [Fact]
    public void A_bouncing_preview_rebounds_off_the_ground_and_ends_where_its_last_bounce_lands()
    {
        var buffer = new Vector3[64];
        int count = AimTrajectoryUtils.SampleBallisticArcWithBouncesToBuffer(
            match.frame, new Vector3(0, 1, 0), new Vector3(6, 4, 0), new Vector3(0, -20, 0), 3, 1 / 30f, 0.12f, 0.5f, 1,
            0x1C00, buffer);

        var path = buffer[..count];
        Assert.All(path, point => Assert.True(point.Y > 0.1f, $"{point} is below the ground"));
        // A rebound is a point lower than the one before it and more than 0.01 below the next. The
        // range runs from 1 to count - 2 so that both neighbours exist.
        int rebounds = Enumerable.Range(1, count - 2).Count(i => path[i].Y < path[i - 1].Y && path[i + 1].Y > path[i].Y + 0.01f);
        Assert.Equal(1, rebounds);
        // The path stops at height 0.12, the same figure passed to the sampler, and not at 0.
        Assert.Equal(0.12f, path[^1].Y, 0.02f);
    }
}
