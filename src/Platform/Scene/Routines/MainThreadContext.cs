using System.Collections.Concurrent;
using System.Threading;

namespace Platform.Scene.Routines;

/// <summary>Brings the continuations of awaits, from any thread, back into the frame loop.</summary>
sealed class MainThreadContext : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback callback, object? state)> posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>What is posted meanwhile waits for the next frame, so a yielding loop cannot stall this one.</summary>
    public void RunPosted()
    {
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out var next); left--)
        {
            try
            {
                next.callback(next.state);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }
}
