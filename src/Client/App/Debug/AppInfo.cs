namespace Velkas.Client.App.Debug;

public static class AppInfo
{
    public const string ProductName = "Velkas";

    /// <summary>Plain numbers with no suffix: every save stores it, and loading compares it.</summary>
    public static string Version => assemblyVersion?.ToString(3) ?? "";

    public static string BuildNumber
    {
        get
        {
            if (assemblyVersion is { Revision: >= 0 } version)
                return version.Revision.ToString();
            Log.Warning("Failed to get platform build number: the assembly has none");
            return "Unknown";
        }
    }

    static System.Version? assemblyVersion => typeof(AppInfo).Assembly.GetName().Version;
}
