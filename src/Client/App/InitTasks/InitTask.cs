namespace Velkas.Client.App.InitTasks;

/// <summary>A step of start-up, which runs once.</summary>
public abstract class InitTask : TaskBase
{
    public sealed override void Start()
    {
        if (state == TaskState.Init && TryStart())
            Run();
    }

    /// <summary>Must lead to <see cref="TaskBase.Complete"/> or <see cref="TaskBase.Fail"/>, now or later.</summary>
    protected abstract void Run();
}
