/*
 * Feeds ability events straight into the ability view of a unit in a match and checks which
 * animator controller, effects and active config result. One test follows a dash from cast to the
 * return of the weapon's controller, the other a heal that leaves the healer's controller alone.
 * Both remember the controller before the cast, since that instance is what the later comparison
 * needs. Time moves on when the test calls Play, so the state between two events can be inspected.
 */
using Platform.Scene;
using Platform.Scene.Animation;
using Platform.Scene.Graphics;
using Platform.SceneLink;
using Velkas.Client.View.Abilities;
using Velkas.Client.View.Entities;
using Velkas.Simulation.Events;

namespace Velkas.Client.Tests.View.Abilities;

/// <summary>The simulation's ability events are played to the views by hand, so that each step can be watched.</summary>
public sealed class AbilityViewTests
{
    [Fact]
    public void A_dash_moves_its_own_way_from_the_cast_and_hands_back_to_the_weapon_a_moment_after_it_ends()
    {
        using var match = new ViewedMatch(["FemDroid"]);
        EntityView unit = match.View("FemDroid");
        var abilities = unit.sceneObject.Get<AbilityEntityStateView>()!;
        Animator animator = unit.sceneObject.Get<BaseEntityView>()!.Animator!;
        AnimatorController? weaponController = animator.controller;

        abilities.OnAbilityCast(new EventOnAbilityCast(unit.entity, 0));
        Assert.Equal("Dash", animator.controller?.name);
        Assert.True(unit.sceneObject.Get<AnimatorControllerOverride>()!.IsCurrentOverrideSource("Ability"));

        // An execute event numbered 1 does not belong to the ability cast as 0, so it must leave
        // no trail. It comes first because the trail from the matching event would hide a wrong
        // one.
        abilities.OnAbilityExecute(new EventOnAbilityExecute(unit.entity, 1));
        Assert.Null(unit.sceneObject.FindChild("DashTrail"));
        abilities.OnAbilityExecute(new EventOnAbilityExecute(unit.entity, 0));
        Assert.NotNull(unit.sceneObject.FindChild("DashTrail"));

        // The unit never really dashed, so the action reads as over on the next frame; the end pose then plays out.
        match.Play(0.1f);
        Assert.Equal("Dash", animator.controller?.name);
        // The plays add up to 0.3 s: at 0.1 s the dash controller is still on, and by 0.3 s the
        // weapon's own instance is back and the config is cleared.
        match.Play(0.2f);
        Assert.Same(weaponController, animator.controller);
        Assert.Null(abilities.activeConfig);
    }

    [Fact]
    public void A_healer_keeps_its_own_motion_and_each_heal_tick_draws_a_beam_to_the_one_healed()
    {
        using var match = new ViewedMatch(["TechDoc", "RifleMan"]);
        EntityView healer = match.View("TechDoc"), patient = match.View("RifleMan");
        var abilities = healer.sceneObject.Get<AbilityEntityStateView>()!;
        AnimatorController? own = healer.sceneObject.Get<BaseEntityView>()!.Animator!.controller;

        abilities.OnAbilityCast(new EventOnAbilityCast(healer.entity, 0));
        Assert.IsType<HealAllyAbilityViewConfig>(abilities.activeConfig);
        Assert.Same(own, healer.sceneObject.Get<BaseEntityView>()!.Animator!.controller);

        abilities.OnHealAllyTick(new EventOnHealAllyTick(healer.entity, 0, patient.entity));
        // The beam is a root of the stage and not a child of the healer, while the burst hangs
        // under the patient, so the two are looked up in different places.
        SceneObject beam = Assert.Single(match.stage.roots, root => root.name == "HealAllyBeam");
        Assert.NotNull(beam.Get<LineView>());
        Assert.NotNull(patient.sceneObject.FindChild("HealBurst"));
        match.Play(0.5f);
        // Half a second after the tick the beam object must be destroyed, or beams would pile up
        // with repeated ticks.
        Assert.False(beam.IsAlive());
        Assert.Empty(match.errors);
    }
}
