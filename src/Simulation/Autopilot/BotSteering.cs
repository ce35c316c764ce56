namespace Velkas.Simulation.Autopilot;

/// <summary>Turns the autopilot's goals into walking and looking.</summary>
public static class BotSteering
{
    /// <summary>Decisions without progress after which a goal is given up.</summary>
    public const int StuckThreshold = 40;

    public const int GoalSearchRadius = 3;

    /// <summary>Metres round the border's corner within which a walkable point is taken as the way out.</summary>
    public const int LeaveSearchRadius = 8;
    const int SameGoalDistance = 2;
    const int MapCenterRadius = 5;

    /// <summary>Shorter vectors have no direction.</summary>
    public static Fixed shortestVector => Fixed.FromRaw(67);

    public static void ClearNextFrameInput(ref PlayerBotController bot)
    {
        bot.moveDirection = FixedVector2.zero;
        bot.lookDirection = FixedVector3.zero;
        bot.fire = bot.jump = bot.interact = bot.ability1 = bot.ability2 = false;
        bot.isUiOver = false;
    }

    /// <summary>Sends the unit along a path to a walkable point near the goal.</summary>
    public static bool TrySetBotMoveToPosition(
        Frame frame, EntityId controlEntity, FixedVector3 goalPos, ref PlayerBotController bot, Fixed navmeshSearchRadius)
    {
        if (!SpawnUtils.TryGetWalkablePoint(frame, goalPos, navmeshSearchRadius, out FixedVector3 point)
            || !UnitUtils.TryWalkTo(frame, controlEntity, point))
        {
            return false;
        }

        bot.moveDirection = FixedVector2.zero;
        return true;
    }

    /// <summary>Notes the progress made since the last decision; true when there has been none for too long.</summary>
    public static bool CheckStuckTowardGoal(
        ref PlayerBotController bot, FixedVector3 controlPos, FixedVector3 goalPos, int stuckThreshold)
    {
        Fixed distance = FixedVector2.Distance(controlPos.xz, goalPos.xz);
        bool isSameGoal = FixedVector2.Distance(goalPos.xz, bot.lastExploreTarget.xz) < SameGoalDistance;
        if (!isSameGoal || distance < bot.lastExploreDistance - Fixed.tenth)
            bot.stuckExploreFrames = 0;
        else if (++bot.stuckExploreFrames > stuckThreshold)
            return true;
        bot.lastExploreDistance = distance;
        bot.lastExploreTarget = goalPos;
        return false;
    }

    public static void ResetProgress(ref PlayerBotController bot)
    {
        bot.lastExploreTarget = FixedVector3.zero;
        bot.lastExploreDistance = 0;
        bot.stuckExploreFrames = 0;
    }

    /// <summary>Takes a path where there is one, else a direct step.</summary>
    public static void Approach(
        Frame frame, EntityId unit, ref PlayerBotController bot, FixedVector3 goal, Fixed searchRadius, Fixed deadZone)
    {
        if (!TrySetBotMoveToPosition(frame, unit, goal, ref bot, searchRadius))
            StepToward(ref bot, BodyUtils.GetPosition(frame, unit), goal, deadZone);
    }

    public static void HeadForMapCenter(Frame frame, EntityId unit, ref PlayerBotController bot) =>
        Approach(frame, unit, ref bot, FixedVector3.zero, MapCenterRadius, MapCenterRadius);

    public static void StepToward(ref PlayerBotController bot, FixedVector3 from, FixedVector3 goal, Fixed deadZone)
    {
        FixedVector2 way = (goal - from).xz;
        if (way.length > deadZone)
            bot.moveDirection = way.normalized;
    }

    public static void LookAt(ref PlayerBotController bot, FixedVector3 from, FixedVector3 goal)
    {
        if (FixedVector3.Distance(from, goal) >= shortestVector)
            bot.lookDirection = goal - from;
    }

    /// <summary>Outward along each axis whose border has not been crossed yet.</summary>
    public static FixedVector2 GetDirectionTowardLeaveBorder(Frame frame, FixedVector3 pos)
    {
        LeaveBorderParams.GetHalfExtents(frame.map, out Fixed halfX, out Fixed halfZ);
        return new FixedVector2(Outward(pos.x, halfX), Outward(pos.z, halfZ)).normalized;
    }

    /// <summary>Every living enemy on the map counts alike, however far.</summary>
    public static FixedVector2 GetDirectionAwayFromEnemies(Frame frame, EntityId sourceEntity, int sourceTeamId)
    {
        FixedVector3 position = BodyUtils.GetPosition(frame, sourceEntity);
        FixedVector2 sum = FixedVector2.zero;
        foreach (EntityId other in frame.With<Health, Team, FixedTransform, BodyProps>())
        {
            if (!UnitBehaviorUtils.IsLivingEnemy(frame, other, sourceTeamId))
                continue;
            FixedVector2 away = (position - BodyUtils.GetCenter(frame, other)).xz;
            if (away.length >= shortestVector)
                sum += away.normalized;
        }

        return sum.normalized;
    }

    /// <summary>
    /// The corner of the leave border that <see cref="GetDirectionTowardLeaveBorder"/> heads for; along an axis whose
    /// border is already crossed, the position's own coordinate.
    /// </summary>
    public static FixedVector3 GetLeaveBorderCorner(Frame frame, FixedVector3 pos)
    {
        LeaveBorderParams.GetHalfExtents(frame.map, out Fixed halfX, out Fixed halfZ);
        return new FixedVector3(Toward(pos.x, halfX), pos.y, Toward(pos.z, halfZ));

        static Fixed Toward(Fixed coordinate, Fixed border) =>
            FixedMath.Abs(coordinate) > border ? coordinate : Outward(coordinate, border) * border;
    }

    static Fixed Outward(Fixed coordinate, Fixed border) => FixedMath.Abs(coordinate) > border ? 0 : coordinate >= 0 ? 1 : -1;
}
