namespace Velkas.Client.View;

public static class VisUtils
{
    /// <summary>The two largest units that the time needs.</summary>
    public static string FormatTime(int totalSeconds)
    {
        TimeSpan time = TimeSpan.FromSeconds(totalSeconds).Duration();
        return (totalSeconds < 0 ? "-" : "") + time switch
        {
            { Days: > 0 } => $"{time.Days}:{time.Hours}",
            { Hours: > 0 } => $"{time.Hours:00}:{time.Minutes:00}",
            _ => $"{time.Minutes:00}:{time.Seconds:00}",
        };
    }

    public static Vector3 ToVector3(RealPoint3d point) => new(point.x, point.y, point.z);
}
