/*
 * Solves for the launch velocity that reaches a target at a fixed speed, and steps flights forward
 * in fixed time slices into a list or a caller's array. GetTrajectoryArc chains the two: solver
 * first, then the list sampler, then a copy into the buffer. The bouncing sampler instead sweeps a
 * sphere along each step through TryHitLevel and reflects the velocity at a hit. No state is kept
 * between calls; results are the out values, the filled points and the count returned.
 */
using Platform.Deterministic.Frames;
using Platform.Deterministic.Physics;
using Platform.SceneLink;

namespace Velkas.Client.View.AimPreviews;

/// <summary>The arcs that aim previews draw: launch velocities for a speed, and sampled flights with or without bounces.</summary>
public static class AimTrajectoryUtils
{
    public const float DefaultGravityY = -20;

    /// <summary>A sample this far below its start ends the arc: it has landed beyond anything it could hit.</summary>
    const float BelowStartLimit = 0.5f;

    /// <summary>
    /// Gravity counts only by its length and is taken to pull straight down. False with a zero
    /// velocity means the target is out of reach at this speed.
    /// </summary>
    public static bool TryGetBallisticLaunchVelocity(
        Vector3 start, Vector3 target, float launchSpeed, Vector3 gravity, bool useHighArc, out Vector3 launchVelocity)
    {
        Vector2 flat = new(target.X - start.X, target.Z - start.Z);
        float distance = flat.Length();
        // With almost no horizontal distance the division by g * distance below would break down,
        // so the shot goes straight up at full speed, whatever the target's height.
        if (distance < 0.001f)
        {
            launchVelocity = Vector3.UnitY * launchSpeed;
            return true;
        }

        float v2 = launchSpeed * launchSpeed, g = gravity.Length(), h = target.Y - start.Y;
        // Negative when no angle reaches the target. At speed 10, gravity 20 and level ground it
        // is 10000 - 400 * distance², so the reach ends at 5 units.
        float discriminant = v2 * v2 - g * (g * distance * distance + 2 * h * v2);
        if (discriminant < 0)
        {
            launchVelocity = Vector3.Zero;
            return false;
        }

        float root = MathF.Sqrt(discriminant);
        // The two roots are the flat and the steep arc. At speed 10, gravity 20 and a level target
        // 4 away, the root is 60, giving tangents 40/80 (about 27°) and 160/80 (about 63°).
        float angle = MathF.Atan((v2 + (useHighArc ? root : -root)) / (g * distance));
        Vector2 across = distance > 0.00001f ? flat / distance : Vector2.Zero;
        launchVelocity = (new Vector3(across.X, 0, across.Y) * MathF.Cos(angle) + Vector3.UnitY * MathF.Sin(angle)) * launchSpeed;
        return true;
    }

    /// <summary>
    /// The list is cleared first and then starts with the launch point. The step dt must be above
    /// 0, or time would never reach maxTime.
    /// </summary>
    public static void SampleBallisticArc(Vector3 start, Vector3 launchVelocity, Vector3 gravity, float maxTime, float dt, List<Vector3> outPoints)
    {
        outPoints.Clear();
        Vector3 position = start, velocity = launchVelocity;
        outPoints.Add(position);
        for (float time = 0; time < maxTime; time += dt)
        {
            // Each step moves with the velocity from before gravity is added, so the first segment
            // follows the launch direction exactly.
            position += velocity * dt;
            outPoints.Add(position);
            velocity += gravity * dt;
            // Tested after the point is stored, so the drawn line runs on below the limit instead
            // of stopping short of it.
            if (position.Y < start.Y - BelowStartLimit)
                break;
        }
    }

    /// <returns>The number of points stored; 0 when the buffer cannot hold an arc.</returns>
    public static int SampleBallisticArcToBuffer(Vector3 start, Vector3 launchVelocity, Vector3 gravity, float maxTime, float dt, Vector3[] buffer)
    {
        if (buffer.Length < 2)
            return 0;
        Vector3 position = start, velocity = launchVelocity;
        int count = 0;
        buffer[count++] = position;
        // A full buffer ends the arc early; entries from the returned count onward keep their old
        // contents and must not be drawn.
        for (float time = 0; time < maxTime && count < buffer.Length; time += dt)
        {
            position += velocity * dt;
            buffer[count++] = position;
            velocity += gravity * dt;
            if (position.Y < start.Y - BelowStartLimit)
                break;
        }

        return count;
    }

