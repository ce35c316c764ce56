/*
 * Adds one view configuration per ability to the catalog, under the loader's prefix followed by
 * the ability's id. Thrown and summoned abilities share their settings through Throw, while the
 * others spell out their own controller, watched action and effects. Add wraps each maker so that
 * the configuration also carries its id as its name.
 */
using Velkas.Client.View.Abilities;
using Velkas.Content.Models;
using Velkas.Simulation.Actions;

namespace Velkas.Content.Entities;

/// <summary>How each ability plays, by the view id of its configuration.</summary>
public static class AbilityViews
{
    public static void Register(AssetCatalog catalog)
    {
        foreach (string id in (string[])["Grenade", "AcidFlask", "Firebomb", "StickyBomb", "Mine"])
            Add(catalog, id, () => Throw(new GrenadeAbilityViewConfig()));
        // These set their effect before Throw sees the configuration, so they keep the glow where
        // the grenades above get the puff.
        foreach (string id in (string[])["Drone", "Guardian"])
            Add(catalog, id, () => Throw(new GrenadeAbilityViewConfig { castFxTemplatePath = Effects.CastGlow }));
        Add(catalog, "GrenadeLauncher", () => new GrenadeLauncherAbilityViewConfig
        {
            controller = HeroMotions.launch, watchedActionType = EntityActionType.CastAbility,
            aimVisualization = AimVisualizationType.Trajectory, castFxTemplatePath = Effects.ThrowPuff, castFxMaxDuration = 1,
        });
        Add(catalog, "Stimpack", () => new GrenadeAbilityViewConfig
        {
            controller = HeroMotions.boost, watchedActionType = EntityActionType.CastAbility,
            castFxTemplatePath = Effects.HealBurst, castFxFollowEntity = true, castFxMaxDuration = 1.2f,
        });
        // The trail follows the hero and is kept for 0.5 s after the action ends, longer than the
        // 0.35 s that a DashTrail particle lives, so the last sparks can fade out.
        Add(catalog, "PiercingDash", () => new PiercingDashAbilityViewConfig
        {
            controller = HeroMotions.dash, watchedActionType = EntityActionType.PiercingDash, endStateDuration = 0.2f,
            aimVisualization = AimVisualizationType.DirectionArrow,
            actionFxTemplatePath = Effects.DashTrail, actionFxFollowEntity = true, actionFxDestroyDelayAfterEnd = 0.5f,
        });
        Add(catalog, "BladeTornado", () => new BladeTornadoAbilityViewConfig
        {
            controller = HeroMotions.spin, watchedActionType = EntityActionType.BladeTornado, endStateDuration = 0.2f,
            actionFxTemplatePath = Effects.BladeStorm, actionFxFollowEntity = true, actionFxDestroyDelayAfterEnd = 0.6f,
        });
        Add(catalog, "RepairRush", () => new HealAllyAbilityViewConfig
        {
            watchedActionType = EntityActionType.HealAlly, targetHealFxTemplatePath = Effects.HealBurst,
            castFxTemplatePath = Effects.CastGlow, castFxFollowEntity = true, castFxMaxDuration = 0.8f,
        });
    }

    /// <summary>
    /// Overwrites controller, watched action, aim preview and effect duration whatever the caller
    /// set; only the cast effect's path can be chosen beforehand. Returns the same object, typed as
    /// it came in.
    /// </summary>
    static T Throw<T>(T config) where T : AbilityViewConfig
    {
        config.controller = HeroMotions.cast;
        config.watchedActionType = EntityActionType.CastAbility;
        config.aimVisualization = AimVisualizationType.Trajectory;
        if (config.castFxTemplatePath == "")
            config.castFxTemplatePath = Effects.ThrowPuff;
        config.castFxMaxDuration = 1;
        return config;
    }

    /// <summary>
    /// The id must match the one that the loader appends to its prefix, or the ability's view is
    /// not found.
    /// </summary>
    static void Add(AssetCatalog catalog, string id, Func<AbilityViewConfig> make) =>
        catalog.Add(AbilityViewConfigLoader.DefaultResourcesPrefix + id, () =>
        {
            AbilityViewConfig config = make();
            config.name = id;
            return config;
        });
}
