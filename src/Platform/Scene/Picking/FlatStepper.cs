namespace Platform.Scene.Picking;

public enum FlatPace
{
    EveryFrame,
    Manual,
}

/// <summary>The beat of whatever moves in the x-y plane. The stage has no flat bodies of its own; it only keeps time.</summary>
public sealed class FlatStepper : IStageService
{
    public FlatPace pace;

    /// <summary>Carries the length of the step in seconds.</summary>
    public event Action<float>? stepped;

    public void Step(float seconds) => stepped?.Invoke(seconds);

    void IStageService.OnBeforeFrame()
    {
        if (pace == FlatPace.EveryFrame)
            Step(Stage.current.time.delta);
    }
}
