/*
 * Samples or averages a list that stays public and replaceable, so both methods check for null and
 * empty on each call and answer 0.
 */
namespace Zorv.Core;

/// <summary>A piecewise linear curve through values spaced evenly over 0 to 1.</summary>
public sealed class LerpAmount : IClonable<LerpAmount>
{
    public List<float>? values;

    public LerpAmount()
    {
    }

    public LerpAmount(IEnumerable<float> values) => this.values = new List<float>(values);

    public LerpAmount(float a, float b) => values = [a, b];

    public LerpAmount(float amount) => values = [amount];

    public float GetAmount(float t)
    {
        if (values is null or [])
            return 0;
        if (values is [var only])
            return only;
        // The position counts in segments: for values 0, 10, 40 and t = 0.75 it is 0.75 / 0.5 =
        // 1.5, so the result is 10 + 0.5 * 30 = 25.
        var position = Math.Clamp(t, 0, 1) / (1f / (values.Count - 1));
        // At t = 1 the position is the last index, which has no right neighbour; the cap keeps
        // from + 1 in range.
        var from = Math.Min((int)position, values.Count - 2);
        return values[from] + (position - from) * (values[from + 1] - values[from]);
    }

    public float GetAverageAmount() => values is null or [] ? 0 : (float)values.Sum(value => (double)value) / values.Count;

    public LerpAmount MakeClone() => new() { values = CloneUtils.CloneListSimple(values) };
}
