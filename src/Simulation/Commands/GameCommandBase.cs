namespace Velkas.Simulation.Commands;

/// <summary>A player's request. It comes from a peer, so no field of it can be trusted.</summary>
public abstract class GameCommandBase : Command
{
    /// <summary>All commands, in the order that numbers them on the wire.</summary>
    public static IReadOnlyList<Type> all { get; } =
    [
        typeof(SetCameraModeCommand),
        typeof(SetControlUnitCommand),
        typeof(ChangeWeaponCommand),
        typeof(RechargeWeaponCommand),
        typeof(SquadOrderCommand),
        typeof(LeaveAreaCommand),
        typeof(SetBotActiveCommand),
        typeof(FtueSpawnScorpionCommand),
    ];

    /// <summary>Filled in just before the command runs; the sending client leaves it empty.</summary>
    public EntityId senderPlayerEntity { get; set; }

    public int? senderPlayerRef { get; set; }

    public abstract void Execute(Frame frame);

    /// <summary>A command acts for its sender, whichever player it names.</summary>
    protected EntityId ActingPlayer(EntityId named) => senderPlayerEntity.isNone ? named : senderPlayerEntity;

    protected bool MayCommand(Frame frame, EntityId unit) =>
        senderPlayerEntity.isNone || (frame.TryGet(unit, out PlayerLink link) && link.playerEntity == senderPlayerEntity);
}
