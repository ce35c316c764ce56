namespace Velkas.Client.View.Abilities;

/// <summary>Carries a heal beam's effect from the healer to the one healed.</summary>
public sealed class HealAllyBeamFxMover : Component
{
    Vector3 _start, _end;
    float _duration, _elapsed;
    bool _initialized;

    /// <param name="duration">Seconds; at least a hundredth.</param>
    public void Initialize(Vector3 start, Vector3 end, float duration)
    {
        (_start, _end, _duration, _elapsed, _initialized) = (start, end, MathF.Max(duration, 0.01f), 0, true);
        sceneObject.position = start;
    }

    protected override void OnFrame()
    {
        if (!_initialized)
            return;
        _elapsed += stage.time.delta;
        sceneObject.position = Vector3.Lerp(_start, _end, Math.Clamp(_elapsed / _duration, 0, 1));
    }
}
