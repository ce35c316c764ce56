namespace Velkas.Simulation.Damage;

/// <summary>An area that hurts in pulses.</summary>
public struct DamageArea : IComponent
{
    public AssetRef<HitConfig> hitConfig;
    public Fixed cooldown;
    public Fixed cooldownMax;
    public Fixed counter;
    public Fixed counterLimit;
}
