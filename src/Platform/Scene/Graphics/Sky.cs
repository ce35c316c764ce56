namespace Platform.Scene.Graphics;

/// <summary>The graded backdrop and the distance fog, which takes the horizon's colour. The newest active sky counts.</summary>
public sealed class Sky : Component
{
    public Color zenith = new(0.27f, 0.52f, 0.82f);
    public Color horizon = new(0.93f, 0.85f, 0.72f);

    /// <summary>Metres from the camera at which fog begins, and at which it hides everything.</summary>
    public float fogStart = 35;
    public float fogEnd = 160;

    RenderWorld? world;

    protected override void OnActivated()
    {
        world = RenderWorld.current;
        world.skies.Add(this);
    }

    protected override void OnDeactivated() => world?.skies.Remove(this);
}
