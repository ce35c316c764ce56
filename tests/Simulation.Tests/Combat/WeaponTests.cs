using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Velkas.Simulation.Actions;
using Velkas.Simulation.Damage;
using Velkas.Simulation.Events;
using Velkas.Simulation.Signals;
using Velkas.Simulation.Units;
using Velkas.Simulation.Weapons;

namespace Velkas.Simulation.Tests.Combat;

public class WeaponTests
{
    public static TheoryData<string> weaponIds => [.. Arena.assets.All<WeaponConfig>()
        .Where(weapon => weapon.name.EndsWith(" WeaponConfig")).Select(weapon => weapon.name.Split(' ')[0])];

    [Theory, MemberData(nameof(weaponIds))]
    public void Every_weapon_hurts_an_enemy_at_its_best_range_and_leaves_no_litter(string id)
    {
        var arena = new Arena(id);
        WeaponConfig config = arena.frame.Get(arena.inventory.weapons[0].config);
        EntityId enemy = arena.AddUnit(0, FixedMath.RoundToInt(config.rangeOptimal));
        arena.frame.Get<Movement.Look>(arena.hero).eyePoint.y = config.positionOffset.y;
        int entities = arena.frame.entityCount;
        arena.LookAt(enemy);
        arena.input.fire = !config.autoFire;
        arena.Run(3);
        arena.input.fire = false;
        arena.SetAutoFire(false);
        arena.Run(5);

        Assert.True(arena.DamageTo(enemy) > 0);
        Assert.Equal(0, arena.DamageTo(arena.hero));
        Assert.Equal(entities, arena.frame.entityCount);
    }

    [Theory]
    [InlineData(8, 0, true), InlineData(8, 4, false), InlineData(-8, 0, false), InlineData(25, 0, false)]
    public void Auto_fire_needs_range_and_a_line_free_of_walls_and_allies(int enemyZ, int allyZ, bool fires)
    {
        var arena = new Arena("Rifle");
        arena.LookAt(arena.AddUnit(0, enemyZ));
        if (allyZ != 0)
            arena.AddUnit(0, allyZ, team: 1);
        arena.Run(1);
        Assert.Equal(fires, arena.Count<EventOnWeaponHit>() > 0);
    }

    /// <summary>
    /// Each way in which an automatic shot that the line to the target's body centre let through still hit a team mate,
    /// and two where it must not hold. The hero looks at the enemy, or straight ahead (aim assist still snaps to an enemy
    /// beside the look, while the shot follows the look); the team mate stands there from the start, or steps there while
    /// the shot winds up. The fire button, which is the player's own choice, shoots all the same.
    /// </summary>
    [Theory]
    [InlineData("the weapon point inside the mate", "Rifle", 0, 800, false, 0, 60, false, false, true)]
    [InlineData("the look leads into the mate short of the target", "Rifle", 150, 800, true, 0, 500, false, false, true)]
    [InlineData("the look misses the target and leads on into the mate", "Rifle", 120, 800, true, 0, 1400, false, false, true)]
    [InlineData("the recoil's spread reaches the mate beside the look", "Rifle", 0, 1200, false, 85, 1000, false, true, true)]
    [InlineData("the mate steps into the look during the wind-up", "SniperRifle", 0, 1200, false, 0, 600, true, false, true)]
    [InlineData("a mate well beside the spread", "Rifle", 0, 800, false, 250, 400, false, true, false)]
    [InlineData("a mate behind a target that takes the whole spread", "SniperRifle", 0, 1200, false, 0, 1600, false, true, false)]
    public void Auto_fire_holds_while_its_shot_would_hit_a_team_mate(
        string way, string weapon, int enemyCmX, int enemyCmZ, bool looksAhead, int mateCmX, int mateCmZ,
        bool stepsInLate, bool autoHitsEnemy, bool buttonHitsMate)
    {
        Assert.Equal((0, autoHitsEnemy), Shoot(isButton: false));
        Assert.True(Shoot(isButton: true).mateDamage > 0 == buttonHitsMate, way);

        (double mateDamage, bool hitsEnemy) Shoot(bool isButton)
        {
            var arena = new Arena(weapon);
            EntityId enemy = arena.AddUnit(0, 0);
            arena.frame.Get<FixedTransform>(enemy).position = new(Centimetres(enemyCmX), 0, Centimetres(enemyCmZ));
            if (looksAhead)
                arena.input.lookDirection = new FixedVector3(0, 0, Centimetres(enemyCmZ));
            else
                arena.LookAt(enemy);
            var matePlace = new FixedVector3(Centimetres(mateCmX), 0, Centimetres(mateCmZ));
            EntityId mate = arena.AddUnit(50, 50, team: 1);
            if (!stepsInLate)
                arena.frame.Get<FixedTransform>(mate).position = matePlace;
            arena.SetAutoFire(!isButton);
            arena.input.fire = isButton;
            for (int tick = 0; tick < 120; tick++)
            {
                arena.Run(0);
                if (stepsInLate && arena.Count<EventOnWeaponHitStarted>() > 0)
                    arena.frame.Get<FixedTransform>(mate).position = matePlace;
            }
            return (arena.DamageTo(mate), arena.DamageTo(enemy) > 0);
        }
    }

