namespace Platform.SceneLink;

/// <summary>
/// The stage's one match, as views reach it. It is there from before the map's scene is activated until the last entity
/// view has been told of its end.
/// </summary>
public static class Session
{
    public static SessionRunner? runner => Stage.current.Service<SessionHost>().runner;
    public static SimulationGame? game => runner?.game;

    /// <summary>The predicted frame. Views only read it.</summary>
    public static Frame? frame => game?.predictedFrame;

    public static bool isRunning => runner is { isRunning: true };

    /// <summary>
    /// Loads the map's scene, inactive, and from then on updates the runner every frame. The scene is activated after the
    /// game-started handlers that the runner has by now, and goes after its game-destroyed handlers.
    /// </summary>
    public static Task Start(SessionRunner newRunner) => Stage.current.Service<SessionHost>().Start(newRunner);

    /// <summary>Does nothing without a running match.</summary>
    public static void Shutdown() => runner?.Shutdown();

    public static bool IsLocal(int player) => game?.IsLocal(player) ?? false;

    /// <summary>Lasts until the listener unsubscribes or is destroyed, or the match ends. Does nothing without a match.</summary>
    public static void Subscribe<T>(object listener, Action<T> handler) where T : unmanaged, IEvent
    {
        if (game?.events is not { } events)
            return;
        events.Subscribe<T>(listener, happened =>
        {
            if (listener is IDestroyable { isDestroyed: true })
                events.Unsubscribe(listener);
            else
                handler(happened);
        });
    }

    public static void Unsubscribe(object listener) => game?.events.Unsubscribe(listener);
}
