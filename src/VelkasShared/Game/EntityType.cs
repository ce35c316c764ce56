/*
 * Gives an entity its kind in one byte, Unknown being the zero default.
 */
namespace VelkasShared.Game;

public enum EntityType : byte
{
    Unknown,
    Player,
    Unit,
    Area,
    Pickup,
}
