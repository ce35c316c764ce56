namespace Zorv.Engine.Timing;

/// <summary>Plays its object's animation and particles at the scale of <see cref="ZorvTime"/>.</summary>
public sealed class ZorvTimeWatcher : Component
{
    List<IPlayback> playbacks = [];

    // Unset at first, so that a watcher created while time stands still stops its object too.
    float? lastTimeScale;

    protected override void OnCreated()
    {
        playbacks = sceneObject.GetAll<IPlayback>();
        RefreshScale();
    }

    protected override void OnActivated() => RefreshScale();

    protected override void OnLateFrame() => RefreshScale();

    protected override void OnDestroyed()
    {
        Apply(1);
        playbacks.Clear();
    }

    void RefreshScale()
    {
        if (ZorvTime.timeScale != lastTimeScale)
            Apply(ZorvTime.timeScale);
    }

    void Apply(float scale)
    {
        lastTimeScale = scale;
        foreach (var playback in playbacks)
            playback.speed = scale;
    }
}
