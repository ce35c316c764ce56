namespace Velkas.Client.View.Entities;

/// <summary>An effect taken from the views pool that goes back by itself once it has played.</summary>
public sealed class PooledEffect : Component
{
    public string key = "";

    /// <summary>Seconds from activation to return.</summary>
    public float seconds = 1;

    float left;

    protected override void OnActivated() => left = seconds;

    protected override void OnFrame()
    {
        left -= stage.time.delta;
        if (left > 0)
            return;
        left = float.MaxValue;
        if (GameView.instance is { } view && key != "")
            view.viewsPool.Release(key, sceneObject);
        else
            sceneObject.Destroy();
    }
}
