using Platform.Scene.Ui;

namespace Zorv.Engine.Widgets;

/// <summary>Shows the smoothed frame rate.</summary>
public sealed class SimpeFpsCounter : Component
{
    public Text? counterText;
    public float expSmoothingFactor = 0.9f;

    /// <summary>Scaled seconds between updates of the text.</summary>
    public float refreshFrequency = 0.4f;

    float timeSinceUpdate;
    float averageFps = 1;

    protected override void OnFrame()
    {
        // One frame of no length would make the average infinite for good.
        if (stage.time.unscaledDelta > 0)
            averageFps = expSmoothingFactor * averageFps + (1 - expSmoothingFactor) / stage.time.unscaledDelta;
        if (timeSinceUpdate < refreshFrequency)
        {
            timeSinceUpdate += stage.time.delta;
            return;
        }
        counterText?.text = ((int)MathF.Round(averageFps)).ToString();
        timeSinceUpdate = 0;
    }
}
