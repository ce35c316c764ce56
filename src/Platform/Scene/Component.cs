using Platform.Scene.Routines;

namespace Platform.Scene;

/// <summary>A piece of behaviour on a scene object. An exception from any hook is logged and the frame goes on.</summary>
public abstract class Component : IDestroyable
{
    SceneObject? owner;
    bool ownEnabled = true;
    bool isActivated;
    bool hasRunDestroyHooks;
    bool isDestroyRequested;

    public SceneObject sceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is on no object yet");

    public Stage stage => sceneObject.stage;

    public bool isEnabled
    {
        get => ownEnabled;
        set
        {
            ownEnabled = value;
            RefreshActivity();
        }
    }

    /// <summary>Enabled, on an active object and not doomed: the condition for frame callbacks.</summary>
    public bool isRunning => isActivated && !isDoomed;

    public bool isDoomed => isDestroyRequested || isDestroyed || owner is { isDoomed: true };

    public bool isDestroyed { get; private set; }

    internal bool isCreated { get; private set; }

    internal bool isStarted { get; private set; }

    internal List<Routine>? routines { get; set; }

    /// <summary>Destroys this component alone, at the end of the frame.</summary>
    public void Destroy()
    {
        if (isDestroyRequested || isDestroyed)
            return;
        isDestroyRequested = true;
        stage.destruction.Request(this);
    }

    /// <summary>Runs the steps at once up to their first wait. They end when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => stage.routines.Start(this, steps);

    public void StopRoutines()
    {
        while (routines is [.., Routine last])
            last.Stop();
    }

    internal void AttachTo(SceneObject target)
    {
        if (owner != null)
            throw new InvalidOperationException($"{GetType().Name} is already on '{owner.name}'");
        owner = target;
        Run(Hook.Attached);
        RefreshActivity();
    }

    // Every test reads the current state, because each hook may change it again.
    internal void RefreshActivity()
    {
        if (owner == null || hasRunDestroyHooks)
            return;
        if (!isCreated && owner.isActiveInHierarchy)
        {
            isCreated = true;
            stage.hooks.Register(this);
            Run(Hook.Created);
        }

        if (!owner.isActiveInHierarchy)
            StopRoutines();
        if (isActivated == (ownEnabled && owner.isActiveInHierarchy))
            return;
        isActivated = !isActivated;
        if (isActivated && !isStarted)
            stage.hooks.QueueStart(this);
        Run(isActivated ? Hook.Activated : Hook.Deactivated);
    }

    internal void Start()
    {
        isStarted = true;
        Run(Hook.Started);
    }

    internal void RunDestroyHooks()
    {
        if (hasRunDestroyHooks)
            return;
        isEnabled = false;
        hasRunDestroyHooks = true;
        StopRoutines();
        if (isCreated)
            Run(Hook.Destroyed);
    }

    internal void MarkDestroyed()
    {
        isDestroyed = true;
        StopRoutines();
    }

    internal void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.Animate: OnAnimate(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.Quit: OnQuit(); break;
                case Hook.Attached: OnAttached(); break;
                case Hook.Created: OnCreated(); break;
                case Hook.Activated: OnActivated(); break;
                case Hook.Started: OnStarted(); break;
                case Hook.Deactivated: OnDeactivated(); break;
                case Hook.Destroyed: OnDestroyed(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    /// <summary>Inside <see cref="SceneObject.Add{T}(T)"/>, also on an inactive object or in a half-built template.</summary>
    protected virtual void OnAttached() { }

    /// <summary>Once, when the object is first active in the hierarchy.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnActivated() { }

    /// <summary>Once, before the first frame callback.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After the frame callbacks and routines, before the late ones: for what poses things.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDeactivated() { }

    /// <summary>Reaches every component that was created, also on an object that is inactive by now.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The program is ending; every object is still alive.</summary>
    protected virtual void OnQuit() { }
}
