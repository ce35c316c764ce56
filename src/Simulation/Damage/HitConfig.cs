namespace Velkas.Simulation.Damage;

/// <summary>One pulse of a damage area. It hits every body in its shape, whatever the mask and the limit say.</summary>
public sealed class HitConfig : Asset
{
    public int targetLayerMask;
    public Fixed targetLimit;
    public Shape? hitShape;
    public Fixed hitPower;
    public Fixed impulsePower;
}
