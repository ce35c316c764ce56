using Platform.Deterministic.Sessions;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Results;

namespace Velkas.Client.App.Launching;

/// <summary>Sees one match through, from behind the launch splash to its end. One at a time, under the application.</summary>
public abstract class GameLauncher : ZorvBehaviour
{
    bool isDisposing;

    public RuntimeConfig runtimeConfig = null!;
    public RuntimePlayer localPlayerConfig = null!;

    public event Action<GameLauncher>? onStart;

    /// <summary>Raised once, and not while the application quits.</summary>
    public event Action<GameLauncher>? onDispose;

    public EventMessenger events { get; } = new();

    /// <summary>Set once the local player is in the match; a launcher that ends without it never got to play.</summary>
    public bool hasGameStarted { get; private set; }

    public IAppFeatureProvider features { get; set; } = null!;

    public void Initialize(IAppFeatureProvider features)
    {
        this.features = features;
        Initialize();
    }

    /// <summary>Completes when the start sequence has run; the match itself starts in a later frame.</summary>
    public abstract Task LaunchGame();

    public override void Dispose()
    {
        // A handler of onDispose may dispose the launcher again.
        if (isDisposed || isDisposing)
            return;
        isDisposing = true;
        try
        {
            if (ZorvApplication.instance is { isApplicationQuit: false })
                onDispose?.Invoke(this);
        }
        finally
        {
            isDisposing = false;
            base.Dispose();
            events.Dispose();
            (onStart, onDispose, features) = (null, null, null!);
        }
    }

    /// <summary>Counts a battle of this mode as started, for the player's stats and analytics.</summary>
    protected void CountBattleStarted(string gameMode, string gameMap, IReadOnlyList<string?> heroes)
    {
        features.analytics.SendBattleStarted(gameMode, gameMap, heroes);
        features.userStats.IncreaseTotalBattlesStarted();
    }

    /// <summary>Brings the carried-out loot to the storage and the experience to the heroes.</summary>
    /// <returns>Whether the squad evacuated.</returns>
    protected bool TakeResult(SimulationGame game, out VelkasGameResult result)
    {
        bool isWin = GameResultUtils.GrabGameResult(features, game, out result);
        GameResultUtils.ApplyHeroesExp(features, result);
        return isWin;
    }

    /// <summary>Counts the battle as finished, then ends the launcher and shows the result, whose OK goes home.</summary>
    protected void EndBattle(string gameMode, string gameMap, IReadOnlyList<string?> heroes, bool isWin, VelkasGameResult result)
    {
        features.analytics.SendBattleFinished(gameMode, gameMap, heroes, isWin);
        features.userStats.IncreaseTotalBattlesFinished();
        features.app.routineHost.StartRoutine(GameResultUtils.ShowGameResultWindowAndReturnToHome(features, this, result));
    }

    /// <summary>Call it once the players have been added.</summary>
    protected void OnGameStarted()
    {
        hasGameStarted = true;
        onStart?.Invoke(this);
    }
}
