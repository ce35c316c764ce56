/*
 * Runs the autopilot of players whose bot is active while the game is running. When the controlled
 * unit is not alive, control passes to a living squad member; otherwise a BotDecision is made on
 * the player's turn.
 */
namespace Velkas.Simulation.Autopilot;

/// <summary>Plays a squad by itself: a bot's always, a person's on request.</summary>
public sealed class PlayerBotSystem : EntitySystem<PlayerController, PlayerBotController>
{
    /// <summary>
    /// A player entity with index 5 decides on ticks 5, 23 and 41.
    /// </summary>
    const int TicksPerDecision = 18;

    protected override void Update(Frame frame, EntityId entity, ref PlayerController controller, ref PlayerBotController bot)
    {
        if (!bot.active || frame.gameController.gameState != GameState.Running)
            return;
        if (!PlayerControllerUtils.IsAlive(frame, controller.controlEntity))
        {
            TakeOverSurvivor(frame, entity, controller);
            return;
        }

        // Players decide on different ticks, to spread the cost.
        if (frame.tick % TicksPerDecision == entity.index % TicksPerDecision && frame.Has<Team>(controller.controlEntity))
            new BotDecision(frame, entity, ref bot).Make();
    }

    static void TakeOverSurvivor(Frame frame, EntityId playerEntity, in PlayerController controller)
    {
        // The first living unit in list order takes over; with none left, nothing changes.
        foreach (EntityId unit in frame.List(controller.units))
        {
            if (!PlayerControllerUtils.IsAlive(frame, unit))
                continue;
            PlayerControllerUtils.SetPlayerControlEntity(frame, playerEntity, unit, EntityId.none);
            return;
        }
    }
}
