namespace Platform.Deterministic.Navigation;

/// <summary>
/// Notices that an agent is not getting on, which the grid cannot foresee: other units and placed entities are not in it. The
/// agent then steps aside for a while, to one side and then the other, and in the end gives up.
/// </summary>
internal struct Progress
{
    private const int TicksPerCheck = 30;
    private const int MaxSetbacks = 5;

    private FixedVector2 checkpoint;
    private int ticks, setbacks, asideTicks;

    public readonly bool hasStarted => ticks > 0;
    public readonly bool isHopeless => setbacks > MaxSetbacks;

    /// <summary>Returns true when a step aside has just ended, so that the path should be searched again.</summary>
    public bool Track(FixedVector2 position)
    {
        if (ticks++ == 0)
            checkpoint = position;
        if (asideTicks > 0)
        {
            checkpoint = position;
            ticks = 1;
            return --asideTicks == 0;
        }
        if (ticks <= TicksPerCheck)
            return false;
        if (FixedVector2.Distance(position, checkpoint) < Fixed.Ratio(15, 100))
            asideTicks = ++setbacks * TicksPerCheck / 2;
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
