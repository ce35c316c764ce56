/*
 * Writes the requested state into the acting player's bot controller; a player without that
 * component is left as it is.
 */
namespace Velkas.Simulation.Commands;

/// <summary>Switches the squad's autopilot on or off.</summary>
public sealed class SetBotActiveCommand : GameCommandBase
{
    public EntityId playerEntity;
    public bool active;

    public override void Execute(Frame frame)
    {
        ref PlayerBotController bot = ref frame.Find<PlayerBotController>(ActingPlayer(playerEntity), out bool found);
        if (found)
            bot.active = active;
    }
}
