using Platform.Scene.Graphics;

namespace Platform.Scene.Ui;

/// <summary>Shows part of a texture, such as a camera's picture. Without one it draws nothing.</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture { get; set; }
    public Rect uvRect { get; set; } = UiPainter.wholeTexture;

    internal override void Paint(in UiPainter painter)
    {
        if (texture != null)
            painter.Quad(texture, painter.area, uvRect, color);
    }
}
