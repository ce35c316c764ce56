/*
 * Builds a squad in a fixed order: the player entity, its place in the match's player list, the
 * heroes, then control of the first hero. People arrive through OnPlayerAdded, which clears a bot
 * off their slot before Join settles the team, and AddBotPlayersForMultiplayer sends bots through
 * the same Join. Heroes are not put into the squad list here; the spawn signal at the end of
 * CreatePlayerHero makes PlayerControllerSystem do it. At the end of the match every unit still
 * alive is marked dead.
 */
namespace Velkas.Simulation.Players;

/// <summary>Brings players and their squads into the match, and fells every unit when it ends.</summary>
public sealed class PlayerSystem : GameSystem, IPlayerAdded, IOnGameEnded
{
    const int FirstDeathmatchTeam = 5;

    public void OnPlayerAdded(Frame frame, int player, bool firstTime)
    {
        SimLog.Debug($"PlayerSystem.OnPlayerAdded {player} firstTime={firstTime}");
        // A player added again, not for the first time, gets no second squad, and one without join
        // data gets none at all.
        if (!firstTime || frame.JoinDataOf(player) is not RuntimePlayer data)
            return;
        // Vacate finds the bot by its slot, so it must run before Join puts the newcomer on the
        // same slot.
        BotSlots.Vacate(frame, player);
        Join(frame, player, data, data.isBot);
    }

    public void OnGameEnded(Frame frame, ref GameController gameController)
    {
        foreach (EntityId unit in frame.With<Unit>())
        {
            // Units that already carry the marker are passed over and their death is not signalled
            // twice. Adding it to a squad member also sets off the backpack handling in
            // PlayerControllerSystem.
            if (frame.Add<DeadMarker>(unit))
                frame.SignalEntityDeath(unit, unit);
        }
    }

    /// <summary>Adds one bot for each player, with a copy of the first player's squad.</summary>
    public static void AddBotPlayersForMultiplayer(Frame frame)
    {
        if (BotSlots.FindTemplate(frame) is not { } template)
            return;
        // The slots and the number to take are both fixed before the first bot joins, so the
        // growing player list does not lengthen the loop. Two players in a match of six get bots
        // on slots 5 and 4; with too few free slots there are fewer bots.
        foreach (int slot in BotSlots.FindFree(frame).Take(frame.List(frame.gameController.players).count))
            Join(frame, slot, template, isBot: true);
    }

    /// <summary>
    /// The avatar prototype is optional: without one the player is built on an empty entity.
    /// </summary>
    public static EntityId CreatePlayerController(
        Frame frame, AssetRef<EntityPrototype> prototype, int player, int teamId, bool autoFireOn, int aliveHeroesCount,
        bool isBot)
    {
        EntityId entity = frame.Find(prototype) != null ? frame.Create(prototype) : frame.Create();
        // Adding the component makes PlayerControllerSystem allocate the unit list, which the
        // heroes' spawn signals need.
        frame.Add(entity, new PlayerController
        {
            player = player,
            cameraMode = UnitUtils.defaultCameraMode,
            autoFireOn = autoFireOn,
            squadBehaviorType = UnitBehaviorType.CoverFront,
        });
        // Set and not Add, because an avatar prototype may bring a Team of its own, which the
        // given team must replace.
        frame.Set(entity, new Team { teamId = teamId });
        // A first value taken from the loadouts, as no hero exists yet. The spawn of each hero
        // then recounts it from the list.
        frame.Add(entity, new Inventory { capacity = PlayerControllerUtils.CapacityPerMember * aliveHeroesCount });
        // People get this component as well, switched off.
        frame.Set(entity, new PlayerBotController { active = isBot, alwaysBot = isBot });
        return entity;
    }

    /// <summary>None when the loadout's prototype does not exist.</summary>
    public static EntityId CreatePlayerHero(
        Frame frame, in HeroLoadout loadout, FixedVector3 position, FixedQuaternion rotation, int player, EntityId playerEntity,
        int teamId)
    {
        if (frame.Find(loadout.entityPrototype) == null)
            return EntityId.none;
        EntityId hero = frame.Create(loadout.entityPrototype, new FixedTransform(position, rotation));
        // Levels go in first, because the family resolution and the maximum health below work from
        // the levelled entity.
        ApplyLevels(frame, hero, loadout);
        CombatFamilyResolveUtils.ApplyFamiliesForEntity(frame, hero);
        // The link has to be there before the spawn signal, or the hero would not enter its
        // squad's list.
        frame.Set(hero, new PlayerLink { player = player, playerEntity = playerEntity });
        frame.Set(hero, new Team { teamId = teamId });

        ref Look look = ref frame.Find<Look>(hero, out bool looks);
        if (looks)
            look.lookDirection = new FixedVector3(0, 0, look.aimRange);
        ref UnitBehavior behavior = ref frame.Find<UnitBehavior>(hero, out bool behaves);
        // The hero takes over the squad's current order, so that it matches the formation it is
        // placed in.
        if (behaves)
            behavior.behaviorType = frame.TryGet(playerEntity, out PlayerController owner) ? owner.squadBehaviorType : default;

        UnitLevelHealthUtils.ApplyMaxHealthFromUnitLevel(frame, hero);
        // Sent when team, levels and health are in place, so that listeners see a finished hero.
        frame.SignalEntitySpawned(hero);
        ApplyInitialThreatForPlayerHero(frame, hero);
        return hero;
    }

    /// <summary>
    /// Counts loadouts that name a prototype, without checking that the prototype can be found or
    /// that a hero was made.
    /// </summary>
    public static int CountAliveHeroLoadouts(HeroLoadout[] heroes) => heroes.Count(hero => hero.entityPrototype.isValid);

