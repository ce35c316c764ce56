using Velkas.Client.View;
using Velkas.Client.View.Entities;
using Velkas.Content.Meshes;
using static Velkas.Content.Models.Model;

namespace Velkas.Content.Entities;

/// <summary>Every view that a match shows of its entities, with the weapons, motions and effects they use.</summary>
public static class EntityTemplates
{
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
        catalog.AddTemplate(TemplatePathGame.interactiveTargetMarker, () =>
        {
            var marker = new SceneObject("InteractiveTargetMarker");
            new SceneObject("Ring", marker).Add(new IdleHover { height = 0.05f, turnSpeed = 40 })
                .sceneObject.Add(new MeshView { mesh = interactRing, castsShadow = false });
            return marker;
        });
    }
}
