/*
 * Swaps the shared DebugUtils.sink for one that keeps lines of other levels than Info; the field
 * initialiser saves the former sink for Dispose to restore.
 */
using Zorv.Core;

namespace TestSupport;

/// <summary>Collects the warnings and errors logged during a test.</summary>
public abstract class WatchesProblems : IDisposable
{
    protected readonly List<string> problems = [];
    readonly Action<DebugLevel, string> formerSink = DebugUtils.sink;

    protected WatchesProblems() => DebugUtils.sink = (level, line) =>
    {
        if (level != DebugLevel.Info)
            problems.Add(line);
    };

    public void Dispose() => DebugUtils.sink = formerSink;
}
