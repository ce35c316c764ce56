namespace Platform.Scene.Graphics;

/// <summary>A picture, with depth, that a camera draws into. Its pixels live with the renderer and cannot be read.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    public bool isReleased { get; private set; }

    /// <summary>Gives the renderer's memory back. A released texture is never drawn into again.</summary>
    public void Release() => isReleased = true;
}
