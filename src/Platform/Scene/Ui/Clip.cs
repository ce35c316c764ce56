namespace Platform.Scene.Ui;

/// <summary>Confines the drawing and the hits of its subtree to the screen box around its rectangle.</summary>
public sealed class Clip : UiComponent;
