/*
 * Decides what an autopilot player does next and writes it to two places: the input fields of its
 * PlayerBotController and the navigation of the controlled unit. Make clears the old input, then
 * asks the concerns in order of priority, with Explore as the fallback. Concerns that walk to a
 * goal share one progress record in the controller, and GivesUpOn uses it to break off a goal that
 * comes no nearer. Unit, position and team are read once in the constructor, so an instance is
 * good for a single decision.
 */
namespace Velkas.Simulation.Autopilot;

/// <summary>One decision of the autopilot. Each concern answers whether it has taken charge; the first that does wins.</summary>
readonly ref struct BotDecision
{
    const int ReviveVetoRange = 10;
    const int ReviveSearchRange = 40;
    const int ExploreArrivalRadius = 1;

    readonly Frame frame;
    readonly EntityId playerEntity;
    /// <summary>
    /// A reference, so that what is decided here lands in the component itself and not in a copy.
    /// </summary>
    readonly ref PlayerBotController bot;
    readonly EntityId unit;
    readonly FixedVector3 position;
    readonly int teamId;

    public BotDecision(Frame frame, EntityId playerEntity, ref PlayerBotController bot)
    {
        this.frame = frame;
        this.playerEntity = playerEntity;
        this.bot = ref bot;
        unit = frame.Get<PlayerController>(playerEntity).controlEntity;
        position = BodyUtils.GetPosition(frame, unit);
        // The controlled unit must have a team; PlayerBotSystem checks this before it creates a
        // decision.
        teamId = frame.Get<Team>(unit).teamId;
    }

    static Fixed stepDeadZone => Fixed.half;

    public void Make()
    {
        // The concerns set only the fields they need, so without this a button or direction from
        // the last decision would stay pressed.
        BotSteering.ClearNextFrameInput(ref bot);
        if (!(Leave() || Flee() || Revive() || TakeLoot() || Fight()))
            Explore();
    }

    bool Leave()
    {
        if (!PlayerBotUtils.IsInventoryFull(frame, playerEntity) && !PlayerBotUtils.IsMatchEndingSoon(frame))
            return false;
        if (PlayerBotUtils.IsAtLeaveBorder(frame, unit))
        {
            LeaveAreaCommand.StartLeaveArea(frame, unit);
            return true;
        }

        // The straight way out ends now and then in a notch of a ridge or a fence, where the squad would stand until
        // the round is over. Once it has gone nowhere for a while, a path is taken round what blocks it, until the squad
        // is nearer the way out than where it stuck (the progress check leaves that distance as it was).
        FixedVector3 exit = BotSteering.GetLeaveBorderCorner(frame, position);
        // The progress check comes first so that it counts on every pass through here. The count
        // must exceed 40, so the 41st decision in a row without progress is the first to try a
        // path; before that, or without a path, the squad walks straight.
        if (!BotSteering.CheckStuckTowardGoal(ref bot, position, exit, BotSteering.StuckThreshold)
            || !BotSteering.TrySetBotMoveToPosition(frame, unit, exit, ref bot, BotSteering.LeaveSearchRadius))
            bot.moveDirection = BotSteering.GetDirectionTowardLeaveBorder(frame, position);
        return true;
    }

    bool Flee()
    {
        foreach (EntityId member in frame.List(frame.Get<PlayerController>(playerEntity).units))
        {
            Fixed healthRatio = PlayerBotUtils.GetUnitHealthRatio(frame, member);
            // The dead are skipped, or a fallen member with no health left would keep the squad
            // fleeing.
            if (frame.Has<DeadMarker>(member) || healthRatio >= PlayerBotUtils.lowHealthThreshold)
                continue;
            PlayerControllerSystem.SetSquadBehavior(frame, playerEntity, UnitBehaviorType.StayBack, SquadOrderPriority.High);
            // The direction is reckoned from the controlled unit, not from the wounded member. The
            // concern takes charge whether or not an enemy is near.
            bot.moveDirection = BotSteering.GetDirectionAwayFromEnemies(frame, unit, teamId);
            return true;
        }

        return false;
    }

    bool Revive()
    {
        // Only the nearest mate within 40 is considered, and an enemy within 10 of the controlled
        // unit, not of the mate, rules the revival out.
        if (!PlayerBotUtils.TryGetNearestDeadRevivableSquadMate(frame, playerEntity, position, ReviveSearchRange, out var mate)
            || UnitBehaviorUtils.IsEnemyInRange(frame, unit, ReviveVetoRange)
            || !InteractUtils.CanInteract(frame, unit, mate, out EntityActionType action) || action != EntityActionType.Revive)
        {
            return false;
        }

        FixedVector3 goal = BodyUtils.GetCenter(frame, mate);
        // GivesUpOn has already set a course for the map's center, so returning true keeps a later
        // concern from overwriting it.
        if (GivesUpOn(goal))
            return true;
        BotSteering.Approach(frame, unit, ref bot, goal, BotSteering.GoalSearchRadius, stepDeadZone);
        BotSteering.LookAt(ref bot, position, goal);
        SetInteractiveTarget(mate);
        // The button is held only within the break distance, while the target is already set on
        // the way there.
        bot.interact = FixedVector3.Distance(position, goal) <= MagicNumbers.interactBreakDistance;
        return true;
    }

    bool TakeLoot()
    {
        EntityId loot = ChooseLoot();
        if (loot.isNone)
            return false;
        FixedVector3 goal = BodyUtils.GetCenter(frame, loot);
        if (GivesUpOn(goal))
            return true;
        // Measured to the loot's surface. If nearDistance were 2, the unit would take a path at
        // 3.5, a direct step at 2.5, and stand still at 1.5.
        Fixed distance = FixedVector3.Distance(position, goal) - BodyUtils.GetRadius(frame, loot);
        if (distance > InteractUtils.nearDistance + 1)
            BotSteering.Approach(frame, unit, ref bot, goal, BotSteering.GoalSearchRadius, stepDeadZone);
        else if (distance > InteractUtils.nearDistance)
            BotSteering.StepToward(ref bot, position, goal, stepDeadZone);
        BotSteering.LookAt(ref bot, position, goal);
        SetInteractiveTarget(loot);
        bot.interact = true;
        return true;
    }

    EntityId ChooseLoot()
    {
        frame.TryGet(unit, out Interactor interactor);
        EntityId target = interactor.interactiveTarget;
        // The current target is kept while it can be looted and its center is within maxDistance
        // plus 1, so the bot does not switch whenever something else is nearer.
        if (PlayerBotUtils.CanLoot(frame, unit, target, out _)
            && frame.Has<FixedTransform>(target) && frame.Has<BodyProps>(target)
            && FixedVector3.Distance(position, BodyUtils.GetCenter(frame, target)) <= InteractUtils.maxDistance + 1)
        {
            return target;
        }

        // A target that still allows some other interaction is left in place.
        if (!InteractUtils.CanInteract(frame, unit, target, out _))
            SetInteractiveTarget(EntityId.none);
        PlayerBotUtils.TryGetNearestLootOrLootBox(frame, unit, position, InteractUtils.maxDistance, out target, out _);
        return target;
    }

    // Only closes in or backs off: the shooting is the weapon's automatic fire.
    bool Fight()
    {
        // The search also stores the enemy as the unit's target and starts or stops its walk; the
        // code below then refines that for the autopilot.
        if (!UnitBehaviorUtils.FindAttackTargetEntity(frame, unit))
            return false;
        // Without a UnitBehavior no target was stored, so there is no enemy to read.
        if (!frame.TryGet(unit, out UnitBehavior behavior))
            return true;
        EntityId enemy = behavior.currentTargetEntity;
        FixedVector3 goal = BodyUtils.GetCenter(frame, enemy);
        if (GivesUpOn(goal))
            return true;

        ref FixedTransform transform = ref frame.Get<FixedTransform>(unit);
        ref Look look = ref frame.Get<Look>(unit);
        // This cannot be null here, because the search above succeeds only with a weapon.
        WeaponConfig weapon = UnitUtils.FindCurrentWeaponConfig(frame, unit)!;
        Fixed engageDistance = FixedMath.Max(0, weapon.rangeOptimal);
        FixedVector3 muzzle = WeaponUtils.GetWeaponPoint(transform, look, weapon);
        Fixed distance = FixedVector3.Distance(muzzle, goal) - BodyUtils.GetRadius(frame, enemy);
        // Within the engage distance the look direction stays zero, which means no look input.
        if (distance > engageDistance)
            bot.lookDirection = goal - transform.ToWorld(look.eyePoint);

        FixedVector2 way = (goal - position).xz;
        // An enemy straight above or below gives no direction on the ground to walk in.
        if (way.length < BotSteering.shortestVector)
            return true;
        // With rangeMin 4 and rangeOptimal 12, the unit closes in at 20, stands at 8 and backs off
        // at 3.
        if (distance > engageDistance)
        {
            // The spot lies on the line from the enemy to the unit: with the enemy at 0, the unit
            // at 30 and an engage distance of 12, it is at 12.
            FixedVector3 firingSpot = goal + (position - goal).normalized * engageDistance;
            if (!BotSteering.TrySetBotMoveToPosition(frame, unit, firingSpot, ref bot, BotSteering.GoalSearchRadius))
                bot.moveDirection = way.normalized;
        }
        else if (distance < weapon.rangeMin)
        {
            bot.moveDirection = -way.normalized;
        }

        return true;
    }

    void Explore()
    {
        if (!PlayerBotUtils.TryGetNearestUnexploredWorldPosition(
            frame, teamId, position, PlayerBotUtils.UnexploredSearchRadius, out FixedVector3 goal))
        {
            BotSteering.ResetProgress(ref bot);
            // Right after the reset this notes the distance to the map's center and brings the
            // count to 1, so this branch never gets stuck.
            BotSteering.CheckStuckTowardGoal(ref bot, position, FixedVector3.zero, BotSteering.StuckThreshold);
            BotSteering.HeadForMapCenter(frame, unit, ref bot);
        }
        else if (!GivesUpOn(goal) && FixedVector2.Distance(position.xz, goal.xz) > ExploreArrivalRadius)
        {
            BotSteering.Approach(frame, unit, ref bot, goal, BotSteering.GoalSearchRadius, 0);
        }
    }

    /// <summary>Heads for the middle of the map instead when the goal has come no nearer for too long.</summary>
    bool GivesUpOn(FixedVector3 goal)
    {
        if (!BotSteering.CheckStuckTowardGoal(ref bot, position, goal, BotSteering.StuckThreshold))
            return false;
        // With the record cleared, a goal 2 or more from the map's center counts as new at the
        // next decision and gets its full number of tries again.
        BotSteering.ResetProgress(ref bot);
        BotSteering.HeadForMapCenter(frame, unit, ref bot);
        return true;
    }

    void SetInteractiveTarget(EntityId target)
    {
        ref Interactor interactor = ref frame.Find<Interactor>(unit, out bool found);
        if (found)
            interactor.interactiveTarget = target;
    }
}
