using Platform.Scene.Animation;

namespace Velkas.Client.View.Entities;

/// <summary>
/// Chooses a unit's animator controller among those that weapons and abilities ask for. The highest priority wins; among
/// equal ones the source that asked first keeps it. With no request the default controller shows.
/// </summary>
public sealed class AnimatorControllerOverride : Component
{
    public const string WeaponSource = "Weapon";

    public Animator? animator;
    public AnimatorController? defaultController;

    // Insertion order decides ties, so the table keeps its entries in a list.
    readonly List<(object source, int priority, AnimatorController controller)> _overrides = [];
    AnimatorController? _lastAppliedController;
    object? _currentSource;

    public bool HasActiveOverride => _overrides.Count > 0;

    public object? CurrentOverrideSource => _currentSource;

    public bool IsCurrentOverrideSource(object? source) => source switch
    {
        null or "" => false,
        string name => _currentSource is string current && current == name,
        _ => Equals(source, _currentSource),
    };

    public void SetDefaultController(AnimatorController? controller)
    {
        defaultController = controller;
        Apply();
    }

    /// <summary>No controller means the source asks for nothing any more.</summary>
    public void SetOverride(object source, int priority, AnimatorController? controller)
    {
        if (controller == null)
        {
            ClearOverride(source);
            return;
        }

        int index = IndexOf(source);
        if (index >= 0)
            _overrides[index] = (source, priority, controller);
        else
            _overrides.Add((source, priority, controller));
        Apply();
    }

    public void ClearOverride(object source)
    {
        int index = IndexOf(source);
        if (index < 0)
            return;
        _overrides.RemoveAt(index);
        Apply();
    }

    /// <summary>Puts the winner on the animator only when it changed, so a running clip is not cut for nothing.</summary>
    public void Apply()
    {
        if (animator == null)
            return;
        AnimatorController? shown = defaultController;
        object? winner = null;
        int best = int.MinValue;
        foreach ((object source, int priority, AnimatorController controller) in _overrides)
        {
            if (priority > best)
                (winner, best, shown) = (source, priority, controller);
        }

        _currentSource = winner;
        if (shown == _lastAppliedController)
            return;
        _lastAppliedController = shown;
        animator.controller = shown;
    }

    protected override void OnCreated()
    {
        animator ??= sceneObject.Get<Animator>();
        defaultController ??= animator?.controller;
    }

    int IndexOf(object source) => _overrides.FindIndex(entry => Equals(entry.source, source));
}
