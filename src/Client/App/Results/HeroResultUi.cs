namespace Velkas.Client.App.Results;

/// <summary>The experience one hero gained, floating up from where it stands on the result screen.</summary>
public sealed class HeroResultUi : UiElement
{
    public Text addExpText = null!;
    public FloatingNumber floatingNumber = null!;

    /// <summary>"{0}" stands for the experience.</summary>
    public string format = "+{0}";

    /// <param name="screenPoint">The hero's feet on screen, in pixels.</param>
    public static HeroResultUi Spawn(ViewTemplate template, LayoutRect area, Vector2 screenPoint, int exp)
    {
        HeroResultUi ui = Create<HeroResultUi>(template, area.sceneObject);
        ui.addExpText.text = string.Format(ui.format, exp);
        ui.floatingNumber.Play(area.ScreenToLocal(screenPoint));
        return ui;
    }
}
