using System.Numerics;
using Platform.Scene;
using Platform.Scene.Ui;

namespace Velkas.Content.Ui;

/// <summary>Slides a switch's knob to the side of its value and lights its track while it is on.</summary>
sealed class ToggleLook(Toggle toggle, ControlLook track, LayoutRect knob) : Component
{
    const float TravelPerSecond = 8;

    float position;

    protected override void OnStarted() => position = toggle.isOn ? 1 : 0;

    protected override void OnLateFrame()
    {
        position = Math.Clamp(position + (toggle.isOn ? 1 : -1) * TravelPerSecond * stage.time.unscaledDelta, 0, 1);
        knob.Pin(new Vector2(position, 0.5f));
        track.restingColor = toggle.isOn ? Theme.good : Theme.line;
    }
}
