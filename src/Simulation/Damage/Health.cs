/*
 * Current and maximum hit points; DamageSystem keeps the current value from falling below 0, where
 * HealthSystem kills.
 */
namespace Velkas.Simulation.Damage;

/// <summary>Hit points.</summary>
public struct Health : IComponent
{
    public Fixed health;
    public Fixed healthMax;
}
