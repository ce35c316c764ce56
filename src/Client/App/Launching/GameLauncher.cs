using Velkas.Simulation.Match;
using Velkas.Simulation.Players;

namespace Velkas.Client.App.Launching;

/// <summary>Sees one match through, from behind the launch splash to its end.</summary>
public abstract class GameLauncher : ZorvBehaviour
{
    public RuntimeConfig runtimeConfig = null!;
    public RuntimePlayer localPlayerConfig = null!;

    public event Action<GameLauncher>? onStart;

    /// <summary>Not raised while the application quits.</summary>
    public event Action<GameLauncher>? onDispose;

    public EventMessenger events { get; } = new();

    /// <summary>Whether a started match ends on the result screen, which then takes care of the way home.</summary>
    public virtual bool showsResult => false;

    protected IAppFeatureProvider features { get; private set; } = null!;

    public void Initialize(IAppFeatureProvider features)
    {
        this.features = features;
        Initialize();
    }

    /// <summary>Completes when the start sequence has run; the match itself starts in a later frame.</summary>
    public abstract Task LaunchGame();

    public override void Dispose()
    {
        if (isDisposed)
            return;
        base.Dispose();
        if (ZorvApplication.instance is { isApplicationQuit: false })
            onDispose?.Invoke(this);
        events.Dispose();
    }

    /// <summary>Call it once the players have been added.</summary>
    protected void OnGameStarted() => onStart?.Invoke(this);
}
