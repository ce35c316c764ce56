/*
 * Checks that the shipped data fits together, since ids in one table point into others and a
 * broken one would otherwise show only in play. The first test follows each hero to its unit,
 * view, weapons and abilities, then checks items, building costs and start heroes. The second
 * walks the story map from region to region and checks its points.
 */
using VelkasShared.Game;

namespace VelkasShared.Tests;

public class ShippedDataTests : WatchesProblems
{
    public ShippedDataTests() => JsonParserRegister.RegisterClasses();

    [Fact]
    public void Every_id_of_the_heroes_items_and_buildings_leads_somewhere()
    {
        var (app, game, views) = (MockStaticAppData.Create(), GameMockData.Create(), GameMockViewData.Create());
        foreach (var hero in app.heroes.Values)
        {
            var unit = (UnitEntityTemplate)game.entityTemplates[hero.heroLevels[hero.maxLevel].unitTemplate];
            var view = (HeroViewData)views.entities[unit.viewDataId!];
            Assert.NotNull(StaticDataUtils.LoadJson(EntityPrototypePaths.PrimaryAddressForEntity(unit.entityPrototype!)));
            // Compared in order, so the view must list its weapons in the same order as the unit.
            Assert.Equal(unit.weapons.Select(w => game.weaponTemplates[w.id!].id), view.weapons!.Select(w => w.id));
            Assert.Equal(unit.abilities.Select(a => game.abilityTemplates[a.id!].id), view.abilities!.Select(a => a.id));
        }
        Assert.All(game.weaponTemplates.Keys, id => StaticDataUtils.LoadJson($"Simulation/Game/Weapons/{id} Family"));
        Assert.All(game.abilityTemplates.Keys, id => StaticDataUtils.LoadJson($"Simulation/Game/Abilities/{id} Family"));
        // Adding a hero, an item or a camp building means changing these counts as well.
        Assert.Equal((12, 19, 5), (app.heroes.Count, views.inventoryItems.Count, app.campBuildings.Count));
        Assert.Equal(game.inventoryItemTemplates.Keys, views.inventoryItems.Keys);
        // The casts are part of the check: a price that is not an opened reward made of inventory
        // items fails the test.
        Assert.All(app.campBuildings.Values.SelectMany(b => b.levels).SelectMany(l => ((OpenedRewardData)l.price!).items!),
            cost => Assert.True(views.inventoryItems.ContainsKey(((InventoryItemRewardData)cost).itemId!)));
        Assert.Equal(6, StoryRegionThreatTooltipsData.Load().levels.Count);

        // A start hero must be Common, and Rare and Epic must exist, or a fallback reward can open empty.
        Assert.All(HeroId.startHeroes, id => Assert.True(app.heroes.ContainsKey(id), id));
        Assert.Contains(HeroId.startHeroes, id => app.heroes[id].rarity == CardRarity.Common);
        Assert.Contains(app.heroes.Values, hero => hero.rarity == CardRarity.Rare);
        Assert.Contains(app.heroes.Values, hero => hero.rarity == CardRarity.Epic);
        Assert.Empty(problems);
    }

    [Fact]
    public void The_camp_can_reach_and_settle_in_every_region()
    {
        var regions = MockStaticAppData.Create().story.mapRegions;
        List<string> reached = [MagicNumbersApp.startMapRegionId];
        // The list grows while it is walked, which a foreach would not allow. AddDistinct keeps
        // known regions from being added again, so the loop ends once no new neighbour turns up.
        for (var i = 0; i < reached.Count; i++)
            regions[reached[i]].neighbourRegions!.ForEach(id => reached.AddDistinct(id));
        Assert.Equal(regions.Count, reached.Count);
        foreach (var (id, region) in regions)
        {
            // Being neighbours must hold both ways, or the camp could enter a region and find no
            // way back.
            Assert.All(region.neighbourRegions!, other => Assert.Contains(id, regions[other].neighbourRegions!));
            Assert.True(region.dynamicPoints.Values.Count(point => point.tags!.Contains(MapPointTag.Mid)) >= 6);
        }
        var points = regions.Values.SelectMany(r => r.dynamicPoints.Values.Concat(r.landmarkPoints.Values)).ToList();
        Assert.All(points, point => Assert.True(point.position is { x: >= 74 and <= 438, z: >= 16 and <= 446 }));
        Assert.Contains(points, point => point.id == MagicNumbersApp.startMapPointId);
        // Point ids must be unique across the whole map and not just inside their region.
        Assert.Equal(points.Count, points.DistinctBy(point => point.id).Count());
        // Keys are the region's index in two digits, so index 7 belongs under 07.
        Assert.All(regions, entry => Assert.Equal(entry.Key, $"{entry.Value.regionIndex:00}"));
        Assert.All(regions, entry => Assert.Equal(entry.Key, entry.Value.id));
        Assert.All(regions.Values, region => Assert.All(
            region.dynamicPoints.Values.Concat(region.landmarkPoints.Values), point => Assert.Equal(region.id, point.regionId)));
        Assert.Equal(8, points.DistinctBy(point => point.terrainType).Count());
    }
}
