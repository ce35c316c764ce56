/*
 * Gives the acting player's squad a behavior and a priority. Both enums come from a peer, so an
 * undefined value in either drops the whole order.
 */
namespace Velkas.Simulation.Commands;

public sealed class SquadOrderCommand : GameCommandBase
{
    public EntityId playerEntity;
    public UnitBehaviorType squadBehaviorType;
    public SquadOrderPriority squadOrderPriority;

    public override void Execute(Frame frame)
    {
        if (Enum.IsDefined(squadBehaviorType) && Enum.IsDefined(squadOrderPriority))
            PlayerControllerSystem.SetSquadBehavior(frame, ActingPlayer(playerEntity), squadBehaviorType, squadOrderPriority);
    }
}
