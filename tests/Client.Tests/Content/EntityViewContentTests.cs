/*
 * Loads the shipped content and checks that the view templates, state views, effects and animation
 * controllers it names can be found. One test walks the entity prototypes and, through
 * AssertArmed, their weapons; the other walks the abilities. Both resolve template addresses
 * through Template, which throws on a missing one, so a bare call to it is already a check.
 */
using Platform.Deterministic.Assets;
using Platform.Scene;
using Platform.Scene.Animation;
using Platform.Scene.Assets;
using Velkas.Client.App.Launching;
using Velkas.Client.View.Abilities;
using Velkas.Client.View.Entities;
using Velkas.Client.View.Weapons;
using Velkas.Content;
using Velkas.Simulation.Abilities;
using Velkas.Simulation.Damage;
using Velkas.Simulation.Looting;
using Velkas.Simulation.Weapons;

namespace Velkas.Client.Tests.Content;

/// <summary>Whatever a prototype, weapon or ability names for its looks must be there, or a match throws when it appears.</summary>
public sealed class EntityViewContentTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test gets its own stage and
    /// Dispose releases it.
    /// </summary>
    readonly Stage stage = new(ContentCatalog.Build());
    readonly AssetDatabase assets = SimulationAssets.database;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Every_shown_prototype_has_a_view_with_its_state_views_in_place()
    {
        // An empty view address means the prototype is not shown, so it is skipped. Assert.All
        // goes through every item and reports the failures together.
        Assert.All(assets.All<EntityPrototype>().Where(prototype => prototype.view != ""), prototype =>
        {
            SceneObject view = Template(prototype.view).Instantiate();
            Assert.NotNull(view.Get<BaseEntityView>());
            ComponentSet components = prototype.components;
            // Having any one of health, loot or a bullet is enough to require a view for the dead
            // state.
            if (components.TryGet(out Health _) || components.TryGet(out Loot _) || components.TryGet(out Bullet _))
                Assert.True(view.Get<DeadEntityStateView>() != null, $"{prototype.path}: it dies unseen");
            if (components.TryGet(out LootBox _))
                Assert.NotNull(view.Get<LootBoxEntityStateView>());
            if (components.TryGet(out Bullet _))
                Assert.NotNull(view.Get<BulletEntityStateView>());
            if (prototype.components.TryGet(out WeaponInventory inventory))
                AssertArmed(view, inventory, prototype.path);
            foreach (BinaryEntityStateView state in view.GetAll<BinaryEntityStateView>())
            {
                // Either effect may be an empty string, which stands for none; the others only
                // have to load.
                foreach (string effect in new[] { state.trueFx, state.falseFx }.Where(effect => effect != ""))
                    Template(effect);
            }

            // Keeps instantiated views from piling up on the stage while the loop runs.
            view.Destroy();
        });
    }

    [Fact]
    public void Every_ability_has_a_view_config_and_all_but_heals_bring_a_controller()
    {
        Assert.All(assets.All<AbilityConfig>().Where(ability => ability.viewId != ""), ability =>
        {
            AbilityViewConfig? config = AbilityViewConfigLoader.Load(ability.viewId, provider: null);
            Assert.True(config != null, $"{ability.path}: no view config '{ability.viewId}'");
            // A controller is demanded only of configs that use an animator layer; the rest may
            // leave it null.
            Assert.True(!config.UsesAnimatorControllerLayer || config.controller != null, $"{ability.viewId}: no controller");
            Assert.NotEqual(Simulation.Actions.EntityActionType.None, config.watchedActionType);
            foreach (string effect in new[] { config.castFxTemplatePath, config.actionFxTemplatePath }.Where(effect => effect != ""))
                Template(effect);
            // This kind of config names one more effect, on the healed target, which the loop
            // above does not cover.
            if (config is HealAllyAbilityViewConfig heal && heal.targetHealFxTemplatePath != "")
                Template(heal.targetHealFxTemplatePath);
        });
    }

    void AssertArmed(SceneObject view, WeaponInventory inventory, string path)
    {
        // The exact match turns down a derived type as well as a missing view.
        WeaponEntityStateView weapons = Assert.IsType<WeaponEntityStateView>(view.Get<WeaponEntityStateView>(), exactMatch: true);
        for (int slot = 0; slot < WeaponSlots.Length; slot++)
        {
            // A slot whose config finds no asset is empty and needs no view.
            if (assets.Find(inventory.weapons[slot].config) is not { } weapon)
                continue;
            WeaponViewConfig? held = weapons.FindWeaponViewConfig(weapon);
            Assert.True(held != null, $"{path}: nothing holds a '{weapon.weaponViewType}' weapon");
            // The length pattern skips both null and empty addresses, so only a weapon that names
            // a model must have a template with a WeaponView on it.
            if (WeaponConfig.ResolveWeaponTemplateAddress(weapon.weaponTemplate) is { Length: > 0 } model)
                Assert.NotNull(Template(model).Instantiate().Get<WeaponView>());
            if (WeaponViewConfig.ResolveAnimationControllerAddress(held.animationControllerPath) is { Length: > 0 } controller)
                Assert.NotNull(stage.assets.Load<AnimatorController>(controller));
        }
    }

    ViewTemplate Template(string address) =>
        stage.assets.Load<ViewTemplate>(address) ?? throw new Xunit.Sdk.XunitException($"There is no template '{address}'");
}
