namespace Platform.Relay;

/// <summary>
/// So much at once and so much a second after: what is taken comes back at a steady rate, up to the whole. A sender is
/// held to it over a window of a few seconds rather than over its lifetime, so that a burst now and then costs nothing.
/// </summary>
internal struct Allowance(double whole, double perSecond, double now)
{
    readonly double whole = whole;
    readonly double perSecond = perSecond;
    double left = whole;
    double at = now;

    /// <summary>Takes the amount if so much is left by now; otherwise takes nothing.</summary>
    public bool TryTake(double amount, double now)
    {
        Refill(now);
        if (amount > left)
            return false;
        left -= amount;
        return true;
    }

    /// <summary>Whether it has all come back, so that forgetting it changes nothing.</summary>
    public bool IsWhole(double now)
    {
        Refill(now);
        return left >= whole;
    }

    void Refill(double now)
    {
        if (now > at)
            left = Math.Min(whole, left + (now - at) * perSecond);
        at = Math.Max(at, now);
    }
}
