/*
 * Plays each hero through a sparring match by keyboard and waits for the simulation to show that
 * every gun, both abilities and the melee weapon work. The theory runs its stages in a fixed
 * order: guns first, then abilities from a unit at rest, and melee last, since it walks the hero
 * up to the target. Hits and casts are gathered by event subscriptions into lists that are cleared
 * before each check, so that only fresh events count. State is read again from match.frame after
 * frames have run, because values fetched earlier do not follow the match.
 */
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Platform.Scene.Input;
using Velkas.Simulation.Abilities;
using Velkas.Simulation.Actions;
using Velkas.Simulation.Damage;
using Velkas.Simulation.Events;
using Velkas.Simulation.Players;
using Velkas.Simulation.Weapons;
using VelkasShared.Ids;

namespace Velkas.Client.Tests.View.PlayerInput;

/// <summary>
/// Every hero, controlled with the keyboard beside two others, against a target that takes anything: each gun fires and
/// reloads, the melee weapon strikes, and both abilities take effect, at the first tier and at the highest.
/// </summary>
public sealed class HeroesByHandTests
{
    /// <summary>
    /// Yields two cases per hero id, first tier and highest, so a hero added to HeroId.allHeroes is
    /// covered without a change here.
    /// </summary>
    public static TheoryData<string, bool> heroes()
    {
        var data = new TheoryData<string, bool>();
        foreach (string id in HeroId.allHeroes)
        {
            data.Add(id, false);
            data.Add(id, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(heroes))]
    public void Every_weapon_and_both_abilities_do_something_when_played_by_hand(string heroId, bool isTopTier)
    {
        // Leaves out the tested hero so that nobody appears twice. For RifleMan the partners are
        // TechDoc and SniperGirl; for a hero outside the three, all of them remain and the first
        // two are used.
        string[] partners = [.. new[] { HeroId.RifleMan, HeroId.TechDoc, HeroId.SniperGirl }.Where(id => id != heroId)];
        using var match = new InputMatch(squad: [heroId, partners[0], partners[1]], isSparring: true, isLeaderTopTier: isTopTier);
        EntityId hero = match.leader;
        string[] tiers = [.. LoadedConfigNames(match, hero)];
        // The suffixes mark the highest tiers, so a top-tier run needs one on every name and a
        // first-tier run needs none. This proves that the requested tiers were loaded before
        // anything is played.
        Assert.All(tiers, name => Assert.Equal(isTopTier, name.EndsWith(" L4") || name.EndsWith(" L2")));
        var hits = new List<EventOnWeaponHit>();
        var casts = new List<EventOnAbilityExecute>();
        match.runner.game.events.Subscribe<EventOnWeaponHit>(hits, hits.Add);
        match.runner.game.events.Subscribe<EventOnAbilityExecute>(casts, casts.Add);
        WeaponInventory weapons = Weapons(match, hero);
        // Slots are kept when they hold a valid weapon and are not the melee slot. These indexes
        // are used for the whole test, while the current weapon is read anew each time.
        int[] guns = [.. Enumerable.Range(0, WeaponSlots.Length)
            .Where(slot => slot != weapons.meleeWeaponIndex && weapons.weapons[slot].config.isValid)];
        int melee = weapons.meleeWeaponIndex;

        // The counter only says how many guns to try; the gun itself is whichever one is in hand.
        // Q at the end of a turn brings up another, so with two guns the second turn plays the
        // other one.
        for (int turn = 0; turn < guns.Length; turn++)
        {
            match.app.PlayUntil(() => guns.Contains(Weapons(match, hero).currentWeaponIndex));
            int gun = Weapons(match, hero).currentWeaponIndex;
            WeaponConfig config = match.frame.Get(Weapons(match, hero).weapons[gun].config);
            // Drops the hits of earlier turns, so the check below can be met only by shots from
            // this burst.
            hits.Clear();
            match.Hold(45, Key.F);
            Assert.Contains(hits, hit => hit.entity == hero && hit.weaponIndex == gun);

            if (config.ammoMax > 0 && config.rechargeType != RechargeType.AutoCharge)
            {
                // The burst may leave the gun already recharging. Waiting until it is idle and
                // short of full makes sure that the recharge seen next was started by R.
                match.app.PlayUntil(() => Weapons(match, hero).weapons[gun] is var held && held.ammo < config.ammoMax && !held.isRecharging);
                match.Tap(Key.R);
                match.app.PlayUntil(() => Weapons(match, hero).weapons[gun].isRecharging, withinSeconds: 1);
            }

            if (guns.Length > 1)
            {
                match.app.PlayUntil(() => !Weapons(match, hero).weapons[gun].isRecharging);
                match.Tap(Key.Q);
                // The pattern stores one reading of the index and tests it twice. A negative index
                // means no weapon is in hand, so it does not count as a finished switch.
                match.app.PlayUntil(() => Weapons(match, hero).currentWeaponIndex is int now && now != gun && now >= 0);
            }
        }

        // An action still running from the last gun could get in the way of the first cast, so the
        // hero must be idle first.
        match.app.PlayUntil(() => UnitActionUtils.GetActionType(match.frame, hero) == EntityActionType.None);
        for (int slot = 0; slot < AbilitySlots.Length; slot++)
            CastAndSeeItWork(match, hero, slot, casts);

        if (melee >= 0)
        {
            hits.Clear();
            // The target stands at z = 6, so a hero at z = 2 walks with W and one at z = 7 with S.
            // The key stays down until a melee hit arrives, since the strike needs the hero close.
            Key toward = match.frame.Get<FixedTransform>(hero).position.z < InputMatch.sparringTargetPosition.z ? Key.W : Key.S;
            match.devices.keyboard[toward].Report(true);
            match.app.PlayUntil(() => hits.Any(hit => hit.entity == hero && hit.weaponIndex == melee));
            match.devices.keyboard[toward].Report(false);
        }

        Assert.Empty(match.app.errors);
    }

    /// <summary>The configs the hero's weapons and abilities hold, of those that come in tiers.</summary>
    static IEnumerable<string> LoadedConfigNames(InputMatch match, EntityId hero)
    {
        WeaponInventory weapons = Weapons(match, hero);
        for (int slot = 0; slot < WeaponSlots.Length; slot++)
        {
            // Slots without a valid family are skipped, because their weapons have no tiers and
            // would fail the suffix check. Ability slots are all listed.
            if (weapons.weapons[slot].family.isValid)
                yield return match.frame.Get(weapons.weapons[slot].config).name;
        }

        AbilityInventory abilities = match.frame.Get<AbilityInventory>(hero);
        for (int slot = 0; slot < AbilitySlots.Length; slot++)
            yield return match.frame.Get(abilities.abilities[slot].config).name;
    }

    static WeaponInventory Weapons(InputMatch match, EntityId hero) => match.frame.Get<WeaponInventory>(hero);

    /// <summary>Holds the ability's key, lets go, and looks for the ability's own effect.</summary>
    static void CastAndSeeItWork(InputMatch match, EntityId hero, int slot, List<EventOnAbilityExecute> casts)
    {
        Frame frame = match.frame;
        AbilityConfig config = frame.Get(frame.Get<AbilityInventory>(hero).abilities[slot].config);
        EntityId[] allies = [.. match.heroes.Where(each => each != hero)];
        // Healing can be seen only on a unit below full health, so the units that the ability
        // serves are wounded first.
        if (config is HealSelfAbilityConfig)
            Wound(match, hero);
        if (config is HealAllyAbilityConfig)
        {
            foreach (EntityId ally in allies)
                Wound(match, ally);
        }

        // The starting values must be taken after the wounds and before the key goes down. Taken
        // earlier, the healing checks would compare against full health and could fail although
        // the heal worked.
        Fixed ownHealth = frame.Get<Health>(hero).health;
        Fixed alliesHealth = AlliesHealth(match, allies);
        FixedVector3 from = frame.Get<FixedTransform>(hero).position;
        int followers = Followers(match).Count;
        casts.Clear();

        match.Hold(8, slot == 0 ? Key.Digit1 : Key.Digit2);
        match.app.PlayUntil(() => casts.Any(cast => cast.entity == hero && cast.abilityIndex == slot), withinSeconds: 2);
        Assert.True(match.frame.Get<AbilityInventory>(hero).abilities[slot].cooldown > 0, $"{config.name} started no cooldown");

        // Picks the visible effect by the config's type. A type with no entry throws, so a new
        // kind of ability fails here until it is given a check, rather than passing unseen.
        Func<bool> works = config switch
        {
            BallisticThrowAbilityConfigBase thrown => () =>
                match.frame.With<Bullet>().ToList().Any(bullet => match.frame.Get<Bullet>(bullet).config == thrown.spawnBulletConfig),
            HealSelfAbilityConfig => () => match.frame.Get<Health>(hero).health > ownHealth,
            HealAllyAbilityConfig => () => AlliesHealth(match, allies) > alliesHealth,
            PiercingDashAbilityConfig => () => (match.frame.Get<FixedTransform>(hero).position - from).length > 2,
            BladeTornadoAbilityConfig => () => UnitActionUtils.GetActionType(match.frame, hero) == EntityActionType.BladeTornado,
            SpawnUnitAbilityConfig => () => Followers(match).Count > followers,
            _ => throw new InvalidOperationException($"No check for {config.GetType().Name}."),
        };
        // The effect is awaited before the action's end, as the BladeTornado check holds only
        // while that action runs. Waiting for None afterwards leaves the hero free for the next
        // slot.
        match.app.PlayUntil(works, withinSeconds: 3);
        match.app.PlayUntil(() => UnitActionUtils.GetActionType(match.frame, hero) == EntityActionType.None, withinSeconds: 6);
    }

    /// <summary>Halves the unit's health in every frame and holds its regeneration back, as a hit would.</summary>
    static void Wound(InputMatch match, EntityId unit)
    {
        // Both frames get the same wound, so the verified and the predicted state do not disagree
        // about it.
        foreach (Frame frame in new[] { match.runner.game.verifiedFrame, match.frame })
        {
            ref Health health = ref frame.Get<Health>(unit);
            health.health = health.healthMax / 2;
            ref HealthRegen regen = ref frame.Get<HealthRegen>(unit);
            // With the delay at its maximum, natural regeneration does not start at once, so a
            // rise in health soon after the cast points to the ability.
            regen.regenHealthDelay = regen.regenHealthDelayMax;
        }
    }

    /// <summary>
    /// Compares the allies as a group: healing just one of them is enough to raise the sum.
    /// </summary>
    static Fixed AlliesHealth(InputMatch match, EntityId[] allies)
    {
        Fixed sum = 0;
        foreach (EntityId ally in allies)
            sum += match.frame.Get<Health>(ally).health;
        return sum;
    }

    /// <summary>Units of the player's that are not squad members.</summary>
    static List<EntityId> Followers(InputMatch match) =>
        [.. match.frame.With<PlayerLink, Velkas.Simulation.Units.Unit>().ToList().Where(unit => !match.heroes.Contains(unit))];
}
