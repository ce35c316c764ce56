/*
 * Holds one owned hero's state and applies the rules for levelling up, spending skill points and
 * recovering energy. The constructor and UpdateData fill it from a record, and GetData writes one.
 * SetLevel picks the template's row for a level and copies its costs, energy limit, recovery
 * period and unit template. Energy does not recover by itself: Update has to be called, and works
 * out the gain from the stored time of the last recovery. Listeners learn of changes through
 * onChanged, and of a new level through onUpgraded just before it.
 */
using VelkasShared.AppCommon.Data;

namespace Velkas.Client.App.Heroes;

/// <summary>An owned hero: level, experience, cards, skill points and tiers, energy, and its own item storage.</summary>
public sealed class AppHero : IHaveId<string>, IInventoryStorageViewSource, IDisposable
{
    public const int WeaponSlotCount = 3;
    public const int AbilitySlotCount = 2;

    readonly StaticAppData staticAppData;
    readonly StaticGameData staticGameData;
    readonly StaticGameViewData staticGameViewData;

    public AppHero(AppHeroData data, StaticAppData staticAppData, StaticGameData staticGameData, StaticGameViewData staticGameViewData)
    {
        (this.staticAppData, this.staticGameData, this.staticGameViewData) = (staticAppData, staticGameData, staticGameViewData);
        id = data.id ?? "";
        template = staticAppData.heroes[id];
        rarity = template.rarity;
        // Level 0 is also the property's default, so without this a record at level 0 would return
        // early from SetLevel and leave the costs, energy limit and unit template unset.
        level = -1;
        SetLevel(data.level);
        // Must follow SetLevel, because the next recovery time is computed from the period that
        // the level's row supplies.
        CopyCounters(data);
        inventory.SetData(data.inventory, raiseEvents: false);
    }

    public event Action<AppHero>? onChanged;

    public event Action<AppHero>? onUpgraded;

    public string id { get; }

    public AppHeroTemplate? template { get; private set; }

    /// <summary>
    /// Copied from the template, so it can still be read after Dispose has cleared that.
    /// </summary>
    public CardRarity rarity { get; }

    /// <summary>An index into the template's level rows; players see it plus one.</summary>
    public int level { get; private set; }

    public int exp { get; private set; }

    /// <summary>
    /// The price of leaving the current level, not a running total: LevelUpHero subtracts it from
    /// exp.
    /// </summary>
    public int expToLevelUp { get; private set; }

    public int cardsCount { get; private set; }

    public int cardsToLevelUp { get; private set; }

    public int energy { get; private set; }

    public int energyMax { get; private set; }

    /// <summary>Seconds of one recovery period.</summary>
    public int energyRecoveryTimeMax { get; private set; }

    /// <summary>Local time; <see cref="DateTime.MinValue"/> is never.</summary>
    public DateTime lastEnergyRecoveryTime { get; private set; }

    /// <summary>
    /// Derived as the last recovery plus one period, so code that changes either of the two must
    /// compute it again.
    /// </summary>
    public DateTime nextEnergyRecoveryTime { get; private set; }

    public UnitEntityTemplate? unitTemplate { get; private set; }

    public HeroViewData? unitViewData { get; private set; }

    public int skillPoints { get; private set; }

    /// <summary>The tier index of each weapon slot.</summary>
    public int[] weaponLevels { get; private set; } = new int[WeaponSlotCount];

    /// <summary>The tier index of each ability slot.</summary>
    public int[] abilityLevels { get; private set; } = new int[AbilitySlotCount];

    public InventoryStorage inventory { get; } = new();

    public bool isDisposed { get; private set; }

    public bool isMaxLevel => template == null || level >= template.maxLevel;

    /// <summary>The local clock: there is no server.</summary>
    public static DateTime serverTime => Stage.current.clock.GetLocalNow().DateTime;

    /// <summary>Whole seconds until the next energy point; 0 when full or never drained.</summary>
    public int recoveryCooldown =>
        lastEnergyRecoveryTime == DateTime.MinValue || energy >= energyMax
            ? 0
            : (int)(nextEnergyRecoveryTime - serverTime).TotalSeconds;

    public string name => unitViewData?.name ?? id;

    public string icon => unitViewData?.icon ?? "";

    public int maxSlotCount => 16;

    public IReadOnlyList<InventoryItemData> items => inventory.items;

    public IInventoryStorage storage => inventory;

    public bool hasQuickSlots => true;

