/*
 * Shows one tinted square per point of interest, reusing a pool of icon objects that grows on
 * demand and is not shrunk. SetPois first makes the pool large enough, then places and shows the
 * icons it needs and hides the rest, so each call replaces the whole previous set.
 */
namespace Velkas.Client.View.MapWindow;

/// <summary>Flat coloured squares over the points of interest, on a layer that only the map camera sees.</summary>
public sealed class MapPoiIconsRenderer : Component
{
    /// <summary>World units: a square's side, and the height it floats at.</summary>
    public const float IconSize = 2;
    /// <summary>
    /// The map camera hangs at 50 and looks down with a near distance of 0.1, so 48 keeps the icons
    /// in its view and above whatever is lower.
    /// </summary>
    public const float IconHeight = 48;

    static readonly Material iconMaterial = new() { isLit = false, isTwoSided = true };
    static Mesh? _quadMesh;

    readonly List<MeshView> _pool = [];
    SceneObject? _container;
    int _used;

    public int used => _used;
    public IReadOnlyList<MeshView> icons => _pool;

    static Mesh quadMesh => _quadMesh ??= new Mesh(
        [
            new Vertex(new Vector3(-1, 0, -1), Vector3.UnitY, Color.white),
            new Vertex(new Vector3(1, 0, -1), Vector3.UnitY, Color.white),
            new Vertex(new Vector3(-1, 0, 1), Vector3.UnitY, Color.white),
            new Vertex(new Vector3(1, 0, 1), Vector3.UnitY, Color.white),
        ],
        [0, 2, 1, 2, 3, 1]);

    public void EnsurePool(int minCount)
    {
        _container ??= new SceneObject("MapPoiIcons", sceneObject);
        while (_pool.Count < minCount)
        {
            var icon = new SceneObject($"PoiIcon_{_pool.Count}", _container) { layer = GameMapRenderCamera.MapPoiLayer };
            // The mesh runs from -1 to 1 and is already 2 wide, hence half the icon size as scale.
            icon.localScale = new Vector3(IconSize / 2, 1, IconSize / 2);
            _pool.Add(icon.Add(new MeshView { mesh = quadMesh, material = iconMaterial, castsShadow = false }));
            icon.isActive = false;
        }
    }

    /// <summary>Lists of unequal length change nothing.</summary>
    public void SetPois(IReadOnlyList<Vector3>? positions, IReadOnlyList<Color>? colors)
    {
        if (positions == null || colors == null || positions.Count != colors.Count)
            return;
        EnsurePool(positions.Count);
        // Covers the whole pool, not just the new positions: with 5 icons and 3 positions, icons 3
        // and 4 are switched off.
        for (int i = 0; i < _pool.Count; i++)
        {
            SceneObject icon = _pool[i].sceneObject;
            bool shown = i < positions.Count;
            if (shown)
            {
                icon.localPosition = new Vector3(positions[i].X, IconHeight, positions[i].Z);
                icon.localRotation = Quaternion.Identity;
                _pool[i].tint = colors[i];
            }

            icon.isActive = shown;
        }

        _used = positions.Count;
    }
}
