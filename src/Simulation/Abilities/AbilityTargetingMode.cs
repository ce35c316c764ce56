/*
 * Lets AbilityTargetingUtils pick out the abilities aimed at a point or entity.
 */
namespace Velkas.Simulation.Abilities;

public enum AbilityTargetingMode
{
    None,
    Direction,
    PointOrEntity,
}
