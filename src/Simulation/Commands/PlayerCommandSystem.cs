namespace Velkas.Simulation.Commands;

/// <summary>Runs the one command that each player may send in a tick.</summary>
public sealed class PlayerCommandSystem : EntitySystem<PlayerController>
{
    protected override void Update(Frame frame, EntityId entity, ref PlayerController controller)
    {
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
}
