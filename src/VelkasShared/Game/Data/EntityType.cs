/*
 * Sorts entities into kinds; an unset value reads as Unknown.
 */
namespace VelkasShared.Game.Data;

public enum EntityType : byte
{
    Unknown,
    Player,
    Unit,
    Area,
    Pickup,
}
