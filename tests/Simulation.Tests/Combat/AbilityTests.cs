/*
 * Runs abilities in a small simulated arena and checks their effect on health, cooldowns, entity
 * counts and events. A test names the ability, sets up units, aims or changes the input, then lets
 * Cast press and release the button and Run pass the time the effect needs. The properties of
 * Arena return references into the frame, so tests read live state and can also write to it.
 */
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Velkas.Simulation.Actions;
using Velkas.Simulation.Ai;
using Velkas.Simulation.Damage;
using Velkas.Simulation.Events;
using Velkas.Simulation.Weapons;

namespace Velkas.Simulation.Tests.Combat;

public class AbilityTests
{
    [Theory]
    [InlineData("Grenade", 10), InlineData("GrenadeLauncher", 10), InlineData("StickyBomb", 10), InlineData("Mine", 10)]
    [InlineData("Firebomb", 10), InlineData("AcidFlask", 10), InlineData("PiercingDash", 5), InlineData("BladeTornado", 2)]
    public void Attacks_hurt_the_enemy_aimed_at_and_leave_no_litter(string id, int distance)
    {
        var arena = new Arena(ability: id);
        EntityId enemy = arena.AddUnit(distance, 0);
        // Counted before the cast, so that projectiles and damage areas which outlive the ten
        // seconds show up as a difference. The enemy must survive too.
        int entities = arena.frame.entityCount;
        arena.LookAt(enemy);
        arena.Run(0.5);
        arena.Cast();
        arena.Run(10);

        Assert.True(arena.DamageTo(enemy) > 0);
        Assert.Equal(0, arena.DamageTo(arena.hero));
        Assert.Equal(entities, arena.frame.entityCount);
    }

    [Fact]
    public void A_dash_ends_at_a_wall()
    {
        var arena = new Arena(ability: "PiercingDash");
        // Points the hero along -z, at the wall, and the half second that follows gives it time to
        // turn.
        arena.input.lookDirection = FixedVector3.back * 10;
        arena.Run(0.5);
        arena.Cast();
        arena.Run(1);
        Assert.InRange(Arena.Real(arena.transform.position.z), Arena.WallZ, Arena.WallZ + 1);
        Assert.Equal(0, Arena.Real(arena.transform.position.y), 0.1);
    }

    [Fact]
    public void An_interrupted_cast_is_refunded_and_a_cancelled_aim_casts_nothing()
    {
        var arena = new Arena("Rifle", "Grenade");
        arena.Cast();
        Assert.True(arena.ability.cooldown > 0);
        // Firing breaks off the cast, which must set the cooldown back to zero and raise one
        // failure event.
        arena.input.fire = true;
        arena.Run(0.1);
        Assert.Equal((Fixed.zero, 1), (arena.ability.cooldown, arena.Count<EventOnAbilityCastFailed>()));

        arena.input.isUiOver = true;
        arena.Cast();
        // The one event counted comes from the first cast, since the arena keeps events from its
        // whole life.
        Assert.Equal(1, arena.Count<EventOnAbilityCast>());
    }

    [Theory]
    [InlineData("Rifle Pistol", 0.5, 1), InlineData("PulseGun Pistol", 0.15, 0)]
    public void A_cast_awaits_a_weapon_change_unless_a_charging_gun_breaks_that_off(string weapons, double wait, int held)
    {
        var arena = new Arena(weapons, "Stimpack");
        arena.inventory.weapons[0].ammo = 1;
        arena.inventory.weapons[0].delayToStartRecharge = Fixed.epsilon;
        WeaponUtils.SetChangeWeaponAction(arena.frame, arena.hero, 1);
        arena.Cast();
        // The cast has been requested but waits, as the weapon change is still the current action.
        Assert.Equal(EntityActionType.ChangeWeapon, arena.action);
        arena.Run(wait);
        // The Rifle lets the change finish, so index 1 is held when the cast begins. The PulseGun
        // starts to charge and stops the change, so index 0 stays.
        Assert.Equal((EntityActionType.CastAbility, held), (arena.action, arena.inventory.currentWeaponIndex));
    }

    [Fact]
    public void Healing_needs_a_wounded_ally_and_passes_enemies_by()
    {
        var arena = new Arena(ability: "RepairRush");
        EntityId ally = arena.AddUnit(3, 0, team: 1);
        EntityId enemy = arena.AddUnit(-3, 0);
        // A wounded enemy is the sole possible target at first, so the cast must not even cost a
        // cooldown.
        arena.frame.Get<Health>(enemy).health -= 50;
        arena.Cast();
        arena.Run(1);
        Assert.Equal(Fixed.zero, arena.ability.cooldown);

        arena.frame.Get<Health>(ally).health -= 50;
        arena.Cast();
        arena.Run(2);
        // The ally is back at full health, while the enemy still lacks the 50 taken from it above.
        Assert.Equal((0, 50), (arena.DamageTo(ally), arena.DamageTo(enemy)));
    }

    [Theory]
    [InlineData("Drone", 2), InlineData("Guardian", 1)]
    public void Only_a_unique_follower_replaces_the_one_before(string id, int followers)
    {
        var arena = new Arena(ability: id);
        for (int cast = 0; cast < 2; cast++)
        {
            // Clears the cooldown so that the second cast is not refused.
            arena.ability.cooldown = 0;
            arena.Cast();
            arena.Run(1);
        }
        Assert.Equal(followers, arena.frame.Count<Follow>());
    }
}
