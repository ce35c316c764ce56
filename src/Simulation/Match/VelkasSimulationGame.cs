namespace Velkas.Simulation.Match;

/// <summary>A running match of Velkas.</summary>
public sealed class VelkasSimulationGame() : SimulationGame<Input>(typeof(RuntimePlayer), [.. GameCommandBase.all])
{
    public static EntityId FindPlayerEntityBySlot(Frame frame, int playerSlot)
    {
        foreach (EntityId entity in frame.With<PlayerController>())
        {
            if (frame.Get<PlayerController>(entity).player == playerSlot)
                return entity;
        }

        return EntityId.none;
    }

    public override bool TryProvideBotInput(Frame frame, int player, out Input input)
    {
        bool isOn = frame.TryGet(FindPlayerEntityBySlot(frame, player), out PlayerBotController bot) && bot.active;
        input = isOn ? PlayerBotUtils.ToInput(bot) : default;
        return isOn;
    }

    // A peer could otherwise bring a creature, a map object or a hero in the player's place, or a squad beyond the deck.
    protected override bool AcceptsJoin(Frame frame, JoinData data) =>
        base.AcceptsJoin(frame, data) && data is RuntimePlayer player && JoinRules.Admit(frame.assets, player);
}
