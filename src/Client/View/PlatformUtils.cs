namespace Velkas.Client.View;

public static class PlatformUtils
{
    /// <summary>True everywhere: the on-screen controls and the mobile defaults, such as auto-fire, always apply.</summary>
    public static bool IsMobilePlatform() => true;
}
