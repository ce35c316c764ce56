using Zorv.Core.Events;

namespace Zorv.Core.Tasks;

public enum TaskState
{
    Init,
    Running,
    Complete,
    Failed,
    Disposed,
}

/// <summary>Work that may finish later than it starts, and announces each change as a <see cref="TaskEvent"/>.</summary>
public interface ITask : IHaveEvents, IDisposable
{
    TaskState state { get; }

    void Start();

    void Fail();
}

public interface ICompositeTask
{
    IEnumerable<ITask> subTasks { get; }

    bool AddTask(ITask task);
}
