namespace Platform.Scene.Animation;

/// <summary>Poses a jointed model with a controller that can be swapped at any time. Unknown triggers are ignored.</summary>
public sealed class Animator : Component, IPlayback
{
    /// <summary>How fast, per second, joints close in on their pose. It hides the cut between two clips.</summary>
    const float BlendRate = 28;

    readonly Dictionary<string, float> parameters = [];
    AnimationClip? clip;
    float clipTime;

    public Pose pose { get; } = new();
    public float speed { get; set; } = 1;
    public float time { get; private set; }

    /// <summary>A swap ends the running clip, unless that one waits for a trigger of its own.</summary>
    public AnimatorController? controller
    {
        get;
        set
        {
            field = value;
            if (clip?.endsOnlyBy == null)
                Play(value?.entryTrigger is { } entry ? value.Find(entry) : null);
        }
    }

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => parameters[name] = value;

    public void SetBool(string name, bool value) => parameters[name] = value ? 1 : 0;

    public void SetTrigger(string name)
    {
        if ((clip?.endsOnlyBy ?? name) == name && controller?.Find(name) is { } next)
            Play(next);
    }

    /// <summary>Shows the current pose at once, as for a still picture.</summary>
    public void Settle() => Show(1);

    protected override void OnDeactivated()
    {
        Play(null);
        parameters.Clear();
    }

    protected override void OnAnimate()
    {
        var step = stage.time.delta * speed;
        time += step;
        clipTime += step;
        if (clip is { holds: false } && clipTime > clip.seconds)
            Play(null);
        Show(1 - MathF.Exp(-BlendRate * step));
    }

    void Play(AnimationClip? next)
    {
        AnimationClip? ended = clip;
        (clip, clipTime) = (next, 0);
        foreach (IClipBehaviour behaviour in ended?.behaviours ?? [])
            behaviour.OnClipExit(this);
        foreach (IClipBehaviour behaviour in next?.behaviours ?? [])
            behaviour.OnClipEnter(this);
    }

    void Show(float blend)
    {
        controller?.baseMotion(pose, this);
        clip?.apply(pose, MathF.Min(clipTime / clip.seconds, 1));
        pose.Show(blend);
    }
}
