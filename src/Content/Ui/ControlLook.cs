using System.Numerics;
using Platform.Scene;
using Platform.Scene.Ui;

namespace Velkas.Content.Ui;

/// <summary>Eases a control's face to its state: lit when hovered, sunk when pressed, dim when disabled.</summary>
public sealed class ControlLook(Control control, Image face) : Component
{
    const float EasePerSecond = 24;
    const float PressedScale = 0.96f;
    const float DisabledAlpha = 0.55f;

    readonly CanvasGroup fade = face.sceneObject.GetOrAdd<CanvasGroup>();

    public Color restingColor { get; set; } = face.color;

    protected override void OnActivated() => Approach(1);

    protected override void OnLateFrame() => Approach(1 - MathF.Exp(-EasePerSecond * stage.time.unscaledDelta));

    void Approach(float share)
    {
        var state = control.state;
        var scale = new Vector3(state == ControlState.Pressed ? PressedScale : 1);
        face.color = Color.Lerp(face.color, Theme.Tint(restingColor, state), share);
        fade.alpha = float.Lerp(fade.alpha, state == ControlState.Disabled ? DisabledAlpha : 1, share);

        // Easing alone never quite arrives, and text is only crisp at a scale of exactly 1.
        var eased = Vector3.Lerp(face.sceneObject.localScale, scale, share);
        face.sceneObject.localScale = Math.Abs(eased.X - scale.X) < 0.002f ? scale : eased;
    }
}