    /// <exception cref="InvalidOperationException">The template has no row for the level.</exception>
    public void SetLevel(int newLevel)
    {
        // An unchanged level raises no events, which is why UpdateData raises onChanged itself.
        if (newLevel == level)
            return;
        // Checked before anything is assigned, so a refused level leaves the hero as it was.
        if (template == null || newLevel < 0 || newLevel >= template.heroLevels.Count)
            throw new InvalidOperationException($"{id} has no level {newLevel}");
        level = newLevel;
        AppHeroLevel row = template.heroLevels[level];
        unitTemplate = (UnitEntityTemplate)staticGameData.entityTemplates[row.unitTemplate];
        unitViewData = unitTemplate.viewDataId == null
            ? null
            : staticGameViewData.entities.GetValueOrDefault(unitTemplate.viewDataId) as HeroViewData;
        (expToLevelUp, cardsToLevelUp, energyMax, energyRecoveryTimeMax) =
            (row.expToLevelUp, row.cardsToLevelUp, row.energyMax, row.energyRecoveryTime);
        // The new level may have another period, so the next recovery moves while the last one
        // stays.
        nextEnergyRecoveryTime = AddSeconds(lastEnergyRecoveryTime, energyRecoveryTimeMax);
        onUpgraded?.Invoke(this);
        onChanged?.Invoke(this);
    }

    /// <summary>
    /// The slot arrays are copied, so spending a skill point later does not alter a record already
    /// handed out. The next recovery time is left out because it is derived.
    /// </summary>
    public AppHeroData GetData() => new()
    {
        id = id,
        level = level,
        exp = exp,
        cardsCount = cardsCount,
        energy = energy,
        lastEnergyRecoveryTime = lastEnergyRecoveryTime.Ticks,
        inventory = inventory.GetData(),
        weaponLevels = [.. weaponLevels],
        abilityLevels = [.. abilityLevels],
        skillPoints = skillPoints,
    };

    /// <exception cref="InvalidOperationException">The record is another hero's.</exception>
    public void UpdateData(AppHeroData data)
    {
        if (data.id != id)
            throw new InvalidOperationException(id + " != " + data.id);
        // A new level raises its events while the counters and inventory are still the old ones;
        // the onChanged at the end announces the complete state.
        SetLevel(data.level);
        CopyCounters(data);
        inventory.SetData(data.inventory);
        onChanged?.Invoke(this);
    }

    public void AddExp(int addExp)
    {
        // Reaching the cost does not raise the level; that waits for LevelUpHero.
        exp += addExp;
        DebugUtils.Log($"{id} add {addExp} exp");
        onChanged?.Invoke(this);
    }

    public void AddCards(int addCards)
    {
        cardsCount += addCards;
        DebugUtils.Log($"{id} add {addCards} cards");
        onChanged?.Invoke(this);
    }

    public bool CanLevelUp() =>
        template != null && level < template.maxLevel && exp >= expToLevelUp && cardsCount >= cardsToLevelUp;

    /// <summary>Spends the old level's costs, keeping any surplus, and refills energy to the new maximum.</summary>
    public bool LevelUpHero()
    {
        if (!CanLevelUp())
            return false;
        // Costs are taken before SetLevel replaces them with the new level's. With 130 exp and a
        // cost of 100, 30 remain.
        exp -= expToLevelUp;
        cardsCount -= cardsToLevelUp;
        skillPoints++;
        SetLevel(level + 1);
        // Has to come after SetLevel, so that energy fills to the new level's maximum and the
        // recovery clock uses its period.
        RestoreEnergy();
        return true;
    }

    /// <summary>
    /// A slot out of range, or one whose weapon has no id, gives a null top tier, which TrySpend
    /// refuses.
    /// </summary>
    public bool TrySpendSkillPointOnWeapon(int slot) =>
        TrySpend(weaponLevels, slot, unitTemplate?.weapons.ElementAtOrDefault(slot) is { } weapon && !string.IsNullOrEmpty(weapon.id)
            ? HeroLoadoutTierUtils.GetWeaponMaxTierIndex(weapon, staticGameData)
            : null);

    public bool TrySpendSkillPointOnAbility(int slot) =>
        TrySpend(abilityLevels, slot,
            unitTemplate?.abilities.ElementAtOrDefault(slot) is { } ability && !string.IsNullOrEmpty(ability.id)
                ? HeroLoadoutTierUtils.GetAbilityMaxTierIndex(ability, staticGameData)
                : null);

    public void RestoreEnergy()
    {
        // Sets rather than adds, so energy above the maximum, which IncreaseEnergy allows, comes
        // down to it.
        energy = energyMax;
        lastEnergyRecoveryTime = serverTime;
        nextEnergyRecoveryTime = AddSeconds(lastEnergyRecoveryTime, energyRecoveryTimeMax);
        onChanged?.Invoke(this);
    }

    /// <summary>Without limit.</summary>
    public void IncreaseEnergy(int value)
    {
        energy += value;
        onChanged?.Invoke(this);
    }

    /// <exception cref="InvalidOperationException">The hero has less energy than that.</exception>
    public void DecreaseEnergy(int value)
    {
        if (value > energy)
            throw new InvalidOperationException($"{id} has {energy} energy, not {value}");
        // The clock restarts only when energy drops from full to below the maximum: 10 of 10 less
        // 3 restarts it, while 7 of 10 less 3 leaves the running period alone. Otherwise a hero
        // that had been full for hours would be paid for those hours at the next Update.
        if (energy >= energyMax && energy - value < energyMax)
            RestartRecoveryClock();
        energy -= value;
        onChanged?.Invoke(this);
    }

