/*
 * Draws the splash as one image stretched over its parent, whose alpha follows the fades that the
 * base class times. Initialize adds the image, which Show needs.
 */
namespace Velkas.Client.App.LoadingSplash;

/// <summary>A plain fade to a dark colour, which covers scene changes.</summary>
public sealed class SimpleLoadingSplashAnimation : LoadingSplashAnimation
{
    Image image = null!;

    public Color fadeColor = Color.Hex(0x202020);

    public override bool Initialize()
    {
        if (!base.Initialize())
            return false;
        image = sceneObject.Add<Image>();
        SceneObjectUtils.StretchRectTransform(rectTransform);
        return true;
    }

    protected override void Show(float progress)
    {
        // Hits are given up when closing begins, not when the fade has ended.
        image.takesHits = state != LoadingSplashState.Closing;
        // Closing starts from full alpha, so there is no jump after Expanded.
        image.color = state switch
        {
            LoadingSplashState.Expanding => fadeColor.WithAlpha(TweenUtils.EaseInCubic(progress)),
            LoadingSplashState.Closing => fadeColor.WithAlpha(1 - TweenUtils.EaseOutCubic(progress)),
            _ => fadeColor,
        };
    }
}
