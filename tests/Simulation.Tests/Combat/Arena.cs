/*
 * Builds a small deterministic world for combat tests and drives it tick by tick. The constructor
 * starts the frame, adds the hero and the player that controls it, links the two, and finally
 * equips the hero. Tests change the public input, which stays in force until changed again, and
 * call Run, which feeds it to the frame, simulates and collects the tick's events. Results are
 * read through references into the frame, DamageTo and Count.
 */
using Platform.Deterministic.Assets;
using Platform.Deterministic.Characters;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Physics;
using Platform.FixedPoint;
using Velkas.Simulation.Abilities;
using Velkas.Simulation.Actions;
using Velkas.Simulation.Damage;
using Velkas.Simulation.Match;
using Velkas.Simulation.Movement;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;
using Velkas.Simulation.Weapons;
using VelkasShared.Game;

namespace Velkas.Simulation.Tests.Combat;

/// <summary>
/// A hero at the origin of flat ground, facing +z, with the shipped weapons and only the combat systems running.
/// </summary>
internal sealed class Arena : IEventSink
{
    public const int FullHealth = 1000;

    /// <summary>The near face of a wall that stands behind the hero.</summary>
    public const int WallZ = -5;

    /// <summary>
    /// Loaded once and shared between arenas, so a test that altered a config here would alter it
    /// for others too.
    /// </summary>
    public static readonly AssetDatabase assets = LoadAssets();

    public readonly Frame frame;
    public readonly EntityId hero;
    public Input input;

    /// <summary>
    /// Grows over the arena's whole life and is not cleared between runs.
    /// </summary>
    private readonly List<object> events = [];

    public Arena(string weapons = "", string ability = "", string melee = "")
    {
        frame = new Frame(new MatchSetup(assets, new RuntimeConfig { map = new("Arena") }, systems:
        [
            new UnitMovementUniversalSystem(), new CharacterPreMovementSystem(), new CharacterSystem(),
            new CharacterPostMovementSystem(), new MountSyncSystem(), new PhysicsSystem(), new LookToAimPointSystem(),
            new UnitActionSystem(), new AbilitySystem(), new AbilityInventorySystem(), new WeaponSystem(), new BulletSystem(),
            new DamageAreaSystem(), new DamageSystem(), new HealthSystem(), new HealthRegenSystem(), new ThreatSensorSystem(),
            new LifetimeSystem(), new DestroyDeadSystem(),
        ]));
        frame.Start();
        hero = AddUnit(0, 0, team: 1);

        EntityId player = frame.Create();
        frame.Add(player, new PlayerController { controlEntity = hero, cameraMode = CameraMode.TopDown, autoFireOn = true });
        frame.Add(player, new Team { teamId = 1 });
        // The hero points back at its player. SetAutoFire follows this link to reach the
        // controller.
        frame.Add(hero, new PlayerLink { playerEntity = player });
        frame.Add(hero, new PlayerControlMarker { playerEntity = player });
        frame.Add<CharacterController>(hero);
        frame.Add<CurrentAction>(hero);
        frame.Add(hero, new Look { aimRange = 10, rotationSpeed = 720, eyePoint = new(0, Fixed.Ratio(14, 10), 0) });
        frame.Add(hero, new MovementUniversal
        {
            canRotateToLookDirection = true,
            strafeMoveFactor = Fixed.half,
            backwardMoveFactor = Fixed.quarter,
        });
        // Splitting gives one entry per weapon, and the new list is Equip's to extend.
        Equip([.. weapons.Split(' ', StringSplitOptions.RemoveEmptyEntries)], melee, ability);
    }

    public EntityActionType action => frame.Get<CurrentAction>(hero).actionType;
    public ref FixedTransform transform => ref frame.Get<FixedTransform>(hero);
    public ref WeaponInventory inventory => ref frame.Get<WeaponInventory>(hero);
    /// <summary>
    /// Returned by reference, so an assignment such as ability.cooldown = 0 changes the frame
    /// itself and not a copy.
    /// </summary>
    public ref Ability ability => ref frame.Get<AbilityInventory>(hero).abilities[0];

