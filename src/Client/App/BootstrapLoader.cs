namespace Velkas.Client.App;

/// <summary>The first scene's only behaviour: it replaces that scene with the main one.</summary>
public sealed class BootstrapLoader : Component
{
    public const string SceneAddress = "Bootstrap";
    public const string MainSceneAddress = "main";

    protected override async void OnStarted()
    {
        try
        {
            await stage.scenes.LoadSingle(MainSceneAddress);
        }
        catch (Exception exception)
        {
            Log.Error($"[BootstrapLoader] Failed to load main scene: {exception}");
        }
    }
}
