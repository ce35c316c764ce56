namespace Platform.Scene;

/// <summary>Destroys its object once a number of seconds of game time have passed.</summary>
public sealed class Expiry : Component
{
    public float secondsLeft;

    protected override void OnFrame()
    {
        secondsLeft -= stage.time.delta;
        if (secondsLeft <= 0)
            sceneObject.Destroy();
    }
}

public static class ExpiryExtensions
{
    /// <summary>A later call replaces the delay.</summary>
    public static void DestroyAfter(this SceneObject target, float seconds)
    {
        if (seconds <= 0)
            target.Destroy();
        else
            (target.Get<Expiry>() ?? target.Add<Expiry>()).secondsLeft = seconds;
    }
}
