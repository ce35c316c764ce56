/*
 * Moves the face's colour and scale a share of the way towards the button's current state each
 * late frame, so no timer is kept; activation uses a share of 1 and jumps there.
 */
using Velkas.Client.App.Common;

namespace Velkas.Content.GameUi;

/// <summary>Eases a held button's face: lit under the pointer, sunk while held.</summary>
public sealed class HoldButtonLook(UiButton button, Image face) : Component
{
    const float EasePerSecond = 24;
    const float PressedScale = 0.94f;

    public Color restingColor { get; set; } = face.color;

    protected override void OnActivated() => Approach(1);

    /// <summary>
    /// At 60 frames a second the share is 1 - e^-0.4, about 0.33; longer frames get a larger one.
    /// </summary>
    protected override void OnLateFrame() => Approach(1 - MathF.Exp(-EasePerSecond * stage.time.unscaledDelta));

    void Approach(float share)
    {
        var state = button.isPressed ? ControlState.Pressed : button.isHovered ? ControlState.Hovered : ControlState.Normal;
        face.color = Color.Lerp(face.color, Theme.Tint(restingColor, state), share);
        var scale = new Vector3(button.isPressed ? PressedScale : 1);
        var eased = Vector3.Lerp(face.sceneObject.localScale, scale, share);
        face.sceneObject.localScale = Math.Abs(eased.X - scale.X) < 0.002f ? scale : eased;
    }
}
