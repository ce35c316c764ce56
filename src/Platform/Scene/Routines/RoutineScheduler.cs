/*
 * Start runs a routine up to its first wait inside the call; later, two passes per frame share the
 * list according to each routine's present wait. Stopped routines stay listed until the
 * end-of-frame pass, which keeps indices valid meanwhile.
 */
namespace Platform.Scene.Routines;

/// <summary>Resumes the stage's routines in the order they were started.</summary>
sealed class RoutineScheduler(FrameTime time)
{
    readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.isDestroyed || !owner.sceneObject.isActiveInHierarchy)
        {
            Log.Warning($"A routine cannot start on the inactive object '{owner.sceneObject.name}'");
            routine.Stop();
            return routine;
        }

        // Listed before its first step, so routines started within that step come after it.
        routines.Add(routine);
        routine.Advance(time, isFirstStep: true);
        return routine;
    }

    public void Resume() => ResumeThose(waitingForEndOfFrame: false);

    public void ResumeAtEndOfFrame()
    {
        ResumeThose(waitingForEndOfFrame: true);
        routines.RemoveAll(routine => !routine.isRunning);
    }

    void ResumeThose(bool waitingForEndOfFrame)
    {
        // The count is taken beforehand, so routines started during this pass are not advanced
        // again by it.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].waitsForEndOfFrame == waitingForEndOfFrame)
                routines[i].Advance(time);
        }
    }
}
