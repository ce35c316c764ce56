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

    // A peer could otherwise flood the map with heroes, and every bot would copy them.
    protected override bool AcceptsJoin(Frame frame, JoinData data) =>
        base.AcceptsJoin(frame, data) && data is RuntimePlayer { heroes.Length: <= MagicNumbers.heroDeckSize };
}
