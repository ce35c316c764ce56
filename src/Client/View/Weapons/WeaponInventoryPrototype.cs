using Platform.Deterministic.Assets;
using Velkas.Simulation.Weapons;

namespace Velkas.Client.View.Weapons;

/// <summary>Names, on a hero model shown outside a match, the weapons that the hero's prototype carries.</summary>
public sealed class WeaponInventoryPrototype : Component
{
    /// <summary>The entity prototype's path in the simulation's assets.</summary>
    public string entityPrototype = "";

    /// <summary>The prototype's current weapon, or null when it has none that the assets know.</summary>
    public WeaponConfig? FindCurrentWeapon(AssetDatabase assets)
    {
        if (assets.Find<EntityPrototype>(entityPrototype) is not { } prototype
            || !prototype.components.TryGet(out WeaponInventory inventory)
            || !WeaponUtils.IsSlot(inventory.currentWeaponIndex))
            return null;
        return assets.Find(inventory.weapons[inventory.currentWeaponIndex].config);
    }
}
