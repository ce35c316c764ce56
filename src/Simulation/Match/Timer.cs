namespace Velkas.Simulation.Match;

public static class Timer
{
    /// <summary>Runs a timer down, stopping at 0. True once it is there.</summary>
    public static bool CountDown(ref Fixed timer, Fixed deltaTime)
    {
        timer = FixedMath.Max(0, timer - deltaTime);
        return timer <= 0;
    }
}
