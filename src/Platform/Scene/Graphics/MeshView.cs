namespace Platform.Scene.Graphics;

/// <summary>Draws a mesh at its object's place, for every camera that sees the object's layer.</summary>
public sealed class MeshView : Component
{
    public Mesh? mesh;
    public Material material = Material.lit;

    /// <summary>
    /// A lighter stand-in drawn once all of the mesh lies deeper than <see cref="farFrom"/> metres in front of a camera,
    /// where fog and distance hide what it leaves out, and casts the shadow there. It must fit inside the mesh's bounds.
    /// </summary>
    public Mesh? farMesh;

    public float farFrom = float.PositiveInfinity;

    /// <summary>Multiplies the mesh's colours. Values above 1 brighten.</summary>
    public Color tint = Color.white;

    /// <summary>
    /// Only opaque, lit materials cast shadows at all. Turn it off for level ground, which is costly and casts none.
    /// </summary>
    public bool castsShadow = true;

    /// <summary>The place in the render world's list, or -1 while inactive.</summary>
    internal int slot = -1;

    RenderWorld? world;

    protected override void OnActivated()
    {
        world = RenderWorld.current;
        world.Add(this);
    }

    protected override void OnDeactivated() => world?.Remove(this);
}
