/*
 * Holds the saved state of a hero: level, experience, cards, energy, inventory and upgrades.
 * JsonParserRegister.ParseAppHeroData fills it from the save.
 */
namespace VelkasShared.Progress;

/// <summary>One owned hero.</summary>
public sealed class AppHeroData : IClonable<AppHeroData>
{
    public string? id;
    public int level;
    public int exp;
    public int cardsCount;
    public int energy;

    /// <summary>Date and time ticks of the local clock; 0 is never.</summary>
    public long lastEnergyRecoveryTime;

    public InventoryStorageData? inventory;
    public int[]? weaponLevels;
    public int[]? abilityLevels;
    public int skillPoints;

    public AppHeroData MakeClone()
    {
        // Copies references as they are, so the inventory and both arrays are then replaced by
        // copies. A new mutable reference field needs the same step, or both heroes would share
        // it.
        var copy = (AppHeroData)MemberwiseClone();
        copy.inventory = inventory?.MakeClone();
        copy.weaponLevels = CloneUtils.CloneArraySimple(weaponLevels);
        copy.abilityLevels = CloneUtils.CloneArraySimple(abilityLevels);
        return copy;
    }
}