    private static Fixed Centimetres(int value) => Fixed.Ratio(value, 100);

    /// <summary>
    /// The wide-spread guns hold automatic fire for a team mate whose body the cone of their next shot touches, and only for
    /// one: the cone is as wide as the spread at the weapon's recoil, runs from the weapon point along the look, and goes on
    /// past a target that does not take the whole spread. The hero looks straight ahead, mostly at an enemy, and the mate stands
    /// 5 cm inside or outside the cone's edge (its body's surface to the edge, across the look), or at a place on the look.
    /// In the last row the look runs past an enemy beside it, and the mate stands on the line to that enemy, far outside
    /// the rifle's narrow cone.
    /// </summary>
    [Theory]
    [InlineData("Shotgun", false, 0, 8, 1100, -5, true, true), InlineData("Shotgun", false, 0, 8, 1100, 5, true, false)]
    [InlineData("Shotgun", false, 0, 8, 500, -5, true, true), InlineData("Shotgun", false, 0, 8, 500, 5, true, false)]
    [InlineData("Shotgun", false, 0, 8, 400, 0, false, true), InlineData("Shotgun", false, 0, 8, 1300, 0, false, true)]
    [InlineData("Shotgun", false, 0, 8, -150, 0, false, false), InlineData("Shotgun", false, 0, 8, 30, 110, false, false)]
    [InlineData("Smg", false, 0, 10, 600, -5, true, true), InlineData("Smg", false, 0, 10, 600, 5, true, false)]
    [InlineData("Smg", true, 0, 10, 900, -5, true, true), InlineData("Smg", true, 0, 10, 900, 5, true, false)]
    [InlineData("Smg", true, 0, 10, 1200, -5, true, true), InlineData("Smg", true, 0, 10, 1200, 5, true, false)]
    [InlineData("Minigun", false, 0, 15, 1000, -5, true, true), InlineData("Minigun", false, 0, 15, 1000, 5, true, false)]
    [InlineData("Minigun", true, 0, 15, 1000, -5, true, true), InlineData("Minigun", true, 0, 15, 1000, 5, true, false)]
    [InlineData("Minigun", true, 0, 15, 1500, -5, true, true), InlineData("Minigun", true, 0, 15, 1500, 5, true, false)]
    [InlineData("Rifle", false, 150, 8, 400, 68, false, false)]
    public void Auto_fire_holds_for_a_team_mate_in_the_cone_of_its_spread_and_for_no_other(
        string weapon, bool atFullRecoil, int enemyCmX, int enemyZ, int mateCmZ, int sideCm, bool fromEdge, bool holds)
    {
        var arena = new Arena(weapon);
        var gun = (BulletWeaponConfig)arena.frame.Get(arena.inventory.weapons[0].config);
        if (atFullRecoil)
            arena.inventory.weapons[0].recoil = gun.recoilMax;
        arena.frame.Get<FixedTransform>(arena.AddUnit(0, 0)).position = new(Centimetres(enemyCmX), 0, enemyZ);
        arena.input.lookDirection = new FixedVector3(0, 0, enemyZ);

        // The look runs straight ahead through the weapon point, 8 cm right of the hero and 30 cm ahead; the mate's
        // body is a capsule of radius 0.5 m whose axis meets the look's height.
        double spread = (Arena.Real(gun.spreadAngle) + (atFullRecoil ? Arena.Real(gun.recoilSpreadAngleMax) : 0)) * Math.PI / 180;
        double ahead = mateCmZ / 100.0 - 0.3;
        double side = sideCm / 100.0 + (fromEdge ? ahead * Math.Tan(spread) + 0.5 / Math.Cos(spread) : 0);
        EntityId mate = arena.AddUnit(0, 0, team: 1);
        arena.frame.Get<FixedTransform>(mate).position =
            new FixedVector3(Fixed.FromRaw((long)Math.Round((0.08 + side) * 65536)), 0, Centimetres(mateCmZ));
        arena.Run(0);

        Assert.Equal(holds, arena.Count<EventOnWeaponHitStarted>() == 0);
    }


    [Fact]
    public void Bullets_pass_through_corpses_and_kill_once()
    {
        var arena = new Arena("Shotgun");
        EntityId near = arena.AddUnit(0, 2);
        EntityId far = arena.AddUnit(0, 4);
        arena.frame.Get<Health>(near).health = 1;
        arena.SetAutoFire(false);
        arena.input.fire = true;
        arena.Run(0.5);

        Assert.Equal(5, arena.inventory.weapons[0].ammo);
        Assert.Equal(Arena.FullHealth, arena.DamageTo(near));
        Assert.True(arena.DamageTo(far) > 0);
        Assert.Equal(1 + 7, arena.Count<EventOnEntityDeath>());
    }

