namespace Velkas.Simulation.Movement;

/// <summary>The input that steers a unit.</summary>
public static class ControlInput
{
    /// <summary>Longer than any map. Input comes from peers, and beyond this the geometry built on it could overflow.</summary>
    private const int MaxLength = 4096;

    /// <summary>A copy of the controlling player's input; empty for a unit that nobody controls.</summary>
    public static Input Of(Frame frame, EntityId entity)
    {
        if (!frame.TryGet(entity, out PlayerControlMarker control))
            return default;
        Input input = frame.InputOf(control.player);
        input.lookDirection = Limit(input.lookDirection);
        input.moveDirection = Limit(input.moveDirection.onGround).xz;
        return input;
    }

    private static FixedVector3 Limit(FixedVector3 vector) =>
        IsSane(vector.x) && IsSane(vector.y) && IsSane(vector.z) ? vector : vector.normalized * MaxLength;

    private static bool IsSane(Fixed value) => value >= -MaxLength && value <= MaxLength;
}
