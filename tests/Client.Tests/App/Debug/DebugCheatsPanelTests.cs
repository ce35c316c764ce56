/*
 * Checks the debug panel's cheats against a running app: picking a hero, granting cards and
 * levels, and wiping the player. The constructor builds the panel from its template and each test
 * works through its controls, then looks at the app's features.
 */
using Platform.Scene;
using Platform.Scene.Assets;
using Velkas.Client.App;
using Velkas.Client.App.Debug;
using Velkas.Client.App.Heroes;
using Velkas.Client.App.Launching;
using VelkasShared.Rewards;

namespace Velkas.Client.Tests.App.Debug;

public sealed class DebugCheatsPanelTests : IDisposable
{
    readonly TestApp app = new();
    readonly DebugCheatsPanel cheats;

    public DebugCheatsPanelTests()
    {
        app.stage.assets.Load<ViewTemplate>(TemplatePathApp.debugPanel)!.Instantiate(VelkasApp.instance!.sceneObject);
        app.Step();
        // Inactive objects are included, so the panel is found even while it is hidden.
        cheats = app.stage.Find<DebugCheatsPanel>(includeInactive: true)!;
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Out-of-range values are clamped: -4 picks the first hero, and 99 the last of the twelve, at
    /// index 11.
    /// </summary>
    [Theory]
    [InlineData(0, "AlienWarrior"), InlineData(-4, "AlienWarrior"), InlineData(99, "TechDoc")]
    public void Heroes_are_listed_by_id_and_an_index_past_either_end_picks_the_nearest(int index, string picked)
    {
        Assert.Equal(cheats.heroIds.Order(StringComparer.Ordinal), cheats.heroIds);
        Assert.Equal(12, cheats.heroIds.Count);
        cheats.heroDropdown.value = index;
        Assert.Equal(picked, cheats.GetSelectedHeroId());
    }

    [Fact]
    public void Cards_come_as_a_pending_reward_and_a_level_at_once()
    {
        cheats.heroDropdown.value = cheats.heroIds.IndexOf("RifleMan");
        cheats.addHeroCards.Click();
        // The newest queued reward is the one the click added; rewards already waiting do not
        // matter.
        var cards = (HeroCardRewardData)Assert.Single(app.features.rewards.queuedRewards[^1].reward!.items!);
        Assert.Equal(("RifleMan", 10), (cards.itemId, cards.value));

        // The level changes on the hero itself, with no reward to collect first.
        AppHero hero = app.features.heroes.heroes.GetItem("RifleMan")!;
        int level = hero.level;
        cheats.addHeroLevel.Click();
        Assert.Equal(level + 1, hero.level);
    }

    [Fact]
    public void A_wipe_starts_over_as_a_new_player_and_nothing_old_is_written_back()
    {
        // Both values are moved off their defaults, so the checks after the wipe can tell a reset
        // from no change.
        app.features.userStats.IncreaseTotalBattlesStarted();
        app.features.settings.SetAutoFire(false);
        string users = Path.Combine(app.dataFolder, "Users");

        cheats.userProgressResetButton.Click();
        // The wipe restarts the app over several frames, so the instance and features are looked
        // up again at each check.
        app.PlayUntil(() => VelkasApp.instance is { isAppInitialized: true } && app.features.gameLauncher.isGameRunning);

        Assert.Equal(0, app.features.userStats.totalBattlesStarted);
        Assert.True(app.features.settings.GetAutoFire());
        Assert.IsType<FtueCampLocalGameLauncher>(app.features.gameLauncher.currentGame);
        // A late save of the old player would leave a second file here.
        Assert.Single(Directory.GetFiles(users, "*.bin"));
    }
}
