/*
 * Plays online battles over a relay that really runs or is really missing, and checks what the
 * player gets in either case. With no relay host set, the game starts its EmbeddedRelay on the
 * configured port; a host in the settings is used in its place. The settings must therefore be
 * changed before the launch call. Waits that depend on the connection use PumpUntil, while the
 * steps after a finished match use PlayUntil. Success is judged by the running game type and
 * battle counts, failure by one message window and the return home.
 */
using System.Net;
using Platform.Relay;
using Platform.Scene;
using Platform.SceneLink;
using Velkas.Client.App;
using Velkas.Client.App.Heroes;
using Velkas.Client.App.Launching;
using Velkas.Client.App.Results;
using Velkas.Client.App.Windows;
using Velkas.Simulation.Match;
using Zorv.Engine;

namespace Velkas.Client.Tests.App.Launching;

/// <summary>Online battles through a real relay on this machine: the game's own, or one set in the settings.</summary>
public class OnlineGameLauncherTests
{
    [Fact]
    public void A_landmark_battle_alone_starts_at_once_on_the_games_own_relay_and_counts_once()
    {
        using var app = new TestApp();
        // A free port keeps the embedded relay from colliding with another one on this machine.
        VelkasApp.instance!.settings.relay.port = TestApp.FreePort();
        GameLauncherFeature launcher = app.features.gameLauncher;
        launcher.LaunchCoopSurvivalOnlineGame("06_DesertTown", "", Deck(app));
        // The frame is null until the session has one, hence the null check; the game type
        // confirms that the simulation was set up for this kind of battle.
        app.PumpUntil(() => launcher.isGameRunning && Session.frame?.gameController.gameType == GameType.Survival);

        Assert.IsType<CoopSurvivalOnlineGameLauncher>(launcher.currentGame);
        Assert.True(app.stage.Service<EmbeddedRelay>().isRunning);
        Assert.Equal(1, app.features.userStats.totalBattlesStarted);

        Session.Shutdown();
        app.PlayUntil(() => VelkasApp.instance!.sceneObject.GetInChildren<GameResultView>() != null);
        // The started count is checked again after the end, because finishing the match must not
        // count a second start.
        Assert.Equal((1, 1), (app.features.userStats.totalBattlesStarted, app.features.userStats.totalBattlesFinished));
        // By the time the result is shown, the connection has been given up, although the launcher
        // itself is still the current game.
        Assert.Null(((OnlineGameLauncher)launcher.currentGame!).Client);
    }

    [Fact]
    public void A_deathmatch_started_by_its_call_runs_to_its_result_screen()
    {
        using var app = new TestApp();
        VelkasApp.instance!.settings.relay.port = TestApp.FreePort();
        GameLauncherFeature launcher = app.features.gameLauncher;
        launcher.LaunchDeathmatchOnlineGame("06_DesertTown", Deck(app));
        app.PumpUntil(() => launcher.isGameRunning && Session.frame?.gameController.gameType == GameType.Deathmatch);

        Assert.IsType<DeathmatchOnlineGameLauncher>(launcher.currentGame);
        // Ending the session stands in for a finished fight; the result screen and the finished
        // count must follow for this game type too.
        Session.Shutdown();
        app.PlayUntil(() => VelkasApp.instance!.sceneObject.GetInChildren<GameResultView>() != null);
        Assert.Equal(1, app.features.userStats.totalBattlesFinished);
    }

    [Fact]
    public void A_relay_that_does_not_answer_gives_one_connection_failed_and_a_way_home()
    {
        using var app = new TestApp();
        // The address points at a free port where nothing listens, and the one-second timeout
        // keeps the wait short.
        RelaySettings relay = VelkasApp.instance!.settings.relay;
        (relay.host, relay.port, relay.timeoutSeconds) = ("127.0.0.1", TestApp.FreePort(), 1);
        GameLauncherFeature launcher = app.features.gameLauncher;
        launcher.LaunchCoopSurvivalOnlineGame("06_DesertTown", "", Deck(app));
        app.PumpUntil(() => launcher.currentGame == null && app.features.home.isReadyToBeSeen
            && !app.features.loadingSplash.IsAnimating());

        // Assert.Single fails on a second window as well, so a failure that is reported twice does
        // not pass.
        MessageWindow failed = Assert.Single(ZorvUi.required.sceneObject.GetAllInChildren<MessageWindow>());
        Assert.Equal("Connection Failed", failed.titleText.text);
        // A host was set, so the game must not fall back to starting its own relay when that host
        // stays silent.
        Assert.False(app.stage.Service<EmbeddedRelay>().isRunning);
        Assert.Equal(0, app.features.userStats.totalBattlesStarted);
        Assert.True(app.features.home.homeUi.sceneObject.isActive);
    }

    [Fact]
    public void A_relay_that_refuses_the_room_gives_its_reason_in_connection_failed_at_once()
    {
        using var app = new TestApp();
        // With no room for history, the relay is up and answers but turns the room down.
        using var full = new RelayServer { maxHistoryBytes = 0 };
        // Port 0 lets the system pick a free one, which is read back from full.port for the
        // settings.
        full.Start(0, IPAddress.Loopback);
        RelaySettings relay = VelkasApp.instance!.settings.relay;
        (relay.host, relay.port, relay.timeoutSeconds) = ("127.0.0.1", full.port, 30);
        GameLauncherFeature launcher = app.features.gameLauncher;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        launcher.LaunchCoopSurvivalOnlineGame("06_DesertTown", "", Deck(app));
        app.PumpUntil(() => launcher.currentGame == null && app.features.home.isReadyToBeSeen
            && !app.features.loadingSplash.IsAnimating());

        MessageWindow failed = Assert.Single(ZorvUi.required.sceneObject.GetAllInChildren<MessageWindow>());
        Assert.Equal(("Connection Failed", "The relay is full; try again in a few minutes"), (failed.title, failed.description));
        // The timeout is 30 seconds, so finishing earlier shows that the refusal itself ended the
        // attempt and not the expired wait.
        Assert.True(waited.Elapsed.TotalSeconds < relay.timeoutSeconds, $"{waited.Elapsed.TotalSeconds:0.0} s");
        Assert.Equal(0, app.features.userStats.totalBattlesStarted);
    }

    static IReadOnlyList<AppHero?> Deck(TestApp app) => GameResultUtils.CurrentDeck(app.features);
}
