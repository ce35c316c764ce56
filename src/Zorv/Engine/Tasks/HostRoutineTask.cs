using Platform.Scene.Routines;
using Zorv.Core.Tasks;

namespace Zorv.Engine.Tasks;

/// <summary>A task that waits in a routine of the application host, and stops it when disposed.</summary>
public abstract class HostRoutineTask : TaskBase
{
    Routine? waitRoutine;

    public override void Start()
    {
        if (!TryStart())
            return;
        waitRoutine?.Stop();
        waitRoutine = StartWaiting(ZorvApplication.instance ?? throw new InvalidOperationException($"{this} needs a host"));
    }

    public override void Dispose()
    {
        waitRoutine?.Stop();
        waitRoutine = null;
        base.Dispose();
    }

    protected abstract Routine StartWaiting(ZorvApplication host);
}
