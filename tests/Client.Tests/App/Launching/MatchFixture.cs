using Platform.SceneLink;
using Velkas.Client.App.Launching;
using VelkasShared.Ids;

namespace Velkas.Client.Tests.App.Launching;

/// <summary>Gets a test's application past the first-time camp that a new player is put in.</summary>
public static class MatchFixture
{
    /// <summary>Opens "Home" and ends the first-time camp if it runs, as completing it does, then waits for home.</summary>
    public static void ReachHome(TestApp app)
    {
        GameLauncherFeature launcher = app.features.gameLauncher;
        if (launcher.currentGame != null)
            app.PlayUntil(() => launcher.isGameRunning);
        app.features.unlocks.SetAppFeatureUnlocked(FeatureUnlockId.Home);
        Session.Shutdown();
        app.PlayUntil(() => launcher.currentGame == null && app.features.home.isReadyToBeSeen
            && !app.features.loadingSplash.IsAnimating());
    }
}
