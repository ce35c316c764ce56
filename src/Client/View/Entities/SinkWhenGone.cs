using Platform.Deterministic.Sessions;
using Platform.SceneLink;

namespace Velkas.Client.View.Entities;

/// <summary>Lets a corpse sink into the ground while its view lingers, so that it never vanishes at once.</summary>
public sealed class SinkWhenGone : Component
{
    public SceneObject? body;

    /// <summary>Metres, over <see cref="seconds"/>, after a pause of <see cref="pause"/> seconds.</summary>
    public float depth = 1.2f, seconds = 1, pause;

    EntityView? entityView;
    float elapsed = -1;
    Vector3 start;

    protected override void OnCreated()
    {
        entityView = sceneObject.Get<EntityView>();
        entityView?.destroyed += OnGone;
    }

    protected override void OnDestroyed() => entityView?.destroyed -= OnGone;

    protected override void OnFrame()
    {
        if (elapsed < 0 || body == null)
            return;
        elapsed += stage.time.delta;
        float share = Math.Clamp((elapsed - pause) / seconds, 0, 1);
        body.localPosition = start - new Vector3(0, depth * share * share, 0);
    }

    void OnGone(SimulationGame _)
    {
        elapsed = 0;
        start = body?.localPosition ?? default;
    }
}
