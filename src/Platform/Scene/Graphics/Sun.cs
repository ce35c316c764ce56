namespace Platform.Scene.Graphics;

/// <summary>Parallel light along its object's forward axis, with the fill that reaches what it misses.</summary>
public sealed class Sun : Component
{
    public Lighting lighting = Lighting.daylight;

    /// <summary>A camera is lit by the one sun whose layers match its own best; among equals, by the newest.</summary>
    public int layerMask = RenderLayers.All;

    /// <summary>How far ahead of the camera shadows reach, in metres; 0 turns them off. Shorter is sharper.</summary>
    public float shadowDistance = 45;

    RenderWorld? world;

    protected override void OnActivated()
    {
        world = RenderWorld.current;
        world.suns.Add(this);
    }

    protected override void OnDeactivated() => world?.suns.Remove(this);
}

/// <summary>Factors on a surface's colour: the direct light, and the fill on faces that look up and that look down.</summary>
public readonly record struct Lighting(Color direct, Color skyFill, Color groundFill)
{
    public static Lighting daylight { get; } = new(
        direct: new Color(0.66f, 0.55f, 0.38f),
        skyFill: new Color(0.53f, 0.58f, 0.72f),
        groundFill: new Color(0.46f, 0.40f, 0.38f));
}
