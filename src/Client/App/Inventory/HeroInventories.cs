namespace Velkas.Client.App.Inventory;

/// <summary>The heroes' own inventories in the order the windows step through them.</summary>
public static class HeroInventories
{
    /// <summary>The current squad's deck heroes in deck order, then the other owned heroes in roster order.</summary>
    public static List<IInventoryStorageViewSource> List(IAppFeatureProvider features)
    {
        List<IInventoryStorageViewSource> list = [];
        var roster = features.heroes.heroes;
        foreach (var hero in features.story?.squads.currentSquad?.battleDeck ?? [])
        {
            if (hero != null && roster.ContainsItem(hero.id) && !list.Contains(hero))
                list.Add(hero);
        }
        list.AddRange(roster.GetAllItems().Where(hero => !list.Contains(hero)));
        return list;
    }
}
