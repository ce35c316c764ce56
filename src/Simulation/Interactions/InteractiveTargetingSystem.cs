/*
 * Serves the interact button and refreshes each living unit's target. The button is checked every
 * tick against the target stored in Interactor, while the search for a new one waits for
 * searchDelay. A press is therefore answered with the result of an earlier search, which TryStart
 * checks again because the target may have changed since.
 */
namespace Velkas.Simulation.Interactions;

/// <summary>Keeps track of what each unit could use, and uses it when the interact button asks.</summary>
public sealed class InteractiveTargetingSystem : EntitySystem<Interactor, FixedTransform>
{
    protected override void Update(Frame frame, EntityId entity, ref Interactor interactor, ref FixedTransform transform)
    {
        if (frame.Has<DeadMarker>(entity))
            return;
        bool isAutopiloted = false;
        if (frame.TryGet(entity, out PlayerControlMarker control))
        {
            isAutopiloted = frame.TryGet(control.playerEntity, out PlayerBotController bot) && bot.active;
            // For an autopiloted unit the player's own button still counts beside the bot's.
            bool isAsked = frame.InputOf(control.player).interact.isDown || (isAutopiloted && bot.interact.isDown);
            // When the stored target offers nothing, the unit tries itself, which is how a mounted
            // unit gets off. A press during a running interaction is ignored, so holding the
            // button does not restart it.
            if (isAsked && !InteractUtils.IsInteracting(frame, entity) && !TryStart(frame, entity, interactor.interactiveTarget))
                TryStart(frame, entity, entity);
        }

        if (!Timer.CountDown(ref interactor.searchDelay, frame.deltaTime))
            return;
        if (isAutopiloted && IsWorthKeeping(frame, entity, interactor.interactiveTarget))
            return;
        interactor.interactiveTarget = InteractUtils.FindNearestTarget(frame, entity, transform);
        interactor.searchDelay = InteractUtils.aimingDelayMax;
    }

    static bool TryStart(Frame frame, EntityId entity, EntityId target)
    {
        if (!InteractUtils.CanInteract(frame, entity, target, out EntityActionType actionType))
            return false;
        InteractUtils.StartInteract(frame, actionType, entity, target);
        return true;
    }

    // The autopilot picks its own targets, from farther away than the search reaches.
    static bool IsWorthKeeping(Frame frame, EntityId entity, EntityId target) =>
        frame.Has<Loot>(target) || frame.Has<LootBox>(target) || InteractUtils.CanInteract(frame, entity, target, out _);
}
