namespace Velkas.Client.View.Markers;

/// <summary>Which camera world-anchored HUD elements project through.</summary>
public static class HudCameras
{
    /// <summary>The world camera while it is on; else the main camera, which in a match is the match camera.</summary>
    public static Camera? Find() =>
        CameraManager.instance?.worldCamera is { isRunning: true } world ? world : Camera.main;
}
