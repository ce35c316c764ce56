using Platform.Scene.Ui;

namespace Zorv.Engine;

/// <summary>Takes pointer hits over its whole rectangle and draws nothing.</summary>
public sealed class NonRenderingGraphic : Graphic;
