namespace Platform.Deterministic.Navigation;

/// <summary>
/// Notices that an agent is not getting on, which the grid cannot foresee: other units and placed entities are not in it. The
/// agent then steps aside for a while, to one side and then the other, and in the end gives up.
/// </summary>
internal struct Progress
{
    private const int TicksPerCheck = 30;
    private const int MaxSetbacks = 5;

    /// <summary>A setback this many metres from the last one is a new trouble.</summary>
    private const int ClearOfTrouble = 10;

    private FixedVector2 checkpoint, lastSetback;
    private int ticks, setbacks, asideTicks;

    public readonly bool hasStarted => ticks > 0;
    public readonly bool isHopeless => setbacks > MaxSetbacks;

    /// <summary>Returns true when a step aside has just ended, so that the path should be searched again.</summary>
    public bool Track(FixedVector2 position, bool isHeldStill)
    {
        if (ticks++ == 0 || isHeldStill || asideTicks > 0)
        {
            checkpoint = position;
            ticks = 1;
            return asideTicks > 0 && --asideTicks == 0;
        }
        if (ticks <= TicksPerCheck)
            return false;
        if (FixedVector2.Distance(position, checkpoint) < Fixed.Ratio(15, 100))
        {
            if (FixedVector2.Distance(position, lastSetback) > ClearOfTrouble)
                setbacks = 0;
            lastSetback = position;
            asideTicks = ++setbacks * TicksPerCheck / 2;
        }
        checkpoint = position;
        ticks = 1;
        return false;
    }

    /// <summary>Passing a waypoint forgives earlier setbacks.</summary>
    public void Forgive() => setbacks = 0;

    public readonly FixedVector2 Steer(FixedVector2 direction)
    {
        if (asideTicks == 0)
            return direction;
        var right = new FixedVector2(direction.y, -direction.x);
        return (direction / 4 + (setbacks % 2 == 1 ? right : -right)).normalized;
    }
}
