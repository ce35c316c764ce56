namespace Velkas.Simulation.Players;

/// <summary>A player: the squad, the unit under direct control and the standing order.</summary>
public struct PlayerController : IComponent
{
    public int player;
    public EntityId controlEntity;

    /// <summary>The vehicle that the control unit drives.</summary>
    public EntityId subControlEntity;

    public ListHandle<EntityId> units;
    public CameraMode cameraMode;
    public bool autoFireOn;
    public UnitBehaviorType squadBehaviorType;
    public SquadOrderPriority squadOrderPriority;
    public Fixed squadOrderPriorityTime;
}

/// <summary>A Normal order wears off; a High one stands until the next order.</summary>
public enum SquadOrderPriority
{
    None,
    Normal,
    High,
}
