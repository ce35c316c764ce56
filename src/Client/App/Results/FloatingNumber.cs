namespace Velkas.Client.App.Results;

/// <summary>Makes the number on its object pop up, rise, fade and be gone, object and all.</summary>
public sealed class FloatingNumber : Component
{
    const float PopSeconds = 0.25f;
    const float FadeSeconds = 0.5f;

    public CanvasGroup group = null!;

    public float seconds = 2.5f;

    /// <summary>In canvas units.</summary>
    public float rise = 160;

    /// <param name="start">Where it pops up, in its parent's canvas units.</param>
    public void Play(Vector2 start)
    {
        StopRoutines();
        StartRoutine(Float(start));
    }

    IEnumerable<Wait> Float(Vector2 start)
    {
        for (float time = 0; time < seconds; time += stage.time.delta)
        {
            float left = 1 - time / seconds;
            sceneObject.localPosition = new Vector3(start.X, start.Y + rise * (1 - left * left * left), 0);
            sceneObject.localScale = new Vector3(TweenUtils.EaseOutBack(Math.Min(time / PopSeconds, 1)));
            group.alpha = Math.Min((seconds - time) / FadeSeconds, 1);
            yield return Wait.nextFrame;
        }

        sceneObject.Destroy();
    }
}
