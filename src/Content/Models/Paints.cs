/*
 * Holds the palette that the weapon, loot and prop recipes bring in by static using, so a changed
 * value recolours each recipe that names it, along with the lighter or darker shades derived from
 * it there.
 */
namespace Velkas.Content.Models;

/// <summary>The colours that many models share.</summary>
static class Paints
{
    public static readonly Color dark = Color.Hex(0x2B303B), steel = Color.Hex(0x8793A1), pale = Color.Hex(0xECE9E0);
    public static readonly Color wood = Color.Hex(0x9A6436), gold = Color.Hex(0xFFC042), orange = Color.Hex(0xF07F2A);
    public static readonly Color red = Color.Hex(0xE0403A), cyan = Color.Hex(0x52E2F5), blue = Color.Hex(0x3479D6);
    public static readonly Color lime = Color.Hex(0x9BE84A), olive = Color.Hex(0x5E8443), violet = Color.Hex(0xB468FF);
    public static readonly Color pink = Color.Hex(0xFF62AE), tan = Color.Hex(0xE8B088), brown = Color.Hex(0x99623F);
}