    /// <summary>Heroes enter a battle with guns drawn, and the camp with guns put away.</summary>
    public static void ApplyInitialThreatForPlayerHero(Frame frame, EntityId unit)
    {
        ref ThreatSensor sensor = ref frame.Find<ThreatSensor>(unit, out bool found);
        if (!found)
            return;
        if (frame.gameController.gameType is GameType.Survival or GameType.Deathmatch)
        {
            ThreatSensorSystem.SetThreatLevel(frame, unit, ref sensor, MagicNumbers.threatLevelDanger);
            return;
        }

        // The weapons react only to a change of level.
        if (sensor.threatLevel == MagicNumbers.threatLevelDefault && frame.TryGet(unit, out WeaponInventory weapons)
            && weapons.meleeWeaponIndex >= 0 && weapons.currentWeaponIndex != weapons.meleeWeaponIndex)
        {
            // Written straight to the field, so nothing reacts yet; the call below then sees a
            // drop from danger to default. This is needed just for a hero who has a melee weapon
            // but holds another one.
            sensor.threatLevel = MagicNumbers.threatLevelDanger;
        }

        ThreatSensorSystem.SetThreatLevel(frame, unit, ref sensor, MagicNumbers.threatLevelDefault);
    }

    /// <summary>Creates a player with a squad in formation around a spawn point, the first hero under its control.</summary>
    internal static EntityId CreateSquad(Frame frame, int player, RuntimePlayer data, int spawnTeamId, int teamId, bool isBot)
    {
        // The spawn team picks the place and teamId the side. They differ in a deathmatch, where a
        // squad has a team of its own but starts from the points of its join team.
        FixedTransform start = PickSpawnPoint(frame, spawnTeamId);
        EntityId playerEntity = CreatePlayerController(
            frame, data.playerAvatar, player, teamId, data.autoFireOn, CountAliveHeroLoadouts(data.heroes), isBot);
        // The player is listed before the first hero spawns, so code that reacts to a spawn can
        // find it in the match.
        frame.List(frame.gameController.players).Add(playerEntity);

        UnitBehaviorType formation = frame.Get<PlayerController>(playerEntity).squadBehaviorType;
        EntityId leader = EntityId.none;
        for (int i = 0; i < data.heroes.Length; i++)
        {
            // The place follows the loadout's index, so an empty slot leaves a gap in the
            // formation and the others do not close up.
            FixedVector3 offset = PlayerControllerSystem.GetInitialHeroSpawnLocalOffset(i, data.heroes.Length, formation);
            EntityId hero =
                CreatePlayerHero(frame, data.heroes[i], start.ToWorld(offset), start.rotation, player, playerEntity, teamId);
            // The first hero that was really created leads. If slot 0 is empty, the hero from slot
            // 1 does, though it starts at a companion's place.
            if (leader.isNone)
                leader = hero;
        }

        // Control is given after the loop, when the whole squad is listed and a leader is known.
        PlayerControllerUtils.SetPlayerControlEntity(frame, playerEntity, leader, EntityId.none);
        return playerEntity;
    }

    static void Join(Frame frame, int player, RuntimePlayer data, bool isBot)
    {
        GameType gameType = frame.gameController.gameType;
        int joinTeam = Math.Max(data.teamId, GameControllerSystem.playerTeamId);
        // In a deathmatch the slot makes the team unique: slot 3 plays for team 5 + 3 = 8.
        // Elsewhere squads with the same join team fight together.
        int team = gameType == GameType.Deathmatch ? FirstDeathmatchTeam + player : joinTeam;
        EntityId playerEntity = CreateSquad(frame, player, data, joinTeam, team, isBot);
        // Comes after CreateSquad, since the order is copied to units that are already listed.
        // High keeps it from wearing off.
        if (gameType == GameType.Tutorial)
            PlayerControllerSystem.SetSquadBehavior(frame, playerEntity, UnitBehaviorType.CoverFront, SquadOrderPriority.High);
    }

    /// <summary>
    /// With no point for the team, the squad starts from a default transform.
    /// </summary>
    static FixedTransform PickSpawnPoint(Frame frame, int teamId)
    {
        List<EntityId> points = frame.With<SpawnPoint, FixedTransform>().ToList();
        points.RemoveAll(point => frame.Get<SpawnPoint>(point).teamId != teamId);
        return points.Count == 0
            ? new FixedTransform()
            : frame.Get<FixedTransform>(points[frame.random.NextInclusive(0, points.Count - 1)]);
    }

    /// <summary>
    /// Writes the loadout's levels into whichever of the three components the hero has. Admit has
    /// already brought the numbers of a joining player within their tables, and the slots match by
    /// position: three weapons, two abilities.
    /// </summary>
    static void ApplyLevels(Frame frame, EntityId hero, in HeroLoadout loadout)
    {
        ref Unit unit = ref frame.Find<Unit>(hero, out bool isUnit);
        if (isUnit)
            unit.level = loadout.level;

        ref WeaponInventory weapons = ref frame.Find<WeaponInventory>(hero, out bool isArmed);
        if (isArmed)
        {
            weapons.weapons[0].level = loadout.weaponLevel0;
            weapons.weapons[1].level = loadout.weaponLevel1;
            weapons.weapons[2].level = loadout.weaponLevel2;
        }

        ref AbilityInventory abilities = ref frame.Find<AbilityInventory>(hero, out bool casts);
        if (casts)
        {
            abilities.abilities[0].level = loadout.abilityLevel0;
            abilities.abilities[1].level = loadout.abilityLevel1;
        }
    }
}
