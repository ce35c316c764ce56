/*
 * Runs a host routine that waits for the condition and then calls Complete; disposing the task
 * drops the condition and stops the routine.
 */
using Platform.Scene.Routines;

namespace Zorv.Engine.Tasks;

/// <summary>Completes when a condition, tested once per frame, holds.</summary>
public class WaitUntilTask(Func<bool> isCompleteFunc) : HostRoutineTask
{
    Func<bool>? isCompleteFunc = isCompleteFunc;

    public override void Dispose()
    {
        isCompleteFunc = null;
        base.Dispose();
    }

    protected override Routine StartWaiting(ZorvApplication host) => host.StartRoutine(CompleteWhen(isCompleteFunc!));

    /// <summary>
    /// Takes the condition as an argument, so the routine does not depend on the field that Dispose
    /// clears.
    /// </summary>
    IEnumerable<Wait> CompleteWhen(Func<bool> condition)
    {
        yield return Wait.Until(condition);
        Complete();
    }
}
