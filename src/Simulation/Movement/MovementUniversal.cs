namespace Velkas.Simulation.Movement;

/// <summary>How a unit may move and turn.</summary>
public struct MovementUniversal : IComponent
{
    public bool canMoveToCameraDirection;
    public bool canRotateToLookDirection;
    public bool canRotateToMoveDirection;
    public Fixed backwardMoveFactor;
    public Fixed strafeMoveFactor;
}
