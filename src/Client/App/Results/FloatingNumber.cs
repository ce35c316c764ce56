namespace Velkas.Client.App.Results;

/// <summary>A gain that pops up, rises, fades and is gone.</summary>
public sealed class FloatingNumber : UiElement
{
    const float PopSeconds = 0.25f;
    const float FadeSeconds = 0.5f;

    public Text label = null!;
    public CanvasGroup group = null!;

    /// <summary>"{0}" stands for the number.</summary>
    public string format = "+{0}";

    public float seconds = 2.5f;

    /// <summary>In canvas units.</summary>
    public float rise = 160;

    public static void Spawn(ViewTemplate template, LayoutRect area, Vector2 screenPoint, int number)
    {
        FloatingNumber effect = Create<FloatingNumber>(template, area.sceneObject);
        effect.label.text = string.Format(effect.format, number);
        effect.StartRoutine(effect.Float(area.ScreenToLocal(screenPoint)));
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

        Dispose();
    }
}