    /// <summary>
    /// Gives the whole periods passed since the last recovery, all at once when the hero was never drained. The part of a
    /// period already run is dropped; a clock set back waits until it passes the next recovery again.
    /// </summary>
    public void Update()
    {
        if (energy >= energyMax || nextEnergyRecoveryTime > serverTime)
            return;
        // A zero period also gives the full maximum, which keeps it from being a divisor. In the
        // ordinary case 150 seconds at a period of 60 give 2, as the cast drops the fraction.
        int gain = lastEnergyRecoveryTime == DateTime.MinValue || energyRecoveryTimeMax == 0
            ? energyMax
            : (int)((serverTime - lastEnergyRecoveryTime).TotalSeconds / energyRecoveryTimeMax);
        // Recovery stops at the maximum: a gain of 2 at 9 of 10 becomes 1.
        gain = Math.Min(gain, energyMax - energy);
        if (gain <= 0)
        {
            // Only a negative period in the static data gets here; waiting a period keeps this from repeating every frame.
            Log.Error($"[Heroes] {id} cannot recover energy: its recovery period is {energyRecoveryTimeMax} s");
            RestartRecoveryClock();
            return;
        }
        RestartRecoveryClock();
        energy += gain;
        onChanged?.Invoke(this);
        DebugUtils.Log($"{id} restored {gain} energy ({energy}/{energyMax})");
    }

    /// <summary>
    /// Lets other classes announce a change, since an event can be raised only from inside the
    /// class that declares it.
    /// </summary>
    public void OnChanged() => onChanged?.Invoke(this);

    public void OnUpgraded() => onUpgraded?.Invoke(this);

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        inventory.Dispose();
        onChanged = null;
        onUpgraded = null;
        // With the templates gone, isMaxLevel turns true, and CanLevelUp and both skill point
        // methods answer false.
        template = null;
        unitTemplate = null;
    }

    public override string ToString() => id;

    /// <summary>
    /// Returns exactly count entries, with missing tiers as 0 and extra ones dropped: a record's
    /// [2] becomes [2, 0, 0] for three weapon slots. The result is a new array, so TrySpend does
    /// not write into the record.
    /// </summary>
    static int[] NormalizeSlotLevels(int[]? source, int count)
    {
        var levels = new int[count];
        if (source != null)
            Array.Copy(source, levels, Math.Min(source.Length, count));
        return levels;
    }

    /// <summary>
    /// Stops at the ends of DateTime's range, where a plain addition would throw: MaxValue plus 60
    /// seconds stays MaxValue. The room left is found by stepping back from the end before anything
    /// is added.
    /// </summary>
    static DateTime AddSeconds(DateTime time, int seconds) =>
        seconds >= 0 && time > DateTime.MaxValue.AddSeconds(-seconds) ? DateTime.MaxValue
        : seconds < 0 && time < DateTime.MinValue.AddSeconds(-seconds) ? DateTime.MinValue
        : time.AddSeconds(seconds);

    void CopyCounters(AppHeroData data)
    {
        (exp, cardsCount, energy, skillPoints) = (data.exp, data.cardsCount, data.energy, data.skillPoints);
        // The constructor throws on ticks outside the valid range, so such a value moves to the
        // nearest end. Zero ticks is MinValue, which means never.
        lastEnergyRecoveryTime = new DateTime(Math.Clamp(data.lastEnergyRecoveryTime, 0, DateTime.MaxValue.Ticks));
        nextEnergyRecoveryTime = AddSeconds(lastEnergyRecoveryTime, energyRecoveryTimeMax);
        weaponLevels = NormalizeSlotLevels(data.weaponLevels, WeaponSlotCount);
        abilityLevels = NormalizeSlotLevels(data.abilityLevels, AbilitySlotCount);
    }

    void RestartRecoveryClock()
    {
        lastEnergyRecoveryTime = serverTime;
        nextEnergyRecoveryTime = AddSeconds(lastEnergyRecoveryTime, energyRecoveryTimeMax);
    }

    /// <summary>
    /// Raises one slot's tier by one for one skill point, writing into the hero's own array. A
    /// refusal changes nothing and raises no event.
    /// </summary>
    bool TrySpend(int[] levels, int slot, int? maxTier)
    {
        if (slot < 0 || slot >= levels.Length || skillPoints <= 0 || maxTier is not { } max)
            return false;
        // A stored tier outside the range counts as the nearest end. With a top tier of 3, -1
        // counts as 0 and becomes 1, while 5 counts as 3 and is refused.
        int current = Math.Clamp(levels[slot], 0, max);
        if (current >= max)
            return false;
        skillPoints--;
        levels[slot] = current + 1;
        onChanged?.Invoke(this);
        return true;
    }
}
