/*
 * Runs a stack of iterators, innermost on top, one wait at a time. Advance checks whether the
 * present wait is over, then Step pulls the top iterator until one yields a wait that is not
 * nested. Finishing, failing and stopping all end in Stop, which leaves the owner's list and
 * disposes whatever is still stacked.
 */
namespace Platform.Scene.Routines;

/// <summary>A running sequence of steps and waits. Stopping it runs its <c>finally</c> blocks.</summary>
public sealed class Routine
{
    readonly Component owner;
    readonly Stack<IEnumerator<Wait>> steps = new();
    Wait wait;
    float secondsLeft;
    int waitFrame;
    bool isStepping;

    internal Routine(Component owner, IEnumerable<Wait> body)
    {
        this.owner = owner;
        steps.Push(body.GetEnumerator());
        (owner.routines ??= []).Add(this);
    }

    public bool isRunning { get; private set; } = true;

    internal bool waitsForEndOfFrame => wait.kind == WaitKind.EndOfFrame;

    public void Stop()
    {
        isRunning = false;
        owner.routines!.Remove(this);

        // An iterator cannot be disposed from inside its own step; Advance finishes the job.
        while (!isStepping && steps.TryPop(out IEnumerator<Wait>? unfinished))
        {
            try
            {
                unfinished.Dispose();
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }

    /// <summary>Runs up to the next wait, if the present one is over.</summary>
    internal void Advance(FrameTime time, bool isFirstStep = false)
    {
        isStepping = true;
        try
        {
            if (isRunning && (isFirstStep || IsWaitOver(time)))
                Step(time);
        }
        catch (Exception exception)
        {
            // The exception does not reach the outer iterators: the whole routine ends, and Stop
            // below disposes them.
            isRunning = false;
            Log.Error(exception);
        }

        isStepping = false;
        if (!isRunning)
            Stop();
    }

    /// <summary>
    /// Each call subtracts a whole delta, so it may run only once per frame. The frame that set a
    /// wait does not count towards it, except for EndOfFrame: Seconds(0.1) yielded in frame 7 with
    /// deltas of 0.05 ends in frame 9. The 1e-5 absorbs rounding.
    /// </summary>
    bool IsWaitOver(FrameTime time) => wait.kind switch
    {
        WaitKind.EndOfFrame => true,
        _ when time.frameCount == waitFrame => false,
        WaitKind.Seconds => (secondsLeft -= time.delta) <= 1e-5f,
        WaitKind.RealSeconds => (secondsLeft -= time.unscaledDelta) <= 1e-5f,
        WaitKind.Condition => ((Func<bool>)wait.subject!)(),
        _ => true,
    };

    void Step(FrameTime time)
    {
        while (isRunning && steps.TryPeek(out IEnumerator<Wait>? innermost))
        {
            if (!innermost.MoveNext())
            {
                // The outer iterator goes on in the same frame, so nesting costs no extra wait.
                steps.Pop().Dispose();
                continue;
            }

            wait = innermost.Current;
            if (wait.kind != WaitKind.Nested)
            {
                (secondsLeft, waitFrame) = (wait.seconds, time.frameCount);
                return;
            }

            steps.Push(((IEnumerable<Wait>)wait.subject!).GetEnumerator());
        }

        isRunning = false;
    }
}
