/*
 * Creates both splashes inactive at set-up, then plays whichever animation a caller hands to
 * ShowSplash. The caller's expanded callback and close condition are held here while the splash
 * runs, and OnStateChanged drops them when it reports Closed. A non-null current animation is
 * therefore what marks a splash as running.
 */
namespace Velkas.Client.App.LoadingSplash;

/// <summary>Owns the two full-screen splashes and shows one at a time.</summary>
public sealed class LoadingSplashFeature : AppFeatureBase
{
    ILoadingSplashAnimation? currentAnimation;
    Action? expandedCallback;
    Func<bool>? canCloseFunc;

    public Action<LoadingSplashState> stateCallback { get; } = _ => { };

    public StartLoadingSplashAnimation startLoadingSplashAnimation { get; private set; } = null!;

    public ILoadingSplashAnimation defaultLoadingSplashAnimation { get; private set; } = null!;

    /// <summary>A splash still on screen is replaced at once, and the new one starts without fading in.</summary>
    public void ShowSplash(
        ILoadingSplashAnimation animation, Action? expandedCallback, Func<bool>? canCloseFunc, bool startExpanded = false)
    {
        // Read before the loop below, which leaves no open splash behind to tell that the screen
        // was covered.
        startExpanded |= currentAnimation?.IsClosed() == false;

        // Completing a splash runs its expanded callback, which may show yet another.
        while (currentAnimation?.IsClosed() == false)
            currentAnimation.ForceComplete();
        // These fields are filled before Play, since OnStateChanged and the close condition work
        // from them.
        currentAnimation = animation;
        this.expandedCallback = expandedCallback;
        this.canCloseFunc = canCloseFunc;
        // The condition is looked up in the field at each check, and a null one lets the splash
        // close as soon as it has expanded.
        animation.Play(OnStateChanged, () => this.canCloseFunc?.Invoke() ?? true, startExpanded);
    }

    public bool IsAnimating() => currentAnimation != null;

    public bool IsExpanded() => currentAnimation?.IsExpanded() ?? false;

    protected override void SetUp()
    {
        startLoadingSplashAnimation = Create<StartLoadingSplashAnimation>(TemplatePathApp.startLoadingSplash);
        defaultLoadingSplashAnimation = Create<SimpleLoadingSplashAnimation>(TemplatePathApp.loadingSplash);
    }

    T Create<T>(string key) where T : UiElement, new() =>
        UiElement.Create<T>(
            features.app.templateProvider.GetTemplate(key), ZorvUi.required.GetLayer(UiLayerId.Overlay2).sceneObject,
            setActive: false);

    void OnStateChanged(LoadingSplashState state)
    {
        // The three fields go together, so IsAnimating turns false and no finished caller's
        // callback is kept.
        if (state == LoadingSplashState.Closed)
            (currentAnimation, expandedCallback, canCloseFunc) = (null, null, null);
        else if (state == LoadingSplashState.Expanded)
            expandedCallback?.Invoke();
        stateCallback(state);
    }
}
