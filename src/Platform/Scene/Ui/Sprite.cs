using Platform.Scene.Graphics;

namespace Platform.Scene.Ui;

/// <summary>A texture as the interface shows it.</summary>
/// <param name="border">Texels along each edge that keep their size while the middle stretches; 0 stretches it all.</param>
/// <param name="texelsPerUnit">How many of the border's texels make one reference unit.</param>
public sealed record Sprite(Texture texture, float border = 0, float texelsPerUnit = 1);
