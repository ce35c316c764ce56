namespace Zorv.Engine;

/// <summary>A higher id always draws above a lower one.</summary>
public enum UiLayerId
{
    PoolContainer = -10,
    SceneUI = -5,
    Default = 0,
    Screens = 11,
    Windows = 100,
    Drag = 150,
    Tutorial = 160,
    Overlay = 200,
    Overlay2 = 201,
}
