/*
 * Fades a whole canvas group in and out with the base class's timing, and shows loading progress
 * between the fades. Whoever loads calls SetProgress; Show decides when the bar is visible.
 */
namespace Velkas.Client.App.LoadingSplash;

/// <summary>The title picture with its progress bar, shown during start-up.</summary>
public sealed class StartLoadingSplashAnimation : LoadingSplashAnimation
{
    public CanvasGroup canvasGroup = null!;
    public LayoutRect progressBarPanel = null!;
    public Slider? progressBar;
    public Text? progressText;

    public override void Play(Action<LoadingSplashState> stateCallback, Func<bool> canCloseFunc, bool startExpanded)
    {
        // Reset first, so that a replay does not open with the last run's progress.
        SetProgress(0, "");
        base.Play(stateCallback, canCloseFunc, startExpanded);
    }

    public void SetProgress(float progress, string text)
    {
        // Bar and text are optional; a missing one is passed over.
        progressBar?.value = progress;
        progressText?.text = text;
    }

    protected override void Show(float progress)
    {
        // True only in Expanded, so the bar disappears at the first step of Closing.
        progressBarPanel.sceneObject.isActive = IsExpanded();
        canvasGroup.takesHits = state != LoadingSplashState.Closing;
        canvasGroup.alpha = state switch
        {
            LoadingSplashState.Expanding => TweenUtils.EaseOutCubic(progress),
            LoadingSplashState.Closing => 1 - TweenUtils.EaseInCubic(progress),
            _ => 1,
        };
    }
}
