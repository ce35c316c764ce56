/*
 * Registers what a match shows of its entities by calling the Register method of each kind of
 * view, then adds two templates of its own. One is the turning ring that marks an interactive
 * target; the other shows a unit's body, look and weapon directions as coloured arrows.
 */
using Velkas.Client.View;
using Velkas.Client.View.Entities;
using Velkas.Content.Meshes;
using static Velkas.Content.Models.Model;

namespace Velkas.Content.Entities;

/// <summary>Every view that a match shows of its entities, with the weapons, motions and effects they use.</summary>
public static class EntityTemplates
{
    /// <summary>
    /// Six separate brackets, not a closed ring: each bar is 0.5 wide, while a sixth of the circle
    /// at radius 0.85 is about 0.89. The small second box turns inward at one end of the bar.
    /// </summary>
    static readonly Mesh interactRing = MeshOf(ring => ring.Glowing(band => band.Around(6, piece => piece
        .Box(new(0, 0.03f, 0.85f), new(0.5f, 0.03f, 0.09f), Theme.action)
        .Box(new(0.22f, 0.03f, 0.78f), new(0.09f, 0.03f, 0.2f), Theme.action))));

    public static void Register(AssetCatalog catalog)
    {
        Effects.Register(catalog);
        WeaponModels.Register(catalog);
        AnimControllers.Register(catalog);
        UnitViews.Register(catalog);
        PropViews.Register(catalog);
        ShotViews.Register(catalog);
        AbilityViews.Register(catalog);
        EntityHudTemplates.Register(catalog);
        catalog.AddTemplate(TemplatePathGame.unitDebugVectors, DebugVectors);
        catalog.AddTemplate(TemplatePathGame.interactiveTargetMarker, () =>
        {
            var marker = new SceneObject("InteractiveTargetMarker");
            // The hover and turn act on this child, so the marker's own object stays free to be
            // placed on the target.
            new SceneObject("Ring", marker).Add(new IdleHover { height = 0.05f, turnSpeed = 40 })
                .sceneObject.Add(new MeshView { mesh = interactRing, castsShadow = false });
            return marker;
        });
    }

    static SceneObject DebugVectors()
    {
        var root = new SceneObject("UnitDebugVectors");
        // Each Arrow call parents its arrow to the root as it is made, so filling these fields
        // also builds the hierarchy.
        var vectors = root.Add(new DebugVectorsView
        {
            bodyRotationVector = Arrow(root, Theme.good), lookRotationVector = Arrow(root, Theme.ally),
            weaponRotationVector = Arrow(root, Theme.danger),
        });
        return vectors.sceneObject;
    }

    /// <summary>A metre long along +z, to be stretched.</summary>
    static SceneObject Arrow(SceneObject root, Color color)
    {
        var arrow = new SceneObject("Vector", root);
        // The bar is centred at z 0.5 and is 1 long, so it runs from 0 to 1 and scaling along z
        // lengthens it away from the unit without moving its base.
        arrow.Add(new MeshView
        {
            mesh = MeshOf(line => line.Glowing(bar => bar.Box(new(0, 0, 0.5f), new(0.03f, 0.03f, 1), color))),
            castsShadow = false,
        });
        return arrow;
    }
}
