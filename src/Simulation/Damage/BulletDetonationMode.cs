/*
 * Chooses whether contact, elapsed time or both bring a bullet to detonate.
 */
namespace Velkas.Simulation.Damage;

public enum BulletDetonationMode
{
    Impact,
    Timed,
    TimedOrImpact,
    /// <summary>
    /// A physics contact only starts the fuse; the detonation follows after detonationDelay.
    /// </summary>
    TimedAndImpact,
}
