namespace Velkas.Simulation.Commands;

/// <summary>Runs the one command that each player may send in a tick.</summary>
public sealed class PlayerCommandSystem : EntitySystem<PlayerController>
{
    protected override void Update(Frame frame, EntityId entity, ref PlayerController controller)
    {
        if (!IsOwnedBySender(frame, entity, controller.player))
            return;
        switch (frame.CommandOf(controller.player))
        {
            case GameCommandBase command:
                command.senderPlayerRef = controller.player;
                command.senderPlayerEntity = entity;
                command.Execute(frame);
                break;
            case { } unknown:
                SimLog.Warning($"Unknown command {unknown.GetType().Name}");
                break;
        }
    }

    /// <summary>
    /// A bot may stand in a slot that nobody has joined, or whose join was refused; whoever sends from that slot does not
    /// command it. A player who joins such a slot later commands the squad its own join made, the newest of the slot.
    /// </summary>
    static bool IsOwnedBySender(Frame frame, EntityId entity, int player)
    {
        if (frame.JoinDataOf(player) == null)
            return false;
        if (!frame.gameController.players.isAllocated)
            return true;
        FrameList<EntityId> players = frame.List(frame.gameController.players);
        for (int i = players.count - 1; i >= 0; i--)
        {
            if (frame.TryGet(players[i], out PlayerController newest) && newest.player == player)
                return players[i] == entity;
        }
        return false;
    }
}
