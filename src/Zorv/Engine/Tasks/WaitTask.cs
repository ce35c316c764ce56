using Platform.Scene.Routines;

namespace Zorv.Engine.Tasks;

/// <summary>Completes after a delay in scaled seconds.</summary>
public class WaitTask(float delaySec) : HostRoutineTask
{
    protected override Routine StartWaiting(ZorvApplication host) => host.DelayedCall(Complete, delaySec);
}
