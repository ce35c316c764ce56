/*
 * Collects the template keys named by the shipped view and app data, each with the name of its
 * owner, and looks them up in a stage built from the real content catalog. Missing keys are
 * gathered first and reported together, so one run lists them all. Icons of heroes and inventory
 * items must also be filled in, which the lookup alone would not notice.
 */
using Platform.Scene;
using Platform.Scene.Assets;
using Velkas.Content;
using VelkasShared.Parsing;
using VelkasShared.StaticApp;
using VelkasShared.StaticGame;

namespace Velkas.Client.Tests.App.StaticData;

/// <summary>Every template key that the shipped static data names must be in the catalog, or the screen that shows it throws.</summary>
public sealed class ShippedViewKeysTests : IDisposable
{
    readonly Stage stage = new(ContentCatalog.Build());

    /// <summary>
    /// Runs before the test method, so the parser classes are registered by the time the data is
    /// created.
    /// </summary>
    public ShippedViewKeysTests() => JsonParserRegister.RegisterClasses();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Every_icon_and_view_template_of_the_shipped_data_is_in_the_catalog()
    {
        StaticGameViewData views = GameMockViewData.Create();
        StaticAppData app = MockStaticAppData.Create();
        List<(string owner, string? key)> keys = [];
        foreach (EntityViewData view in views.entities.Values)
        {
            keys.Add((view.id, view.icon));
            keys.Add((view.id, view.viewTemplate));
            if (view.hud != null)
                keys.Add((view.id + " hud", view.hud.viewTemplate));
            // An entity may have no state templates, and a null table then adds no keys.
            keys.AddRange((view.stateTemplates?.Values.AsEnumerable() ?? []).Select(state => (view.id + " state", (string?)state)));
            if (view is HeroViewData hero)
            {
                // Weapons and abilities are joined under their common type CardViewData; either
                // list may be null.
                keys.AddRange((hero.weapons ?? []).Concat<CardViewData>(hero.abilities ?? []).Select(card => (view.id + " " + card.id, card.icon)));
            }
        }

        keys.AddRange(views.inventoryItems.Values.Select(item => (item.id, item.icon)));
        keys.AddRange(app.resourceItems.Values.Select(resource => (resource.id, (string?)resource.iconPath)));
        // Guards against a vacuous pass: heroes dropped from the data would otherwise just mean
        // fewer keys to check. Adding or removing a hero means changing this number.
        Assert.Equal(12, views.entities.Values.OfType<HeroViewData>().Count());

        // A key that is absent is allowed where the screen falls back; one that is written must resolve.
        List<string> missing = [.. keys.Where(entry => !string.IsNullOrEmpty(entry.key) && !stage.assets.Contains(entry.key!))
            .Select(entry => $"{entry.owner}: {entry.key}")];
        Assert.Empty(missing);
        // Empty keys were skipped above, so a hero without an icon would pass unseen; the id is
        // given as the message to name the culprit.
        Assert.All(views.entities.Values.OfType<HeroViewData>(), hero => Assert.False(string.IsNullOrEmpty(hero.icon), hero.id));
        Assert.All(views.inventoryItems.Values, item => Assert.False(string.IsNullOrEmpty(item.icon), item.id));
    }
}
