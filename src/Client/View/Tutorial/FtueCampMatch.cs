using Platform.Deterministic.Frames;
using Platform.SceneLink;
using Velkas.Simulation.Match;

namespace Velkas.Client.View.Tutorial;

/// <summary>The questions the first-time camp's components ask of the match and the application.</summary>
public static class FtueCampMatch
{
    /// <summary>The runner runs and its predicted frame exists.</summary>
    public static bool isRunning => Session.runner is { isRunning: true } && Session.frame != null;

    public static bool isTutorial => isRunning && Session.frame!.gameController.gameType == GameType.Tutorial;

    /// <summary>Once "Home" is open the camp is an ordinary match: no story and no guidance.</summary>
    public static bool isHomeUnlocked =>
        VelkasApp.instance?.features?.unlocks is { } unlocks && unlocks.IsFeatureUnlocked(FeatureUnlockId.Home);
}

/// <summary>Whether a frame is of the first-time camp.</summary>
public static class FtueCampNarrativeFrameCheck
{
    public static bool IsTutorial(Frame? frame) => frame != null && frame.gameController.gameType == GameType.Tutorial;
}
