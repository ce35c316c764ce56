/*
 * Builds the views of things that are not units: chests, the glow well, vehicles and loot on the
 * ground. Prop wraps an animated figure, and gives the two chests loot emitters and a state view
 * as well; Loot has no figure and shows an item mesh that hovers over a glinting ring. Both put an
 * EntityView on the root before the other views.
 */
using Platform.SceneLink;
using Velkas.Client.View;
using Velkas.Client.View.Entities;
using Velkas.Content.Meshes;
using Velkas.Content.Models;
using static Velkas.Content.Models.Model;

namespace Velkas.Content.Entities;

/// <summary>Chests that open with a burst of loot, the convoy, the glow well, and loot lying on the ground.</summary>
public static class PropViews
{
    public const string LootFolder = "Game/Views/Loot/";

    static readonly string[] props = ["Chest", "RichChest", "GlowWell", "Buggy", "RaidBuggy", "FuelTruck", "MedVan", "StorageTruck", "Mothercar"];
    static readonly Color gold = Color.Hex(0xFFC94A);

    /// <summary>
    /// Sixteen dashes with gaps between them: at radius 0.36 each has about 0.14 of the circle but
    /// is only 0.1 wide.
    /// </summary>
    static readonly Mesh glint = MeshOf(ring => ring.Glowing(band => band.Around(16, piece =>
        piece.Box(new(0, 0.02f, 0.36f), new(0.1f, 0.012f, 0.05f), gold)), 0.8f));

    public static void Register(AssetCatalog catalog)
    {
        foreach (string id in props)
            catalog.AddTemplate(UnitViews.Folder + id, () => Prop(id));
        foreach (string id in ItemMeshes.lootIds)
            catalog.AddTemplate(LootFolder + id, () => Loot(id));
    }

    static SceneObject Prop(string id)
    {
        Figure figure = Figures.Build(id);
        var root = new SceneObject(id);
        root.Add<EntityView>();
        figure.root.SetParent(root);
        root.Add(new SimpleEntityView { animator = figure.animator, destroyDelay = 1 });
        if (id is "Chest" or "RichChest")
        {
            // Thrown up out of the box, gold and glittering, when the lid flies open.
            Effects.Burst(Effects.blob, 22, 1.1f, 4.5f, gold, gold.WithAlpha(0), 0.16f, 0.04f, gravity: -9, spread: 30, lift: 0.5f)
                .SetParent(figure.root);
            Effects.Burst(Effects.spark, 14, 0.6f, 3, Color.Hex(0xFFF4C8), gold.WithAlpha(0), 0.08f, 0.01f, spread: 50, lift: 0.6f)
                .SetParent(figure.root);
            // Burst names its emitters "Particles", so both are found here and given the loot
            // burst's name, under which an animation clip can look them up as BurstOnClip does.
            foreach (SceneObject emitter in figure.root.children.Where(child => child.name == "Particles"))
            {
                emitter.name = PropModels.LootBurst;
                // Left on, this would throw the loot as soon as the chest appeared, before anyone
                // opened it.
                emitter.Get<Particles>()!.playsWhenActivated = false;
            }

            root.Add(new LootBoxEntityStateView());
        }

        return root;
    }

    static SceneObject Loot(string id)
    {
        var root = new SceneObject(id);
        root.Add<EntityView>();
        // What can be seen hangs under the pile and not on the root, so that it can be hidden once
        // the loot is taken while the entity's own object remains.
        var pile = new SceneObject("Pile", root);
        // Only the item hovers and turns; the glint is on the pile itself and so lies still on the
        // ground.
        new SceneObject("Item", pile) { localScale = new Vector3(1.15f) }
            .Add(new IdleHover { height = 0.06f, turnSpeed = 45 }).sceneObject.Add(new MeshView { mesh = ItemMeshes.Loot(id) });
        pile.Add(new MeshView { mesh = glint, castsShadow = false });
        root.Add(new SimpleEntityView());
        // The pile shows while the entity is not dead; on its death the pickup effect plays
        // instead.
        root.Add(new DeadEntityStateView { trueFx = Effects.LootPickup, falseObjects = [pile] });
        return root;
    }
}
