namespace Velkas.Client.App.Settings;

/// <summary>The player's settings, which live in the preferences and not in the progress file.</summary>
public sealed class SettingsFeature : AppFeatureBase
{
    const string AutoFireKey = "autoFire";
    const string RegionKey = "region";

    public bool GetAutoFire() => stage.preferences.GetInt(AutoFireKey, PlatformUtils.IsMobilePlatform() ? 1 : 0) != 0;

    public void SetAutoFire(bool autoFire) => stage.preferences.SetInt(AutoFireKey, autoFire ? 1 : 0);

    /// <summary>The relay region's id; empty for the automatic choice.</summary>
    public string GetRegion() => stage.preferences.GetString(RegionKey);

    public void SetRegion(string region) => stage.preferences.SetString(RegionKey, region);
}
