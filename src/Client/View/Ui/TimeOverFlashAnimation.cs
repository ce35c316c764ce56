/*
 * Plays a full-screen flash in three stages: fade in, hold, fade out, 3.25 seconds with the
 * default durations. Initialize prepares the object and leaves it inactive, then Play activates it
 * and starts the Animate routine. The image comes from ResolveFlashImage, and the easing only
 * scales the alpha of flashColor. At the end the object is released under its template key, or
 * just deactivated when it has no pool or key.
 */
namespace Velkas.Client.View.Ui;

public enum FadeInEaseKind
{
    Elastic,
    Bounce,
}

/// <summary>
/// The flash over the whole screen as the round runs out. It runs on real time, so a slowed game does not stretch it,
/// and goes back to its pool when it has faded.
/// </summary>
public sealed class TimeOverFlashAnimation : UiElement
{
    public Image? flashImage;
    public float fadeInDuration = 0.4f;
    public FadeInEaseKind fadeInEase = FadeInEaseKind.Elastic;
    public float holdDuration = 2.5f;
    public float fadeOutDuration = 0.35f;
    public Color flashColor = new(1, 0.9882353f, 0.9607843f, 1);
    public IViewsPool? viewsPool;
    public string? templateKey;
    public CanvasGroup? canvasGroup;
    public Routine? animationRoutine;

    bool prepared;

    public void Initialize(IViewsPool? pool, string? key)
    {
        viewsPool = pool;
        templateKey = key;
        // The pool and key are renewed on each call, but the one-time setup is skipped for an
        // object that comes back from the pool.
        if (prepared)
            return;
        prepared = true;
        canvasGroup ??= sceneObject.Get<CanvasGroup>();
        canvasGroup?.takesHits = false;
        ResolveFlashImage();
        flashImage!.takesHits = false;
        rectTransform.Stretch();
        sceneObject.isActive = false;
    }

    public void Play()
    {
        // A second Play during a flash restarts it, as two routines would otherwise both write the
        // image's colour. The object is activated before the routine starts, because deactivation
        // ends routines.
        animationRoutine?.Stop();
        sceneObject.isActive = true;
        sceneObject.siblingIndex = int.MaxValue;
        animationRoutine = StartRoutine(Animate());
    }

    public float FadeInAlphaFactor(float k)
    {
        k = Math.Clamp(k, 0, 1);
        float eased = fadeInEase == FadeInEaseKind.Bounce ? TweenUtils.EaseInBounce(k) : TweenUtils.EaseInElastic(k);
        // Elastic easing overshoots its end value, so a result such as 1.1 is cut to 1 to keep the
        // alpha within flashColor's own.
        return Math.Clamp(eased, 0, 1);
    }

    public Image ResolveFlashImage()
    {
        // Looks on this object first, then for a descendant named Background, and adds a new image
        // as a last resort. The result is therefore not null and is kept for later calls.
        flashImage ??= sceneObject.Get<Image>()
            ?? FindBackground(sceneObject)
            ?? sceneObject.Add(new Image());
        return flashImage;
    }

    public override void Dispose()
    {
        animationRoutine?.Stop();
        animationRoutine = null;
        base.Dispose();
    }

    static Image? FindBackground(SceneObject parent)
    {
        foreach (SceneObject child in parent.children)
        {
            // Depth first: a child is tested before its own children. One named Background but
            // without an image does not end the search.
            Image? found = (child.name == "Background" ? child.Get<Image>() : null) ?? FindBackground(child);
            if (found != null)
                return found;
        }

        return null;
    }

    IEnumerable<Wait> Animate()
    {
        Image image = ResolveFlashImage();
        image.color = flashColor.WithAlpha(0);
        // A duration of 0 skips the loop, so the division inside does not happen.
        for (float elapsed = 0; elapsed < fadeInDuration; elapsed += stage.time.unscaledDelta)
        {
            image.color = flashColor.WithAlpha(flashColor.a * FadeInAlphaFactor(elapsed / fadeInDuration));
            yield return Wait.endOfFrame;
        }

        // The loop stops before a factor of exactly 1 is certain, so the full colour is set here.
        image.color = flashColor;
        yield return Wait.RealSeconds(holdDuration);
        for (float elapsed = 0; elapsed < fadeOutDuration; elapsed += stage.time.unscaledDelta)
        {
            // Ease-out falls fastest at the start: halfway through, the eased value is 0.875 and
            // an eighth of the alpha is left.
            image.color = flashColor.WithAlpha(flashColor.a * (1 - TweenUtils.EaseOutCubic(elapsed / fadeOutDuration)));
            yield return Wait.endOfFrame;
        }

        image.color = flashColor.WithAlpha(0);
        animationRoutine = null;

        // Parking it deactivates it, which also ends this routine.
        if (viewsPool != null && templateKey != null)
            viewsPool.Release(templateKey, sceneObject);
        else
            sceneObject.isActive = false;
    }
}
