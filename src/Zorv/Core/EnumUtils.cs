namespace Zorv.Core;

public static class EnumUtils
{
    public static int ToInt(Enum enumVal) => Convert.ToInt32(enumVal);

    public static byte ToByte(Enum enumVal) => Convert.ToByte(enumVal);

    /// <summary>The values in ascending numeric order, negatives first.</summary>
    public static IReadOnlyList<TEnum> GetAllValues<TEnum>() where TEnum : struct, Enum => Members<TEnum>.ascending;

    /// <summary>Accepts only the exact name of one member: no numbers, blanks or lists of names.</summary>
    public static bool TryParseValue<TEnum>(string? value, out TEnum result) where TEnum : struct, Enum
    {
        result = default;
        return value is not null && Members<TEnum>.byName.TryGetValue(value, out result);
    }

    public static TEnum ParseValue<TEnum>(string? valueStr, TEnum defaultValue = default) where TEnum : struct, Enum =>
        TryParseValue(valueStr, out TEnum result) ? result : defaultValue;

    static class Members<TEnum> where TEnum : struct, Enum
    {
        public static readonly TEnum[] ascending = [.. Enum.GetValues<TEnum>().Order()];
        public static readonly Dictionary<string, TEnum> byName = Enum.GetNames<TEnum>().ToDictionary(n => n, Enum.Parse<TEnum>);
    }
}