    /// <summary>
    /// A rifle bullet flies a metre a tick from a metre ahead of the hero. The creature's front, 5.35 m ahead, lies just
    /// beyond where the bullet lands in its fourth tick; charging at 6 m/s, it steps over that point before the fifth.
    /// </summary>
    [Theory]
    [InlineData(0), InlineData(6)]
    public void A_bullet_hits_a_creature_that_charges_into_it_as_one_that_stands(int metresASecond)
    {
        var arena = new Arena();
        EntityId creature = arena.AddUnit(0, 0);
        arena.frame.Get<FixedTransform>(creature).position.z = Fixed.Ratio(585, 100);
        Fire(arena, fromZ: 1);
        for (int tick = 0; tick < 20; tick++)
        {
            arena.Run(0);
            arena.frame.Get<FixedTransform>(creature).position.z -= Fixed.Ratio(metresASecond, 60);
        }

        Assert.Equal(RifleHitPower, arena.DamageTo(creature));
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_bullet_leaves_its_shooter_and_a_corpse_that_it_starts_in_and_hits_what_lies_beyond(bool inCorpse)
    {
        var arena = new Arena();
        if (inCorpse)
            arena.frame.Add<DeadMarker>(arena.AddUnit(0, 0));
        EntityId enemy = arena.AddUnit(0, 4);
        Fire(arena, fromZ: 0);
        arena.Run(1);

        Assert.Equal((0, RifleHitPower), (arena.DamageTo(arena.hero), arena.DamageTo(enemy)));
    }

    private const int RifleHitPower = 12;

    /// <summary>A rifle bullet from the hero, at chest height, straight ahead.</summary>
    private static void Fire(Arena arena, int fromZ)
    {
        var rifle = Arena.assets.Get<BulletWeaponConfig>("Game/Weapons/Rifle WeaponConfig");
        BulletUtils.SpawnBullet(arena.frame, arena.hero, new FixedVector3(0, Fixed.Ratio(135, 100), fromZ),
            FixedVector3.forward, 0, rifle.shootForce, arena.frame.Get(rifle.bulletConfig));
    }

    [Theory]
    [InlineData("Rifle", 1.0, 0), InlineData("Rifle", 1.7, 30), InlineData("Shotgun", 1.0, 2), InlineData("Shotgun", 3.0, 6)]
    [InlineData("PulseGun", 0.6, 0), InlineData("PulseGun", 3.5, 16)]
    public void Empty_weapons_refill_in_their_own_way(string id, double seconds, int ammo)
    {
        var arena = new Arena(id);
        arena.inventory.weapons[0].ammo = 0;
        arena.Run(seconds);
        Assert.Equal(ammo, arena.inventory.weapons[0].ammo);
    }

    [Fact]
    public void A_change_cancels_a_reload_and_a_second_change_waits_out_the_pause()
    {
        var arena = new Arena("Rifle Pistol");
        arena.inventory.weapons[0].ammo = 3;
        WeaponUtils.TryRequestRecharge(arena.frame, arena.hero);
        arena.Run(0.5);
        WeaponUtils.SetChangeWeaponAction(arena.frame, arena.hero, 1);
        WeaponUtils.SetChangeWeaponAction(arena.frame, arena.hero, 0);
        Assert.Single(arena.frame.events.OfType<EventOnWeaponRechargeInterrupted>());

        arena.Run(1.4);
        Assert.Equal((1, 3), (arena.inventory.currentWeaponIndex, arena.inventory.weapons[0].ammo));
        arena.Run(0.2);
        Assert.Equal((0, EntityActionType.ChangeWeapon), (arena.inventory.currentWeaponIndex, arena.action));
    }

    [Fact]
    public void A_hero_reloads_and_holsters_in_peace_and_draws_again_when_an_enemy_comes()
    {
        var arena = new Arena("Rifle", melee: "Knife");
        arena.inventory.weapons[0].ammo = 3;
        arena.frame.Add(arena.hero, new ThreatSensor { threatLevel = 1, nextThreatLevel = 1 });
        arena.Run(15);
        Assert.Equal((1, 30), (arena.inventory.currentWeaponIndex, arena.inventory.weapons[0].ammo));

        arena.AddUnit(30, 30);
        arena.Run(2);
        Assert.Equal(0, arena.inventory.currentWeaponIndex);
    }

    [Fact]
    public void Every_hit_restarts_the_pause_before_regeneration()
    {
        var arena = new Arena();
        arena.frame.Add(arena.hero, new HealthRegen { regenHealthDelayMax = 2, regenHealthRate = 10 });
        arena.frame.SignalEntityHit(EntityId.none, arena.hero, 100);
        arena.Run(1.5);
        arena.frame.SignalEntityHit(EntityId.none, arena.hero, 0);
        arena.Run(3);
        Assert.Equal(90, arena.DamageTo(arena.hero), 0.5);
    }
}