    /// <summary>
    /// A flight that bounces off the match's level geometry, losing speed by the restitution; after the last bounce allowed
    /// it ends where it hits. Each hit point is pushed out by the ball's radius.
    /// </summary>
    public static int SampleBallisticArcWithBouncesToBuffer(
        Frame frame, Vector3 start, Vector3 launchVelocity, Vector3 gravity, float maxTime, float dt, float radius,
        float restitution, int maxBounces, int layerMask, Vector3[] buffer)
    {
        if (buffer.Length < 2)
            return 0;
        // Above 1 each bounce would gain speed; below 0 the reflected velocity would turn round.
        restitution = Math.Clamp(restitution, 0, 1);
        radius = MathF.Max(radius, 0.01f);
        Vector3 position = start, velocity = launchVelocity;
        int count = 0, bounces = 0;
        buffer[count++] = position;
        if (maxTime <= 0)
            return count;
        for (float time = 0; time < maxTime && count < buffer.Length; time += dt)
        {
            Vector3 next = position + velocity * dt;
            if ((next - position).Length() > 0.0001f && TryHitLevel(frame, position, next, radius, layerMask, out Vector3 point, out Vector3 normal))
            {
                // The time left in the step after the hit is dropped: the next step starts from
                // this point with a whole dt.
                position = point + normal * radius;
                buffer[count++] = position;
                // With maxBounces 0 the first hit ends the flight; with 1 the first hit reflects
                // and the second ends it.
                if (bounces == maxBounces)
                    return count;
                // Restitution scales the whole velocity, not just the part along the normal: (3,
                // -4, 0) on a flat floor at 0.5 becomes (1.5, 2, 0).
                velocity = Vector3.Reflect(velocity, normal) * restitution;
                bounces++;
            }
            else
            {
                position = next;
                buffer[count++] = position;
            }

            velocity += gravity * dt;
        }

        return count;
    }

    public static int GetTrajectoryArc(Vector3 start, Vector3 target, float launchSpeed, float gravityY, bool useHighArc, Vector3[] buffer)
    {
        if (buffer.Length < 2)
            return 0;
        // Gravity close to 0 is replaced by the default, which also keeps the solver from dividing
        // by zero.
        var gravity = new Vector3(0, MathF.Abs(gravityY) < 0.01f ? DefaultGravityY : gravityY, 0);
        if (!TryGetBallisticLaunchVelocity(start, target, launchSpeed, gravity, useHighArc, out Vector3 velocity))
            return 0;
        var points = new List<Vector3>();
        // Two seconds in steps of 0.03 give at most 68 points, the start included; a smaller
        // buffer receives only the first part.
        SampleBallisticArc(start, velocity, gravity, 2.0f, 0.03f, points);
        int count = Math.Min(points.Count, buffer.Length);
        points.CopyTo(0, buffer, 0, count);
        return count;
    }

    /// <summary>The first piece of level geometry along a step; units are not level.</summary>
    static bool TryHitLevel(Frame frame, Vector3 from, Vector3 to, float radius, int layerMask, out Vector3 point, out Vector3 normal)
    {
        using HitList hits = frame.SphereCastAll(from.ToFixed(), to.ToFixed(), radius.ToFixed(), layerMask);
        foreach (Hit hit in hits)
        {
            // A hit that carries an entity is a unit, so the flight passes through it.
            if (!hit.entity.isNone)
                continue;
            (point, normal) = (hit.point.ToVector3(), hit.normal.ToVector3());
            // A normal of almost no length could neither push the point out nor reflect the
            // velocity, so up stands in for it.
            if (normal.LengthSquared() < 1e-8f)
                normal = Vector3.UnitY;
            return true;
        }

        (point, normal) = (default, default);
        return false;
    }
}
