/*
 * Checks the geometry behind aiming: where a ray meets a plane, an upright cylinder or a level
 * height, and how an ability cursor is kept within its range. Inputs are written as floats and
 * turned into fixed-point vectors by V, so results are compared with a small tolerance.
 */
using Platform.FixedPoint;
using Platform.SceneLink;
using Velkas.Client.View.PlayerInput;
using Velkas.Simulation.Abilities;

namespace Velkas.Client.Tests.View.PlayerInput;

public sealed class AimRayTests
{
    static FixedVector3 V(float x, float y, float z) => new(x.ToFixed(), y.ToFixed(), z.ToFixed());

    /// <summary>
    /// Rays that run parallel to a surface or away from it miss. The cylinder of radius 4 is met on
    /// its near side, at x = -4 with the height kept; a vertical ray has no sideways part to reach
    /// its wall.
    /// </summary>
    [Theory]
    [InlineData("plane", 0, 0, -10, 0, 0, 1, true, 0, 0, 0)]
    [InlineData("plane", 0, 0, -10, 1, 0, 0, false, 0, 0, 0)]
    [InlineData("plane", 0, 0, -10, 0, 0, -1, false, 0, 0, 0)]
    [InlineData("cylinder", -10, 1, 0, 1, 0, 0, true, -4, 1, 0)]
    [InlineData("cylinder", 0, 10, 0, 0, -1, 0, false, 0, 0, 0)]
    [InlineData("height", 0, 10, -10, 0, -0.7071f, 0.7071f, true, 0, 0, 0)]
    [InlineData("height", 0, 10, 0, 0, 0.7071f, 0.7071f, false, 0, 0, 0)]
    public void Aiming_rays_meet_the_fallback_surfaces_around_the_caster_or_say_they_miss(
        string surface, float ox, float oy, float oz, float dx, float dy, float dz, bool meets, float x, float y, float z)
    {
        FixedVector3 origin = V(ox, oy, oz), dir = V(dx, dy, dz);
        FixedVector3 hit;
        bool met = surface switch
        {
            "plane" => AimRayUtils.TryRayPlaneThroughPoint(origin, dir, FixedVector3.zero, V(0, 0, -1), out hit),
            "cylinder" => AimRayUtils.TryRayVerticalCylinderXZ(origin, dir, FixedVector3.zero, 4, out hit),
            _ => AimRayUtils.TryRayHorizontalPlane(origin, dir, 0, out hit),
        };

        Assert.Equal(meets, met);
        if (meets)
            Assert.True((hit - V(x, y, z)).length.ToFloat() < 0.01f, $"{hit}");
        else
            Assert.Equal(FixedVector3.zero, hit);
    }

    /// <summary>
    /// A maximum of 0 falls back to the 15 passed in, which also overrides a least range of 20. A
    /// cursor of length 0 stays 0, having no direction to be stretched along.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 16, 16)]
    [InlineData(1, 3, 16, 3)]
    [InlineData(8, 3, 16, 8)]
    [InlineData(30, 0, 0, 15)]
    [InlineData(20, 20, 0, 15)]
    [InlineData(0, 3, 16, 0)]
    public void An_ability_cursor_is_kept_between_its_least_and_its_greatest_range(float length, float min, float max, float kept)
    {
        var targeting = new AbilityTargetingParams { minRange = min.ToFixed(), maxRange = max.ToFixed() };
        // (0.6, 0, 0.8) has length 1, so the cursor is exactly as long as the row says.
        FixedVector3 cursor = GameLookInput.ClampPointOrEntityLookCursor(V(0.6f * length, 0, 0.8f * length), targeting, 15);
        Assert.Equal(kept, cursor.length.ToFloat(), 0.01f);
    }
}
