/*
 * Checks that an interpolated debug line evaluates none of its holes while its level is off, and
 * all of them once it is on.
 */
using Platform.Deterministic.Frames;

namespace Deterministic.Tests.Frames;

public class SimLogTests
{
    [Fact]
    public void Debug_lines_are_formatted_only_while_their_level_is_on()
    {
        var value = new Counted();
        List<string> lines = [];
        Action<SimLogLevel, string> listen = (_, line) => lines.Add(line);
        SimLogLevel before = SimLog.level;
        SimLog.written += listen;
        try
        {
            SimLog.level = SimLogLevel.Info;
            // The two joined strings act as one interpolated string, so the call to Next in a hole
            // is skipped along with the formatting.
            SimLog.Debug($"hit {value} for {value.Next()}" + $" and {value}");
            Assert.Equal((0, 0), (value.formatted, value.calls));
            Assert.DoesNotContain(lines, line => line.StartsWith("hit"));

            SimLog.level = SimLogLevel.Debug;
            SimLog.Debug($"hit {value} for {value.Next()}" + $" and {value}");
            Assert.Equal((2, 1), (value.formatted, value.calls));
            // Next gives 1 here because the silent line never called it.
            Assert.Contains("hit counted for 1 and counted", lines);
        }
        finally
        {
            // Level and listeners are static and would leak into other tests, even after a failed
            // assertion.
            SimLog.written -= listen;
            SimLog.level = before;
        }
    }

    sealed class Counted
    {
        public int formatted, calls;

        public int Next() => ++calls;

        public override string ToString()
        {
            formatted++;
            return "counted";
        }
    }
}
