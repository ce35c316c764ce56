/*
 * Runs a full-screen splash as a routine that steps through the states and reports each one after
 * Init to a single callback. Play starts it, Animate orders the phases, and subclasses draw in
 * Show, choosing the picture by the current state. ForceComplete skips the fades but still lets
 * the owner hear the remaining Expanded and Closed reports.
 */
namespace Velkas.Client.App.LoadingSplash;

/// <summary>
/// The order of the values matters: ForceComplete takes whatever sorts below Expanded as not yet
/// reported.
/// </summary>
public enum LoadingSplashState
{
    Init,
    Expanding,

    /// <summary>The splash covers the screen.</summary>
    Expanded,
    Closing,
    Closed,
}

public interface ILoadingSplashAnimation : IDisposable
{
    void Play(Action<LoadingSplashState> stateCallback, Func<bool> canCloseFunc, bool startExpanded);

    bool IsExpanded();

    bool IsClosed();

    void ForceComplete();
}

/// <summary>Fades in, waits until it may close, fades out. The fades use real time.</summary>
public abstract class LoadingSplashAnimation : UiElement, ILoadingSplashAnimation
{
    Action<LoadingSplashState>? stateCallback;

    public float fadeTime = 0.2f;

    public LoadingSplashState state { get; private set; }

    public virtual void Play(Action<LoadingSplashState> stateCallback, Func<bool> canCloseFunc, bool startExpanded)
    {
        this.stateCallback = stateCallback;
        state = LoadingSplashState.Init;
        sceneObject.isActive = true;
        StartRoutine(Animate(canCloseFunc, startExpanded));
    }

    public bool IsExpanded() => state == LoadingSplashState.Expanded;

    public bool IsClosed() => state == LoadingSplashState.Closed;

    public void ForceComplete()
    {
        sceneObject.isActive = false;
        // A splash cut short in Init or Expanding still owes its owner the expanded report; in
        // Expanded or Closing it has been given already.
        if (state < LoadingSplashState.Expanded)
            Enter(LoadingSplashState.Expanded);

        // The expanded callback may have closed this splash and started it again.
        if (!sceneObject.isActive && !IsClosed())
            Close();
    }

    public override void Dispose()
    {
        base.Dispose();
        StopRoutines();
        stateCallback = null;
    }

    /// <param name="progress">How far the fade of the present state has come, from 0 to 1.</param>
    protected abstract void Show(float progress);

    IEnumerable<Wait> Animate(Func<bool> canClose, bool startExpanded)
    {
        if (!startExpanded)
            yield return Wait.For(Fade(LoadingSplashState.Expanding));
        Enter(LoadingSplashState.Expanded);
        yield return Wait.Until(canClose);
        yield return Wait.For(Fade(LoadingSplashState.Closing));
        Close();
    }

    IEnumerable<Wait> Fade(LoadingSplashState phase)
    {
        Enter(phase);
        float start = stage.time.unscaledNow;
        // With a fadeTime of 0.2, a frame 0.05 seconds in shows progress 0.25. Progress 1 is not
        // drawn here: the next state's Enter, or Close, finishes the picture. A fadeTime of 0
        // skips the loop, so nothing is divided by it.
        while (stage.time.unscaledNow - start < fadeTime)
        {
            Show((stage.time.unscaledNow - start) / fadeTime);
            yield return Wait.endOfFrame;
        }
    }

    void Enter(LoadingSplashState next)
    {
        // Set before Show and the callback, because both may read the state.
        state = next;
        Show(0);
        stateCallback?.Invoke(next);
    }

    void Close()
    {
        sceneObject.isActive = false;
        state = LoadingSplashState.Closed;
        // Taken out and cleared before the call, so that a callback which plays this splash again
        // keeps the callback it has just set.
        Action<LoadingSplashState>? callback = stateCallback;
        stateCallback = null;
        callback?.Invoke(state);
    }
}