    /// <summary>
    /// Fixed has 16 fractional bits, so a raw value of 98304 is 1.5.
    /// </summary>
    public static double Real(Fixed value) => value.raw / 65536.0;

    /// <summary>
    /// Team 2 is the default and hostile to the hero's team 1. The body centre, one unit up, is the
    /// middle of the capsule of height 2.
    /// </summary>
    public EntityId AddUnit(int x, int z, int team = 2)
    {
        EntityId unit = frame.Create();
        frame.Add(unit, new FixedTransform(new FixedVector3(x, 0, z)));
        frame.Add(unit, new Collider { shape = Shape.StandingCapsule(Fixed.half, 2), layer = (int)LayerId.GroundUnit });
        frame.Add(unit, new BodyProps { sizeRadius = Fixed.half, center = FixedVector3.up });
        frame.Add(unit, new Health { health = FullHealth, healthMax = FullHealth });
        frame.Add(unit, new Unit { config = new("Dummy") });
        frame.Add(unit, new Team { teamId = team });
        return unit;
    }

    /// <summary>
    /// Aims from the hero's eye to the centre of the unit's body. The direction is worked out once,
    /// so call this again after either of them has moved.
    /// </summary>
    public void LookAt(EntityId unit) =>
        input.lookDirection = BodyUtils.GetCenter(frame, unit) - transform.ToWorld(frame.Get<Look>(hero).eyePoint);

    public void SetAutoFire(bool isOn) =>
        frame.Get<PlayerController>(frame.Get<PlayerLink>(hero).playerEntity).autoFireOn = isOn;

    public void Run(double seconds)
    {
        // Sixty ticks make a second and at least one always runs: Run(0.1) is 6 ticks and Run(0)
        // is 1.
        for (int i = 0; i < Math.Max(1, Math.Round(seconds * 60)); i++)
        {
            frame.FeedInput(0, input);
            frame.Simulate();
            frame.events.SendTo(this);
        }
    }

    /// <summary>
    /// Holds the button for 6 ticks, then runs one more with it up, so that the simulation also
    /// sees the release.
    /// </summary>
    public void Cast()
    {
        input.ability1 = true;
        Run(0.1);
        input.ability1 = false;
        Run(0);
    }

    /// <summary>
    /// This is the net loss against full health, so healing lowers it again: health 950 gives 50.
    /// </summary>
    public double DamageTo(EntityId unit) => FullHealth - Real(frame.Get<Health>(unit).health);

    public int Count<T>() => events.OfType<T>().Count();

    void IEventSink.Receive<T>(in T happened) => events.Add(happened);

    private static AssetDatabase LoadAssets()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "content", EntityPrototypePaths.contentFolder);
        AssetDatabase loaded = AssetDatabase.Load(folder, typeof(Unit).Assembly);
        // These two assets exist for tests alone, and the constructor and AddUnit refer to them by
        // name. The wall is 1 deep and centred on z -5.5, which puts its near face at -5, so it
        // must move together with WallZ.
        loaded.AddJson(
            ("Dummy", """{ "type": "UnitConfig", "tags": "Bio" }"""),
            ("Arena", """
                { "type": "Map", "ground": { "layer": 10 },
                  "colliders": [{ "shape": { "kind": "Box", "size": [20, 8, 1] }, "position": [0, 0, -5.5], "layer": 11 }] }
                """));
        return loaded;
    }

    private void Equip(List<string> weapons, string melee, string abilityId)
    {
        // The melee weapon goes into the slot after the guns, so its index is the count before it
        // is appended: 2 for "Rifle Pistol". No melee weapon is marked by -1.
        frame.Add(hero, new WeaponInventory { meleeWeaponIndex = melee == "" ? -1 : weapons.Count });
        weapons.Add(melee);
        for (int i = 0; i < weapons.Count; i++)
            inventory.weapons[i].config = assets.Find<WeaponConfig>($"Game/Weapons/{weapons[i]} WeaponConfig");
        // Runs after the loop, when the slots have their configs.
        WeaponRechargeUtils.FillWeaponInventoryToFull(frame, hero);
        frame.Add<AbilityInventory>(hero);
        ability.config = assets.Find<AbilityConfig>($"Game/Abilities/{abilityId} AbilityConfig");
    }
}
