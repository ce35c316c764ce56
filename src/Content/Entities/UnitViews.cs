/*
 * Builds the match views of heroes and creatures from their animated figures. Unit makes the root
 * with the parts common to both, and Hero and Creature then add state views that react to
 * movement, health, weapons and death. Heroes also get an ally ring, an aim target with a cursor,
 * a weapon inventory and views for interaction and abilities; creatures sink into the ground when
 * they die. The weapon lists are static and shared by the views built from them.
 */
using Platform.SceneLink;
using Velkas.Client.View;
using Velkas.Client.View.Abilities;
using Velkas.Client.View.AimPreviews;
using Velkas.Client.View.Entities;
using Velkas.Client.View.Weapons;
using Velkas.Content.Meshes;
using Velkas.Content.Models;
using static Velkas.Content.Models.Model;

namespace Velkas.Content.Entities;

/// <summary>Heroes, creatures and the crew's machines as a match shows them: animated, armed, and falling when they die.</summary>
public static class UnitViews
{
    public const string Folder = "Game/Views/";

    /// <summary>
    /// Twenty-eight pieces 0.13 wide close the circle at radius 0.52, where each needs only about
    /// 0.117.
    /// </summary>
    static readonly Mesh allyRing = MeshOf(ring => ring.Glowing(band => band.Around(28, piece =>
        piece.Box(new(0, 0.02f, 0.52f), new(0.13f, 0.015f, 0.07f), Theme.ally))));

    /// <summary>
    /// The four ticks run from 0.14 to 0.30 from the centre, leaving a gap around the dot.
    /// </summary>
    static readonly Mesh aimCursor = MeshOf(cursor => cursor.Glowing(mark => mark
        .Around(4, tick => tick.Box(new(0, 0, 0.22f), new(0.05f, 0.05f, 0.16f), Theme.action))
        .Ball(default, new(0.04f), Theme.action, 4)));

    /// <summary>
    /// Only the rifle and pistol turn on aiming through the figure's inverse kinematics; a melee
    /// swing is left to its animation.
    /// </summary>
    static readonly List<WeaponViewConfig> heroWeapons =
    [
        new("Rifle", "Rifle", "AnimControllers/Rifle", useAimIk: true),
        new("Pistol", "Pistol", "AnimControllers/Pistol", useAimIk: true),
        new("Melee", "Melee", "AnimControllers/Melee"),
    ];

    // Creatures keep their own controller whatever they bite or spit with.
    static readonly List<WeaponViewConfig> creatureWeapons = [new("Melee", "Melee"), new("Spit", "Spit"), new("Turret", "Turret")];

    public static void Register(AssetCatalog catalog)
    {
        foreach (string id in HeroModels.ids)
            catalog.AddTemplate(Folder + id, () => Hero(id));
        foreach (string id in CreatureModels.ids)
            catalog.AddTemplate(Folder + id, () => Creature(id));
    }

    static SceneObject Hero(string id)
    {
        Figure figure = Figures.Build(id);
        SceneObject root = Unit(id, figure, destroyDelay: 2);
        // Shown only on a living hero in a match, not in the roster's previews.
        var ring = new SceneObject("AllyRing", root) { isActive = false };
        ring.Add(new MeshView { mesh = allyRing, castsShadow = false });
        // A hero's figure must come with an aim part, or this throws. It starts disabled and is
        // handed to the weapon view below together with its target.
        figure.aim!.isEnabled = false;

        var aimTarget = new SceneObject("AimTarget", root) { isActive = false };
        // The cursor is a child of the aim target, so it moves with it and can show only while the
        // target is active too.
        var cursor = new SceneObject("AimCursor", aimTarget) { isActive = false };
        cursor.Add(new MeshView { mesh = aimCursor, material = Material.unlit, castsShadow = false });
        figure.aim.target = aimTarget;
        // The path is made from the hero's id, so an entity prototype has to exist under that
        // name: id "X" gives "Game/Entities/Heroes/XEntityPrototype".
        new SceneObject("Weapons", root).Add(new WeaponInventoryPrototype
        {
            entityPrototype = $"Game/Entities/Heroes/{id}EntityPrototype",
        });

        root.Add(new UnitMovementStateView { animator = figure.animator });
        root.Add(new HealthEntityStateView());
        root.Add(new CurrentActionEntityStateView());
        // The true side applies when the hero goes down and the false side on revival, so a hero
        // has an effect for both.
        root.Add(new DeadEntityStateView
        {
            trueAnimTrigger = MagicNumbersVis.dieParamName, falseAnimTrigger = MagicNumbersVis.reviveParamName,
            trueFx = Effects.HeroDown, falseFx = Effects.HeroUp,
        });
        // Activates the ring, which was created inactive, while the hero is alive.
        root.Add(new AliveEntityStateView { trueObjects = [ring] });
        root.Add(new InteractorEntityStateView());
        root.Add(new WeaponEntityStateView
        {
            weaponSlot = figure.hand, weaponConfigs = heroWeapons, aimIk = figure.aim, ikAimTarget = aimTarget,
            aimCursorMarker = cursor,
        });
        root.Add(new AbilityEntityStateView());
        root.Add(new AbilityTargetingEntityStateView());
        return root;
    }

    static SceneObject Creature(string id)
    {
        Figure figure = Figures.Build(id);
        // Decides only the death effect: these burst into sparks and grey dust, other creatures
        // into ichor.
        bool isMachine = id is "Nest" or "Turret" or "Drone" or "Guardian";
        SceneObject root = Unit(id, figure, destroyDelay: 1.6f);
        root.Add(new UnitMovementStateView { animator = figure.animator });
        root.Add(new HealthEntityStateView());
        root.Add(new DeadEntityStateView
        {
            trueAnimTrigger = MagicNumbersVis.dieParamName, falseAnimTrigger = MagicNumbersVis.reviveParamName,
            trueFx = isMachine ? Effects.MachineBurst : Effects.IchorBurst,
        });
        // No hand slot, aim or cursor is given, unlike for heroes, and none of the creature
        // weapons asks for aiming.
        root.Add(new WeaponEntityStateView { weaponConfigs = creatureWeapons });
        // The body waits 0.3 s and sinks for 1.2 s, 1.5 s in all, which fits within the destroy
        // delay of 1.6 s passed above.
        root.Add(new SinkWhenGone { body = figure.root, depth = 1.4f, seconds = 1.2f, pause = 0.3f });
        return root;
    }

    /// <summary>The parts that every unit has, in the order that their hooks need.</summary>
    static SceneObject Unit(string id, Figure figure, float destroyDelay)
    {
        var root = new SceneObject(id);
        // Comes before the views that follow, and the callers add their state views only after
        // this method returns; keep that order.
        root.Add<EntityView>();
        figure.root.SetParent(root);
        root.Add(new SimpleEntityView { animator = figure.animator, destroyDelay = destroyDelay });
        root.Add(new AnimatorControllerOverride { animator = figure.animator });
        return root;
    }
}
