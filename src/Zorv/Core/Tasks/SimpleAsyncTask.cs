namespace Zorv.Core.Tasks;

/// <summary>Hands its action two callbacks, complete and fail; the action calls one of them, now or later.</summary>
public class SimpleAsyncTask(Action<Action, Action> taskAction, string? taskName = null) : TaskBase
{
    Action<Action, Action>? taskAction = taskAction;

    public override void Start()
    {
        if (TryStart())
            taskAction?.Invoke(Complete, Fail);
    }

    public override void Dispose()
    {
        base.Dispose();
        taskAction = null;
    }

    public override string ToString() => Describe(taskName);
}
