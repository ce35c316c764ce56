/*
 * Keeps its tasks in a list whose head is the current one. Start runs the head, whose completion
 * event removes it and starts the next, until an empty list completes the queue. A failed task
 * either fails the queue or is passed over, depending on the mode. With autoRestart the queue
 * survives completion and starts again when a task is added to its empty list.
 */
using Zorv.Core.Events;

namespace Zorv.Core.Tasks;

public enum TaskQueueMode
{
    FailOnAnyTask,
    NeverFail,
}

/// <summary>Runs its tasks one after another and completes when none is left. A task's exception is not caught.</summary>
public class TaskQueue : TaskBase, ICompositeTask
{
    readonly List<ITask> tasks = [];

    public TaskQueue(TaskQueueMode mode, bool autoRestart = false, bool keepAlive = false)
    {
        this.mode = mode;
        this.autoRestart = autoRestart;
        // An auto-restarting queue must stay alive, since a disposed one accepts no tasks.
        this.keepAlive = autoRestart || keepAlive;
    }

    public TaskQueueMode mode { get; }

    /// <summary>Whether the queue starts itself when it is given a task while it has none.</summary>
    public bool autoRestart { get; }

    public IEnumerable<ITask> subTasks => tasks;
    public ITask? currentTask => isEmpty ? null : tasks[0];
    public bool isEmpty => tasks.Count == 0;

    public bool AddTask(ITask task)
    {
        if (isDisposed || task.state == TaskState.Disposed)
            return false;
        // A finished task that is not disposed can be started again, so an auto-restarting queue
        // accepts it.
        if (!autoRestart && task.state is TaskState.Complete or TaskState.Failed)
            return false;

        // Listeners go on before any start, because a SimpleTask completes within Start and its
        // event would otherwise be missed.
        task.events.AddListener(TaskEventType.TaskComplete, OnInnerTaskComplete);
        task.events.AddListener(TaskEventType.TaskFailed, OnInnerTaskFailed);
        // Read before the Add, after which isEmpty is false.
        var wasIdle = autoRestart && isEmpty;
        tasks.Add(task);
        if (wasIdle)
            Start();
        return true;
    }

    public void AddSimpleTask(Action taskAction, string? taskName = null) => AddTask(new SimpleTask(taskAction, taskName));

    public void AddSimpleAsyncTask(Action<Action, Action> taskAction, string? taskName = null) =>
        AddTask(new SimpleAsyncTask(taskAction, taskName));

    /// <summary>Takes the task off the list without failing or disposing it.</summary>
    public void RemoveTask(ITask task)
    {
        if (tasks.Remove(task))
            StopListening(task);
    }

    public override void Start()
    {
        base.Start();
        // A listener of TaskStarted may have ended the queue during base.Start.
        if (state == TaskState.Running)
            TryStartNextTask();
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        // Marks the queue disposed first, so a listener that reacts by calling Dispose or AddTask
        // is turned away.
        base.Dispose();
        // The copy lets listeners of a task remove tasks from the list during the loop.
        foreach (var task in tasks.ToArray())
        {
            // Disposing a running task raises TaskFailed, which must no longer reach this queue.
            StopListening(task);
            task.Dispose();
        }
        tasks.Clear();
    }

    void TryStartNextTask()
    {
        if (currentTask is { } next)
            next.Start();
        else
            Complete();
    }

    void OnInnerTaskComplete(IEvent e) => MovePast(ListedTaskOf(e));

    void OnInnerTaskFailed(IEvent e)
    {
        var task = ListedTaskOf(e);
        // Without keepAlive, Fail disposes the queue and with it the tasks still listed, including
        // the failed one.
        if (mode == TaskQueueMode.FailOnAnyTask)
            Fail();
        else
            MovePast(task);
    }

    void MovePast(ITask task)
    {
        // Read before the removal, which changes the head. A task that ends out of turn is only
        // removed, and the current one carries on.
        var wasCurrent = state == TaskState.Running && task == currentTask;
        RemoveTask(task);
        if (wasCurrent)
            TryStartNextTask();
    }

    ITask ListedTaskOf(IEvent e) =>
        e is TaskEvent { task: { } task } && tasks.Contains(task)
            ? task
            : throw new InvalidOperationException($"{this} heard from a task it does not list.");

    void StopListening(ITask task)
    {
        task.events.RemoveListener(TaskEventType.TaskComplete, OnInnerTaskComplete);
        task.events.RemoveListener(TaskEventType.TaskFailed, OnInnerTaskFailed);
    }
}
