/*
 * Traits of a unit, one bit each, so they combine: Mech with Building is 5.
 */
namespace Velkas.Simulation.Units;

[Flags]
public enum UnitTags
{
    None = 0,
    Mech = 1,
    Bio = 2,
    Building = 4,
}
