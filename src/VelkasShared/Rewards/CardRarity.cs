/*
 * Lists the card rarities, with Unknown as the zero default.
 */
namespace VelkasShared.Rewards;

public enum CardRarity : byte
{
    Unknown,
    Common,
    Rare,
    Epic,
    Legendary,
}
