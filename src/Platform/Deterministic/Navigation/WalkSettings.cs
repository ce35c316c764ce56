namespace Platform.Deterministic.Navigation;

/// <summary>The walker that a <see cref="WalkableGrid"/> is baked for. Lengths are in metres.</summary>
public sealed class WalkSettings
{
    public string name = "";
    public Fixed cellSize = Fixed.half;
    public Fixed radius = Fixed.Ratio(6, 10);
    public Fixed height = 2;
    public Fixed stepHeight = Fixed.Ratio(3, 10);

    /// <summary>In degrees. Keep it below what the characters can climb.</summary>
    [InRange(0, 80)]
    public Fixed maxSlope = 42;

    /// <summary>Layers whose colliders are walked on, such as ramps and platforms.</summary>
    public int floorMask;

    /// <summary>Layers whose colliders are walked around.</summary>
    public int obstacleMask = -1;
}
