namespace VelkasShared.StaticGame;

/// <summary>What a match can contain. Loaded once, then only read.</summary>
public sealed class StaticGameData : IClonable<StaticGameData>
{
    public OrderedDictionary<string, EntityTemplate> entityTemplates = [];
    public OrderedDictionary<string, InventoryItemTemplate> inventoryItemTemplates = [];
    public OrderedDictionary<string, LootGenData> lootTemplates = [];
    public OrderedDictionary<string, WeaponTemplate> weaponTemplates = [];
    public OrderedDictionary<string, AbilityTemplate> abilityTemplates = [];

    public StaticGameData MakeClone() => new()
    {
        entityTemplates = CloneUtils.CloneDictionary(entityTemplates),
        inventoryItemTemplates = CloneUtils.CloneDictionary(inventoryItemTemplates),
        lootTemplates = CloneUtils.CloneDictionary(lootTemplates),
        weaponTemplates = CloneUtils.CloneDictionary(weaponTemplates),
        abilityTemplates = CloneUtils.CloneDictionary(abilityTemplates),
    };

    /// <summary>The id itself, else its part before the first underscore, else null. One template serves every level.</summary>
    public string? FindEntityTemplateWithLevelChanged(string originalEntityTemplateId, int levelAdd, bool allowNearest)
    {
        if (entityTemplates.ContainsKey(originalEntityTemplateId))
            return originalEntityTemplateId;
        var baseId = originalEntityTemplateId.Split('_')[0];
        return entityTemplates.ContainsKey(baseId) ? baseId : null;
    }
}
