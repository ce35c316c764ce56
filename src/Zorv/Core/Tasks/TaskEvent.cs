/*
 * Reports a task's change of state by number, holding the task weakly so that a stored event does
 * not keep it alive.
 */
using Zorv.Core.Events;

namespace Zorv.Core.Tasks;

public enum TaskEventType
{
    /// <summary>
    /// The members count up from here, so TaskInit is 20001 and TaskFailed 20004.
    /// </summary>
    _First = 20000,
    TaskInit,
    TaskStarted,
    TaskComplete,
    TaskFailed,
}

public sealed class TaskEvent : IEvent
{
    readonly WeakRef<ITask> source;

    public TaskEvent(TaskEventType eventType, ITask task)
    {
        this.eventType = (int)eventType;
        source.Set(task);
    }

    public int eventType { get; }
    public ITask? task => source.Obj;
}
