using Zorv.Core.Events;

namespace Zorv.Core.Tasks;

public abstract class TaskBase : ITask
{
    public string? debugName;

    /// <summary>Unless set, the task disposes itself as soon as it completes or fails.</summary>
    public bool keepAlive;

    public EventMessenger events { get; } = new();
    public bool isDisposed { get; private set; }
    public TaskState state { get; private set; }

    public virtual void Start() => TryStart();

    public virtual void Fail() => Finish(TaskState.Failed, TaskEventType.TaskFailed);

    public virtual void Complete()
    {
        // A completion callback that outlived its task is a programming error.
        ObjectDisposedException.ThrowIf(isDisposed, this);
        Finish(TaskState.Complete, TaskEventType.TaskComplete);
    }

    public virtual void ResetState()
    {
        if (!isDisposed)
            Enter(TaskState.Init, TaskEventType.TaskInit);
    }

    public virtual void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        if (state == TaskState.Running)
            Enter(TaskState.Failed, TaskEventType.TaskFailed);
        state = TaskState.Disposed;
        events.Dispose();
    }

    public override string ToString() => $"[{GetType().Name} {debugName}]";

    /// <summary>
    /// The base step of <see cref="Start"/>. An override does its work only when this answers true: the task was neither
    /// running nor disposed, and no listener ended it on hearing that it started.
    /// </summary>
    protected bool TryStart()
    {
        if (isDisposed || state == TaskState.Running)
            return false;
        Enter(TaskState.Running, TaskEventType.TaskStarted);
        return state == TaskState.Running;
    }

    protected string Describe(string? taskName) => taskName == null ? $"[{GetType().Name}]" : $"[{GetType().Name} {taskName}]";

    void Finish(TaskState outcome, TaskEventType eventType)
    {
        if (state is TaskState.Init or TaskState.Running)
            Enter(outcome, eventType);
        if (!keepAlive)
            Dispose();
    }

    void Enter(TaskState next, TaskEventType eventType)
    {
        state = next;
        events.Raise(new TaskEvent(eventType, this));
        // The event holds the task weakly; it must outlive its own listeners.
        GC.KeepAlive(this);
    }
}
