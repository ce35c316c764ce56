/*
 * Holds the display data of abilities, weapons and inventory items on a common base. The sealed
 * types clone themselves with MemberwiseClone, which is enough while their fields are strings; a
 * list or other mutable object added here would be shared between copies.
 */
namespace VelkasShared.StaticGame;

/// <summary>Something shown as an icon with a name and a description.</summary>
public abstract class CardViewData
{
    public string id = "";
    public string? name;
    public string? description;

    /// <summary>An asset key.</summary>
    public string? icon;
}

public sealed class AbilityViewData : CardViewData, IClonable<AbilityViewData>
{
    public AbilityViewData MakeClone() => (AbilityViewData)MemberwiseClone();
}

public sealed class WeaponViewData : CardViewData, IClonable<WeaponViewData>
{
    public WeaponViewData MakeClone() => (WeaponViewData)MemberwiseClone();
}

public sealed class InventoryItemViewData : CardViewData, IClonable<InventoryItemViewData>
{
    public InventoryItemViewData MakeClone() => (InventoryItemViewData)MemberwiseClone();
}
