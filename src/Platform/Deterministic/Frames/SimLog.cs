/*
 * Sends each line through Write, which drops it or hands it to the event's subscribers on the
 * caller's thread, while DebugLine decides beforehand whether an interpolated debug line is put
 * together at all.
 */
using System.Runtime.CompilerServices;

namespace Platform.Deterministic.Frames;

/// <summary>
/// Ordered by severity, because Write compares the values: at Warning (2), Info (1) is dropped and
/// Error (3) passes.
/// </summary>
public enum SimLogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>The simulation's log. It is output only: no rule may depend on it.</summary>
public static class SimLog
{
    public static event Action<SimLogLevel, string>? written;

    /// <summary>Lines below this level are dropped; debug lines are then not even formatted.</summary>
    internal static SimLogLevel level { get; set; } = SimLogLevel.Info;

    public static void Debug(string line) => Write(SimLogLevel.Debug, line);

    /// <summary>
    /// When the line is not wanted, the expressions in its braces are never evaluated, so they must
    /// have no side effects.
    /// </summary>
    public static void Debug(ref DebugLine line)
    {
        if (line.isWanted)
            Write(SimLogLevel.Debug, line.Finish());
    }

    public static void Info(string line) => Write(SimLogLevel.Info, line);

    public static void Warning(string line) => Write(SimLogLevel.Warning, line);

    public static void Error(string line) => Write(SimLogLevel.Error, line);

    static void Write(SimLogLevel lineLevel, string line)
    {
        if (lineLevel >= level)
            written?.Invoke(lineLevel, line);
    }

    [InterpolatedStringHandler]
    public ref struct DebugLine
    {
        DefaultInterpolatedStringHandler text;

        public DebugLine(int literalLength, int formattedCount, out bool wanted)
        {
            // Equality is enough only while Debug is the lowest level.
            isWanted = wanted = level == SimLogLevel.Debug;
            if (wanted)
                text = new DefaultInterpolatedStringHandler(literalLength, formattedCount);
        }

        internal bool isWanted { get; }

        public void AppendLiteral(string literal) => text.AppendLiteral(literal);

        public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

        /// <summary>
        /// Gives the pooled buffer back, so call it once, after the last append.
        /// </summary>
        internal string Finish() => text.ToStringAndClear();
    }
}
