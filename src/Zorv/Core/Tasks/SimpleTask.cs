/*
 * Wraps a synchronous action as a task, so it can wait its turn in a queue. An exception from the
 * action leaves Start before Complete runs, with the task still Running.
 */
namespace Zorv.Core.Tasks;

/// <summary>Runs an action and completes, all within <see cref="Start"/>.</summary>
public class SimpleTask(Action taskAction, string? taskName = null) : TaskBase
{
    Action? taskAction = taskAction;

    public override void Start()
    {
        if (!TryStart())
            return;
        taskAction?.Invoke();
        Complete();
    }

    public override void Dispose()
    {
        base.Dispose();
        taskAction = null;
    }

    public override string ToString() => Describe(taskName);
}
