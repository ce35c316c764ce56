namespace Velkas.Simulation.Autopilot;

/// <summary>Replaces a player's input with the autopilot's, so that all peers simulate the autopilot alike.</summary>
public sealed class PlayerBotInputInjectorSystem : EntitySystem<PlayerController, PlayerBotController>
{
    protected override void Update(Frame frame, EntityId entity, ref PlayerController controller, ref PlayerBotController bot)
    {
        if (bot.active)
            frame.InputOf(controller.player) = PlayerBotUtils.ToInput(bot);
    }
}
