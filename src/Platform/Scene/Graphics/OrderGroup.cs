namespace Platform.Scene.Graphics;

/// <summary>Records a drawing rank for the objects below it. The renderer itself sorts by depth alone.</summary>
public sealed class OrderGroup : Component
{
    public int layer;
    public int order;
}
