namespace Velkas.Simulation.Glowing;

/// <summary>A glow well.</summary>
public struct GlowSource : IComponent
{
    public bool active;
    public bool overCharge;
    public Fixed chargeValue;
}

/// <summary>A well's refill timer. Wells never run dry, so no rule reads it.</summary>
public struct GlowSourceRecharge : IComponent
{
    public Fixed cooldowMax;
    public Fixed cooldown;
}
