namespace Platform.Scene.Animation;

/// <summary>A motion that a trigger plays once, over the controller's base motion.</summary>
/// <param name="apply">Adds to the pose, given the share of the clip that has played.</param>
/// <param name="holds">Stays at its end until another clip starts.</param>
/// <param name="endsOnlyBy">When set, the one trigger that may replace this clip.</param>
public sealed record AnimationClip(
    string trigger, float seconds, Action<Pose, float> apply, bool holds = false, string? endsOnlyBy = null)
{
    /// <summary>Told when the clip starts and when it ends, however it ends.</summary>
    public IClipBehaviour[] behaviours { get; init; } = [];
}

/// <summary>Something that a clip switches on while it plays, such as holding off an aim solver.</summary>
public interface IClipBehaviour
{
    void OnClipEnter(Animator animator);

    void OnClipExit(Animator animator);
}

/// <summary>A base motion driven by an animator's parameters, and the clips that its triggers play.</summary>
public sealed class AnimatorController(Action<Pose, Animator> baseMotion, params AnimationClip[] clips)
{
    internal Action<Pose, Animator> baseMotion { get; } = baseMotion;

    /// <summary>For logs and tools.</summary>
    public string name { get; init; } = "";

    /// <summary>The trigger of a clip that plays whenever the controller is put on an animator, such as a throw.</summary>
    public string? entryTrigger { get; init; }

    internal AnimationClip? Find(string trigger) => Array.Find(clips, clip => clip.trigger == trigger);
}
