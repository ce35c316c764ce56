/*
 * Stateless helpers that turn simulation values into what the views show: colours, time texts and
 * vectors, plus a collision mask.
 */
namespace Velkas.Client.View;

public static class VisUtils
{
    public const int defaultEnvironmentCollisionMask = 1 << (int)LayerId.Default | MagicNumbers.obstaclesLayerMask;

    public static Color GetRarityColor(CardRarity rarity) => rarity switch
    {
        CardRarity.Common => new Color(0.7529412f, 0.7529412f, 0.7529412f),
        CardRarity.Rare => new Color(0.1215686f, 0.5529412f, 0.8392157f),
        CardRarity.Epic => new Color(0.6823530f, 0.2901961f, 0.7843137f),
        CardRarity.Legendary => new Color(0.8666667f, 0.7254902f, 0.1019608f),
        _ => Color.black,
    };

    /// <summary>The two largest units that the time needs.</summary>
    public static string FormatTime(int totalSeconds)
    {
        // Duration drops the sign so that the unit tests below see positive parts; the minus is
        // put back once in front. So -5 gives "-00:05", 3661 gives "01:01" in hours and minutes,
        // and 90061 gives "1:1" in days and hours.
        TimeSpan time = TimeSpan.FromSeconds(totalSeconds).Duration();
        return (totalSeconds < 0 ? "-" : "") + time switch
        {
            { Days: > 0 } => $"{time.Days}:{time.Hours}",
            { Hours: > 0 } => $"{time.Hours:00}:{time.Minutes:00}",
            _ => $"{time.Minutes:00}:{time.Seconds:00}",
        };
    }

    public static string FormatTimeWithText(int totalSeconds)
    {
        TimeSpan time = TimeSpan.FromSeconds(totalSeconds).Duration();
        // The switch binds tighter than the plus, so the sign precedes whichever text is chosen:
        // 59 gives "59s" and -3600 gives "-01h 00m".
        return (totalSeconds < 0 ? "-" : "") + time switch
        {
            { Days: > 0 } => $"{time.Days}d {time.Hours}h",
            { Hours: > 0 } => $"{time.Hours:00}h {time.Minutes:00}m",
            { Minutes: > 0 } => $"{time.Minutes:00}m {time.Seconds:00}s",
            _ => $"{time.Seconds:00}s",
        };
    }

    public static Vector3 ToVector3(RealPoint3d point) => new(point.x, point.y, point.z);
}
