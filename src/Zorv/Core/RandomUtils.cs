using System.Security.Cryptography;
using System.Text;
using System.Threading;

namespace Zorv.Core;

/// <summary>
/// Random choices. A null generator means <see cref="SharedRandom"/>. Seeded rewards depend on the number and order of the
/// draws made here, so neither may change.
/// </summary>
public static class RandomUtils
{
    static readonly AsyncLocal<Random?> seeded = new();

    /// <summary>The process-wide generator, unless <see cref="Seed"/> gave this flow of work its own.</summary>
    public static Random SharedRandom => seeded.Value ?? Random.Shared;

    /// <summary>Makes every unseeded choice made from here on, and in what this code goes on to run, repeat from run to run.</summary>
    public static void Seed(int seed) => seeded.Value = new Random(seed);

    public static int GetInRange(int minInclusive, int maxInclusive, Random? random = null)
    {
        ArgumentOutOfRangeException.ThrowIfEqual(maxInclusive, int.MaxValue);
        return (random ?? SharedRandom).Next(minInclusive, maxInclusive + 1);
    }

    public static float GetInRange(float min, float max, Random? random = null) =>
        (float)(min + (random ?? SharedRandom).NextDouble() * (max - min));

    /// <summary>The radius is uniform, not the area, so cells near the centre are likelier.</summary>
    public static CellPoint GetInRadius(int minRadius = 0, int maxRadius = 1, Random? random = null)
    {
        var radius = GetInRange(minRadius, maxRadius, random);
        var angle = NextAngle(random);
        return new CellPoint((int)Math.Round(Math.Cos(angle) * radius), (int)Math.Round(Math.Sin(angle) * radius));
    }

    public static RealPoint GetInRadius(float minRadius = 0, float maxRadius = 1, Random? random = null)
    {
        var radius = GetInRange(minRadius, maxRadius, random);
        var angle = NextAngle(random);
        return new RealPoint((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
    }

    /// <summary>An even size spans one cell more than it says, to stay centred.</summary>
    public static CellPoint GetInRect(CellPoint center, int sizeX, int sizeZ, Random? random = null)
    {
        var halfX = (int)(sizeX * 0.5f);
        var halfZ = (int)(sizeZ * 0.5f);
        return GetInRect(center.x - halfX, center.z - halfZ, center.x + halfX, center.z + halfZ, random);
    }

    public static CellPoint GetInRect(int x0, int z0, int x1, int z1, Random? random = null)
    {
        var x = GetInRange(Math.Min(x0, x1), Math.Max(x0, x1), random);
        var z = GetInRange(Math.Min(z0, z1), Math.Max(z0, z1), random);
        return new CellPoint(x, z);
    }

    /// <summary>The wheel has total + 1 outcomes; the extra one goes to the first item, even when its weight is 0.</summary>
    public static T? ChanceRoulette<T>(IReadOnlyList<T> data, IReadOnlyList<int> weights, Random? random = null)
    {
        var index = Spin(weights, random);
        return index < 0 ? default : data[index];
    }

    public static T? ChanceRoulette<T>(IEnumerable<KeyValuePair<T, int>> data, Random? random = null)
    {
        var index = Spin(data.Select(pair => pair.Value), random);
        return index < 0 ? default : data.ElementAt(index).Key;
    }

    public static T? RandomElement<T>(IEnumerable<T>? enumerable, Random? random = null)
    {
        var items = enumerable as IReadOnlyCollection<T> ?? enumerable?.ToList();
        return items is null || items.Count == 0 ? default : RandomListElement(items, random);
    }

    public static T? RandomElement<T>(IEnumerable<T>? enumerable, T except, Random? random = null) =>
        RandomElement(enumerable?.Where(element => !Equals(element, except)), random);

    /// <summary>Throws for an empty sequence.</summary>
    public static T RandomListElement<T>(IEnumerable<T> list, Random? random = null) =>
        list.ElementAt((random ?? SharedRandom).Next(list.Count()));

    public static TValue? RandomDictElement<TKey, TValue>(IReadOnlyDictionary<TKey, TValue>? dict, Random? random = null) =>
        RandomElement(dict?.Values, random);

    public static T RandomEnumValue<T>(Random? random = null) where T : struct, Enum =>
        LowestDraw(EnumUtils.GetAllValues<T>(), random);

    public static T RandomEnumValueExceptOne<T>(T except, Random? random = null) where T : struct, Enum =>
        LowestDraw(EnumUtils.GetAllValues<T>().Where(value => !value.Equals(except)), random);

    public static void Shuffle<T>(IList<T> list, Random? rnd = null)
    {
        for (var n = list.Count; n > 1; n--)
        {
            var k = (rnd ?? SharedRandom).Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    public static int GetSeedFromString(string str)
    {
        var seed = 0;
        foreach (var digestByte in SHA256.HashData(Encoding.Unicode.GetBytes(str)))
            seed = (digestByte ^ (seed >> 29)) | (seed << 3);
        return seed;
    }

    static double NextAngle(Random? random) => (random ?? SharedRandom).NextDouble() * Math.PI * 2;

    static int Spin(IEnumerable<int> weights, Random? random)
    {
        var draw = (random ?? SharedRandom).Next(checked(weights.Sum() + 1));
        var runningSum = 0f;
        return weights.IndexOf(weight => (runningSum += weight) >= draw);
    }

    static T LowestDraw<T>(IEnumerable<T> values, Random? random) where T : struct =>
        values.Select(value => (value, key: (random ?? SharedRandom).Next())).OrderBy(pair => pair.key).FirstOrDefault().value;
}
