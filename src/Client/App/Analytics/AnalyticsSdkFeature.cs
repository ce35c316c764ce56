namespace Velkas.Client.App.Analytics;

/// <summary>Runs the event recorder's dependency check and reports its end on the main thread.</summary>
public sealed class AnalyticsSdkFeature : AppFeatureBase
{
    Action? onInitializationComplete;
    bool isInitializing;

    public bool isSdkInitialized { get; private set; }

    /// <summary>The callback runs after a failed check too.</summary>
    public void InitializeAsync(Action callback)
    {
        onInitializationComplete += callback;
        if (isInitializing)
            return;
        isInitializing = true;
        StartRoutine(InitCheckRoutine(stage.Service<EventRecorder>().CheckDependencies()));
    }

    IEnumerable<Wait> InitCheckRoutine(Task<RecorderStatus> check)
    {
        yield return Wait.For(check);
        if (check.Result == RecorderStatus.Available)
            isSdkInitialized = true;
        else
            Log.Error($"Could not resolve all event recorder dependencies: {check.Result}");
        isInitializing = false;

        Action? callbacks = onInitializationComplete;
        onInitializationComplete = null;
        callbacks?.Invoke();
    }
}
