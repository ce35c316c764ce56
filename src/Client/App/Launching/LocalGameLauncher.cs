using Platform.Deterministic.Frames;
using Platform.Deterministic.Sessions;
using Platform.SceneLink;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;

namespace Velkas.Client.App.Launching;

/// <summary>Runs a match on this machine alone. As it stands it serves the camp, which has no result.</summary>
public class LocalGameLauncher : GameLauncher
{
    /// <summary>The id of every session started on this machine alone.</summary>
    public const string RunnerId = "LOCALGAME";

    /// <summary>0 or less means as many as a match can hold.</summary>
    public int maxPlayerCount;

    public bool addSecondPlayerAsBot;

    SessionRunner? runner;

    public int playerCount => Math.Clamp(
        maxPlayerCount > 0 ? maxPlayerCount : MatchSetup.MaxPlayers, addSecondPlayerAsBot ? 2 : 1, MatchSetup.MaxPlayers);

    public override Task LaunchGame()
    {
        SimLog.Debug("Starting a local game");
        runner = VelkasRunnerFactory.Instance.CreateRunner(runtimeConfig, playerCount, id: RunnerId);
        runner.gameStarted += OnGameStarted;
        runner.gameDestroyed += OnGameDestroyed;
        return Session.Start(runner);
    }

    public override void Dispose()
    {
        if (runner != null)
        {
            // Unsubscribed first: a match that is called off is not a finished battle.
            runner.gameStarted -= OnGameStarted;
            runner.gameDestroyed -= OnGameDestroyed;
            runner.Shutdown();
            runner = null;
        }

        base.Dispose();
    }

    protected virtual void OnGameStarted(SimulationGame game)
    {
        SimLog.Warning("OnGameStarted");
        game.AddPlayer(0, localPlayerConfig);
        if (addSecondPlayerAsBot)
            game.AddPlayer(1, BotTwinOf(localPlayerConfig));
        OnGameStarted();
    }

    /// <summary>The last frame is still readable here.</summary>
    protected virtual void OnGameFinished(SimulationGame game) => Dispose();

    internal static RuntimePlayer BotTwinOf(RuntimePlayer player)
    {
        RuntimePlayer twin = RecordCodec.Clone(player);
        twin.playerNickname = twin.playerNickname == "" ? "Bot" : $"{twin.playerNickname} (Bot)";
        twin.isBot = true;
        return twin;
    }

    void OnGameDestroyed(SimulationGame game)
    {
        SimLog.Warning("OnGameFinished");

        // The end steps are for a match that was played; one shut down before its start only ends the launcher.
        if (hasGameStarted)
            OnGameFinished(game);
        else
            Dispose();
    }
}

/// <summary>The first-time camp. The launcher feature knows it by its class, and starts it over after a wipe.</summary>
public sealed class FtueCampLocalGameLauncher : LocalGameLauncher;
