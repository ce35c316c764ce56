namespace Velkas.Client.App.Debug;

public sealed class AppVersionPanel : UiElement
{
    public Text buildNumberLabel = null!;

    protected override void OnActivated() => buildNumberLabel.text = $"v.{AppInfo.Version}.{AppInfo.BuildNumber}";
}
