using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Velkas.Simulation.Units;
using Velkas.Simulation.Weapons;

namespace Velkas.Client.View.PlayerInput;

/// <summary>
/// Where an aiming ray ends, in the match's own numbers so that it agrees with what the match hits. Thresholds are raw
/// 16.16 values; a vector whose squared length is at most 66 raw counts as zero.
/// </summary>
public static class AimRayUtils
{
    public const long nearZeroRaw = 66;

    public static bool IsNearZero(FixedVector3 v) => v.lengthSquared.raw <= nearZeroRaw;

    /// <summary>
    /// The point aimed at along a ray, no farther than the range from the caster. Without a hit it falls back to the
    /// plane through the caster that faces the view, then the cylinder of the range around the caster, then the
    /// caster's height, then the range along the ray.
    /// </summary>
    public static FixedVector3 ResolvePointOrEntityAimWorld(
        Frame frame, FixedVector3 rayOrigin, FixedVector3 rayDirNormalized, Fixed maxRangeFromCaster, EntityId excludeEntity,
        FixedVector3 casterPosition, FixedVector3 viewPlaneNormal, int raycastLayerMask, UnitTags requiredUnitTags)
    {
        Fixed range = maxRangeFromCaster;
        if (!IsNearZero(viewPlaneNormal))
            viewPlaneNormal = viewPlaneNormal.normalized;
        Fixed castLength = FixedMath.Max(range * 8, 300);
        FixedVector3 end = rayOrigin + rayDirNormalized * castLength;
        FixedVector3 hit = LineOfSightUtils.GetCollisionPoint(
            frame, rayOrigin, end, raycastLayerMask, excludeEntity, requiredUnitTags);

        FixedVector3 result;
        if (FixedVector3.DistanceSquared(hit, end).raw >= 656)
            result = hit;
        else if (!IsNearZero(viewPlaneNormal)
            && TryRayPlaneThroughPoint(rayOrigin, rayDirNormalized, casterPosition, viewPlaneNormal, out FixedVector3 onPlane))
            result = onPlane;
        else if (HorizontalDistanceXZ(rayOrigin, casterPosition) > range + Fixed.half
            && TryRayVerticalCylinderXZ(rayOrigin, rayDirNormalized, casterPosition, range, out FixedVector3 onCylinder))
            result = onCylinder;
        else if (TryRayHorizontalPlane(rayOrigin, rayDirNormalized, casterPosition.y, out FixedVector3 atHeight))
            result = PullInHorizontally(atHeight, casterPosition, range);
        else
            result = casterPosition + rayDirNormalized * range;

        FixedVector3 offset = result - casterPosition;
        Fixed distance = offset.length;
        return distance > range && offset.lengthSquared.raw > nearZeroRaw ? casterPosition + offset * (range / distance) : result;
    }

    public static bool TryRayPlaneThroughPoint(
        FixedVector3 origin, FixedVector3 dir, FixedVector3 planePoint, FixedVector3 planeNormal, out FixedVector3 result)
    {
        result = default;
        if (IsNearZero(planeNormal))
            return false;
        FixedVector3 normal = planeNormal.normalized;
        Fixed facing = FixedVector3.Dot(normal, dir);
        if (FixedMath.Abs(facing).raw <= 1310)
            return false;
        Fixed t = FixedVector3.Dot(normal, planePoint - origin) / facing;
        if (t < 0)
            return false;
        result = origin + dir * t;
        return true;
    }

    /// <summary>Where the ray enters the upright cylinder of the radius around the point.</summary>
    public static bool TryRayVerticalCylinderXZ(
        FixedVector3 origin, FixedVector3 dir, FixedVector3 casterPos, Fixed radius, out FixedVector3 result)
    {
        result = default;
        Fixed a = dir.x * dir.x + dir.z * dir.z;
        if (radius <= 0 || a.raw <= 6)
            return false;
        Fixed ox = origin.x - casterPos.x, oz = origin.z - casterPos.z;
        Fixed b = 2 * (ox * dir.x + oz * dir.z);
        Fixed c = ox * ox + oz * oz - radius * radius;
        Fixed discriminant = b * b - 4 * a * c;
        if (discriminant < 0)
            return false;
        Fixed root = FixedMath.Sqrt(discriminant);
        Fixed near = (-b - root) / (2 * a), far = (-b + root) / (2 * a);
        Fixed least = Fixed.FromRaw(656);
        Fixed t = near >= least ? near : far >= least ? far : Fixed.FromRaw(-1);
        if (t < least || t.raw > 655359999)
            return false;
        result = origin + dir * t;
        return true;
    }

    public static bool TryRayHorizontalPlane(FixedVector3 origin, FixedVector3 dir, Fixed planeY, out FixedVector3 result)
    {
        result = default;
        if (FixedMath.Abs(dir.y).raw <= 1310)
            return false;
        Fixed t = (planeY - origin.y) / dir.y;
        if (t < 0)
            return false;
        result = origin + dir * t;
        return true;
    }

    public static Fixed HorizontalDistanceXZ(FixedVector3 a, FixedVector3 b) => (a - b).flat.length;

    static FixedVector3 PullInHorizontally(FixedVector3 point, FixedVector3 center, Fixed range)
    {
        FixedVector3 across = (point - center).flat;
        Fixed distance = across.length;
        if (distance <= range || distance.raw == 0)
            return point;
        FixedVector3 pulled = across * (range / distance);
        return new FixedVector3(center.x + pulled.x, point.y, center.z + pulled.z);
    }
}
