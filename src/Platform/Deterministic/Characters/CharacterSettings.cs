namespace Platform.Deterministic.Characters;

/// <summary>The size of a walking character and how it moves. Units are metres, seconds and degrees.</summary>
public sealed class CharacterSettings : Asset
{
    internal static readonly CharacterSettings standard = new();

    [InRange(0, 10)]
    public Fixed radius = Fixed.Ratio(4, 10);

    [InRange(0, 50)]
    public Fixed height = Fixed.Ratio(18, 10);

    /// <summary>At an input direction of length one.</summary>
    [InRange(0, 40)]
    public Fixed speed = 5;

    /// <summary>Towards the wanted walking velocity, also when that is zero.</summary>
    [InRange(0)]
    public Fixed acceleration = 50;

    [InRange(0)]
    public Fixed airAcceleration = 15;

    /// <summary>Upward speed per unit of jump impulse.</summary>
    [InRange(0, 40)]
    public Fixed jumpSpeed = 7;

    /// <summary>The share per second that a push loses on the ground; in the air it loses a quarter of that.</summary>
    [InRange(0, 60)]
    public Fixed pushDrag = 6;

    /// <summary>The highest ledge it walks onto, and the deepest drop it follows without falling.</summary>
    [InRange(0, 10)]
    public Fixed stepHeight = Fixed.Ratio(35, 100);

    [InRange(0, 80)]
    public Fixed maxSlope = 50;

    /// <summary>Layers that block it and carry it.</summary>
    public int collisionMask = -1;

    public CharacterSettings() => leastFloorNormalY = FixedMath.CosDegrees(maxSlope);

    internal Fixed leastFloorNormalY { get; private set; }

    public override void OnLoaded(AssetDatabase assets)
    {
        Require(radius >= Fixed.tenth, nameof(radius), "must be at least 0.1");
        leastFloorNormalY = FixedMath.CosDegrees(maxSlope);
    }
}
