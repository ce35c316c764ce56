using System.Numerics;
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Platform.Scene;
using Platform.Scene.Graphics;
using Platform.Scene.Input;
using Platform.SceneLink;
using Velkas.Client.App;
using Velkas.Client.App.Features;
using Velkas.Client.App.Heroes;
using Velkas.Client.App.Home;
using Velkas.Client.App.Inventory;
using Velkas.Client.App.Launching;
using Velkas.Client.App.Results;
using Velkas.Client.App.Story.View;
using Velkas.Client.View;
using Velkas.Client.View.Markers;
using Velkas.Client.View.Tutorial;
using Velkas.Client.View.Weapons;
using Velkas.Content.Entities;
using Velkas.Content.MatchScene;
using Velkas.Content.Models;
using Velkas.Simulation.Autopilot;
using Velkas.Simulation.Damage;
using Velkas.Simulation.Looting;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Signals;
using Velkas.Simulation.Units;
using VelkasShared.Game;
using VelkasShared.Ids;
using VelkasShared.Rewards;
using Zorv.Engine;

namespace Workbench.Shots;

/// <summary>Every picture that <c>shots</c> takes, one line each.</summary>
static class ShotList
{
    public static IEnumerable<Shot> All() =>
    [
        new("start", session => session.Play(0.5f)),
        new("map-mission", session => MapKey(session, Key.Enter)),
        new("map-quit", session => MapKey(session, Key.F10)),
        new("settings", Settings),
        new("connection-failed", session =>
        {
            session.Play(0.5f);
            StandardWindows.instance!.ShowMessageWindow("Connection Failed", "The relay is full; try again in a few minutes");
            session.Play(1);
        }),
        new("map-threat", session =>
        {
            session.Play(0.5f);
            session.app.sceneObject.GetInChildren<StoryUi>()!.regionTitlePanel!.button!.Click();
            session.Play(1);
        }),
        new("map-fuel", session =>
        {
            session.app.features.unlocks.SetAppFeatureUnlocked(FeatureUnlockId.FuelRegen);
            session.Play(1);
        }),
        new("map-pan", MapPan),
        new("map-zoom", MapZoom),
        new("reward-popup", RewardPopup),
        new("inventory", Inventory),
        new("inventory-exchange", InventoryExchange),
        new("first-camp", FirstCamp, isNewPlayer: true),
        new("first-camp-tasks", FirstCampTasks, isNewPlayer: true),
        new("first-camp-outro", FirstCampOutro, isNewPlayer: true),
        new("match-backpack", session => MatchWindow(session, view => view.ShowInventoryWindow())),
        new("match-map", session => MatchWindow(session, view => view.ShowMapWindow())),
        new("match-quit", session => MatchWindow(session, view => view.ShowQuitDialog())),
        new("inventory-info", session => InventoryPopup<InventoryItemInfoPopup>(session, TemplatePathApp.inventoryItemInfoPopup,
            popup => popup.Show(InventoryItemId.MedKit))),
        new("inventory-discard", session => InventoryPopup<DeleteInventoryItemsPopup>(session, TemplatePathApp.deleteInventoryItemsPopup,
            popup => popup.Show(new(InventoryItemId.Wood, 12), _ => { }))),
        new("hud", session => Hud(session, "02_Desert")),
        new("hud-1920", session => Hud(session, "02_Desert"), 1920, 1080),
        new("hud-1024", session => Hud(session, "02_Desert"), 1024, 768),
        new("hud-markers", HudMarkers),
        new("result-win", session => Result(session, isWon: true)),
        new("result-loss", session => Result(session, isWon: false)),
        new("heroes", session => Heroes(session, _ => { })),
        new("heroes-fuel", session => Heroes(session, features => features.unlocks.SetAppFeatureUnlocked(FeatureUnlockId.FuelRegen))),
        new("hero-info", session => Heroes(session, HeroInfo)),
        new("hero-not-ready", session => Heroes(session, features =>
        {
            AppHero hero = Owned(features, 0);
            features.inventory.resources.AddValue(HeroesFeature.GetExpResourceByRarity(hero.rarity)!, 30);
            features.heroesUi.ShowHeroInfoWindow(hero);
            features.heroesUi.heroesWindow.heroInfoPopup.levelUpHeroMenuPopup!.Show(hero);
        })),
        new("hero-levelup", session => Heroes(session, features => LevelUp(features, Owned(features, 1)), seconds: 2.5f)),
        new("hero-new", session => Heroes(session, features => features.heroesUi.ShowHeroUnlockedPopup(features.heroes.UnlockHero("BigGuy")),
            seconds: 2)),
        // Both celebrations for each hero, to see that every one of them is framed whole.
        .. HeroModels.ids.Select(id => new Shot($"hero-levelup-{id}",
            session => Heroes(session, features => LevelUp(features, Hero(features, id)), seconds: 2.5f))),
        .. HeroModels.ids.Select(id => new Shot($"hero-new-{id}",
            session => Heroes(session, features => features.heroesUi.ShowHeroUnlockedPopup(Hero(features, id)), seconds: 2))),
        new("roster", Roster),
        .. MatchSceneTemplates.MapAddresses(ContentFolder).Select(address => address.Split('/')[^1])
            .Select(map => new Shot(map, session => Fight(session, map))),
        new("01_Camp-third-person", CampFight),
        .. MatchSceneTemplates.MapAddresses(ContentFolder).Select(address => address.Split('/')[^1]).Where(map => map != "01_Camp")
            .Select(map => new Shot($"{map}-third-person", session => Fight(session, map, CameraMode.ThirdPerson))),
        new("crowd", session => Crowd(session, CameraMode.TopDown)),
        new("crowd-third-person", session => Crowd(session, CameraMode.ThirdPerson)),
    ];

    /// <summary>The campaign map after a key: Enter picks the first mission and shows its card, F10 asks to quit.</summary>
    static void MapKey(ShotSession session, Key key)
    {
        session.Play(0.5f);
        session.stage.devices.keyboard[key].Tap();
        session.Play(1);
    }

    static void Settings(ShotSession session)
    {
        session.Play(0.5f);
        session.app.sceneObject.GetInChildren<HomeUi>()!.settingsButton.Click();
        session.Play(1);
    }

    /// <summary>The campaign map dragged round in a circle with the mouse held, for the frames that are measured.</summary>
    static void MapPan(ShotSession session)
    {
        session.Play(0.5f);
        Vector2 centre = session.stage.screenSize / 2;
        session.script = (devices, frame) =>
        {
            float turn = frame * MathF.Tau / 60;
            devices.mouse.ReportPosition(centre + 160 * new Vector2(MathF.Cos(turn), MathF.Sin(turn)));
            devices.mouse.ReportLeft(true);
        };
    }

    /// <summary>The campaign map zoomed in notch by notch with the wheel, then out again.</summary>
    static void MapZoom(ShotSession session)
    {
        session.Play(0.5f);
        Vector2 centre = session.stage.screenSize / 2;
        session.script = (devices, frame) =>
        {
            devices.mouse.ReportPosition(centre);
            devices.mouse.ReportWheel(frame % 60 < 30 ? 1 : -1);
        };
    }

    /// <summary>The heroes window over the home screen, with whatever the step opens on top of it.</summary>
    static void Heroes(ShotSession session, Action<AppFeatureProvider> open, float seconds = 0.5f)
    {
        session.Play(0.5f);
        session.app.features.heroesUi.ShowHeroesWindow();
        open(session.app.features);
        session.Play(seconds);
    }

    static AppHero Owned(AppFeatureProvider features, int index) => features.heroes.heroes.GetAllItems().ElementAt(index);

    /// <summary>The hero of that id, unlocked for the picture if need be without waiting its turn to be welcomed home.</summary>
    static AppHero Hero(AppFeatureProvider features, string id)
    {
        if (features.heroes.heroes.GetItem(id) is { } owned)
            return owned;
        AppHero hero = features.heroes.UnlockHero(id);
        features.heroes.newHeroes.Remove(hero);
        return hero;
    }

    static void LevelUp(AppFeatureProvider features, AppHero hero)
    {
        Promote(features, hero);
        features.heroesUi.ShowHeroLevelUpPopup(hero);
    }

    static void Promote(AppFeatureProvider features, AppHero hero)
    {
        hero.AddExp(hero.expToLevelUp);
        hero.AddCards(hero.cardsToLevelUp);
        features.heroes.LevelUpHero(hero);
    }

    /// <summary>A hero two levels on, whose rifle is a tier up, picking what to improve with the point left.</summary>
    static void HeroInfo(AppFeatureProvider features)
    {
        AppHero hero = Owned(features, 0);
        Promote(features, hero);
        Promote(features, hero);
        hero.TrySpendSkillPointOnWeapon(0);
        features.heroesUi.ShowHeroInfoWindow(hero);
        features.heroesUi.heroesWindow.heroInfoPopup.skillUpButton!.Click();
    }

    static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    static void RewardPopup(ShotSession session)
    {
        OpenedRewardData reward = new()
        {
            items =
            [
                new ResourceRewardData { itemId = ResourceId.Bits, value = 5 },
                new InventoryItemRewardData { itemId = InventoryItemId.Wood, value = 12 },
                new HeroCardRewardData { itemId = ShippedMatch.startHeroes[1], value = 3 },
            ],
        };
        session.app.features.rewards.AddPendingReward(reward, addToUser: true);
        session.Play(2);
    }

    static void Inventory(ShotSession session)
    {
        var inventory = session.app.features.inventory;
        inventory.storage.SetItems(
        [
            new(InventoryItemId.Wood, 12), new(InventoryItemId.Metal, 3), default, new(InventoryItemId.Fuel, 7),
            new(InventoryItemId.MedKit, 1), new(InventoryItemId.Electronics, 25),
        ]);
        inventory.ShowInventoryPopup();
        session.Play(0.5f);
    }

    static void InventoryExchange(ShotSession session)
    {
        var features = session.app.features;
        features.inventory.storage.SetItems([new(InventoryItemId.Wood, 12), default, new(InventoryItemId.Fuel, 7)]);
        var window = ModalWindow.Create<ExchangeInventoryWindow>(
            features.app.templateProvider.GetTemplate(TemplatePathApp.exchangeInventoryWindow), initialize: false, setActive: false);
        window.Initialize(features);
        window.Show();
        features.heroes.heroes.GetAllItems().First().inventory.SetItems([new(InventoryItemId.MedKit, 2), new(InventoryItemId.Metal, 4)]);
        session.Play(0.5f);
    }

    /// <summary>A battle launched as the campaign launches one and ended at once, with what a good run brings home.</summary>
    static void Result(ShotSession session, bool isWon)
    {
        AppFeatureProvider features = session.app.features;
        GameLauncherFeature launcher = features.gameLauncher;
        launcher.LaunchSurvivalLocalGame(0, "", "02_Desert", [.. GameResultUtils.CurrentDeck(features)]);
        session.PlayUntil(() => launcher.isGameRunning && PlayerEntity() is { isNone: false });

        Frame frame = Session.frame!;
        EntityId player = PlayerEntity();
        if (isWon)
            frame.Add<EvacuatedMarker>(player);
        foreach (EntityId hero in frame.List(frame.Get<PlayerController>(player).units).ToArray())
        {
            frame.List(frame.gameController.heroBattleStats).Add(new HeroBattleStat
            {
                player = frame.Get<PlayerController>(player).player,
                sourceHeroConfig = frame.Get<Unit>(hero).config,
                chestsOpened = 4,
            });
        }

        string[] loot = [InventoryItemId.Fuel, InventoryItemId.Wood, InventoryItemId.Metal, InventoryItemId.Electronics, InventoryItemId.MedKit];
        foreach ((string id, int index) in loot.Select((id, index) => (id, index)))
        {
            var item = new InventoryItem
            {
                type = InventoryItemType.Simple,
                config = SimulationAssets.database.All<InventoryItemConfig>().First(config => config.id == id),
            };
            item.data.simpleItemData.count = 12 - 2 * index;
            frame.List(frame.Get<Velkas.Simulation.Looting.Inventory>(player).items).Add(item);
        }

        Session.Shutdown();
        session.PlayUntil(() => session.app.sceneObject.GetInChildren<GameResultView>() != null
            && !features.loadingSplash.IsAnimating());

        // The camera has swooped in and the first numbers are rising.
        session.Play(1.2f);
    }

    static EntityId PlayerEntity() => Session.game is { } game
        ? VelkasSimulationGame.FindPlayerEntityBySlot(game.predictedFrame, game.localPlayer)
        : EntityId.none;

    /// <summary>A new player's first sight of the game: the camp, with the squad's opening lines.</summary>
    static void FirstCamp(ShotSession session)
    {
        session.PlayUntil(() => GameView.instance != null && !session.app.features.loadingSplash.IsAnimating(), 30);
        session.Play(3);
    }

    /// <summary>The camp once its story has begun: the scorpion, its task and the arrow towards it.</summary>
    static void FirstCampTasks(ShotSession session)
    {
        session.PlayUntil(() => GameView.instance?.sceneObject.Get<FtueCampNarrativeController>() is { introFinished: true }, 90);
        session.Play(2);
    }

    /// <summary>
    /// The camp's outro once the scorpion is down and searched, as a new player plays it: the hero walks where the arrow
    /// points and presses the interact key on arrival. For the picture the scorpion dropped Chemicals, as it does for one
    /// new player in five.
    /// </summary>
    static void FirstCampOutro(ShotSession session)
    {
        GameView view = GameView.instance!;
        session.PlayUntil(() => view.sceneObject.Get<FtueCampNarrativeController>() is { introFinished: true }
            && FtueCampGuidanceTargets.TryFindAliveScorpion(Session.frame!, out _), 90);
        Frame verified = Session.game!.verifiedFrame;
        FtueCampGuidanceTargets.TryFindAliveScorpion(verified, out EntityId scorpion);
        verified.SignalEntityHit(scorpion, scorpion, verified.Get<Health>(scorpion).health);

        var guidance = view.sceneObject.Get<FtueCampGuidanceView>()!;
        EntityId hero() => view.localPlayerUiController!.controlEntity;
        bool press = false;
        ((VelkasSimulationGame)Session.game).pollInput += (int slot, ref Input input) =>
        {
            Frame frame = Session.frame!;
            if (!guidance.isArrowShown || hero().isNone)
                return false;
            FixedVector3 at = frame.Get<FixedTransform>(hero()).position;
            Vector3 ahead = guidance.arrow!.forward;
            bool near = PlayerBotUtils.TryGetNearestLootOrLootBox(frame, hero(), at, 2, out _, out _);
            input.moveDirection = near ? default : new Vector2(ahead.X, ahead.Z).ToFixed();
            input.lookDirection = new Vector3(ahead.X, 0, ahead.Z).ToFixed();
            press = near && !press;
            input.interact = press;
            return true;
        };
        InventoryItemConfig chemicals = SimulationAssets.database.All<InventoryItemConfig>().First(config => config.id == InventoryItemId.Chemicals);
        session.PlayUntil(() =>
        {
            foreach (Frame frame in (Frame[])[Session.game!.verifiedFrame, Session.frame!])
            {
                foreach (EntityId dropped in frame.With<Loot>())
                    frame.Get<Loot>(dropped).item.config = chemicals;
            }

            return view.ui!.markerContainer.sceneObject.GetAllInChildren<SpeechBubble>()
                .Any(bubble => bubble.speechText.text.Contains("off the scorpion"));
        }, 90);
    }

    /// <summary>A window of a running battle, for a player far enough along to have its buttons.</summary>
    static void MatchWindow(ShotSession session, Action<GameView> open)
    {
        session.app.features.userStats.totalBattlesStarted = 5;
        session.StartMatch("02_Desert");
        session.Play(2);
        open(GameView.instance!);
        session.Play(1.5f);
    }

    /// <summary>The storage window with one of its small popups over it.</summary>
    static void InventoryPopup<T>(ShotSession session, string key, Action<T> show) where T : InventoryPopup, new()
    {
        Inventory(session);
        var features = session.app.features;
        var popup = ModalWindow.Create<T>(features.app.templateProvider.GetTemplate(key), initialize: false, setActive: false);
        popup.Init(features.app.viewsPool, features.staticData.staticGameData, features.staticData.staticGameViewData);
        show(popup);
        session.Play(0.5f);
    }

    /// <summary>The whole HUD: a player past a few battles also has the squad orders and the backpack.</summary>
    static void Hud(ShotSession session, string map)
    {
        session.app.features.userStats.totalBattlesStarted = 4;
        session.StartMatch(map);
        session.Play(3);
    }

    /// <summary>
    /// Chests whose markers stand behind the squad's portraits and the task rows, and a line said over one of them, all of
    /// which the HUD must cover.
    /// </summary>
    static void HudMarkers(ShotSession session)
    {
        Hud(session, "02_Desert");
        GameView view = GameView.instance!;
        Camera camera = view.cameraController!.mainCamera;
        Vector2 screen = session.stage.screenSize;
        session.PlaceOnGround("Objects/Chest", camera, new Vector2(0.05f, 0.80f) * screen);
        EntityId chest = session.PlaceOnGround("Objects/Chest", camera, new Vector2(0.12f, 0.62f) * screen);
        session.Play(0.5f);
        SpeechBubble.Create("Something's in that crate!", false, view.entityViewUpdater!.GetView(chest)!.sceneObject, 1.5f,
            view.viewsPool, view.ui!.markerContainer.sceneObject);
        session.Play(1);
    }

    /// <summary>
    /// All twelve heroes in two rows under the match's own top-down camera, each with its first weapon, so that they can be
    /// told apart at the size a player sees them. The squad and the HUD are hidden for it.
    /// </summary>
    static void Roster(ShotSession session)
    {
        session.StartMatch("01_Camp", GameType.Default);
        GameView view = GameView.instance!;
        view.gameCanvas.isActive = false;
        SceneObject entities = view.sceneObject.parent!.children.First(child => child.name == "Entities");
        foreach (SceneObject shown in entities.children)
            shown.isActive = false;

        var lineUp = new SceneObject("Roster", view.sceneObject.parent);
        string[] ids = HeroModels.ids;
        for (int i = 0; i < ids.Length; i++)
        {
            var template = session.app.features.app.templateProvider.GetTemplate(UnitViews.Folder + ids[i])!;
            SceneObject hero = SceneObjectUtils.CreateObject(template, ids[i], lineUp);
            int row = i / 6, column = i % 6;
            hero.localPosition = new Vector3(2.5f * column - 6.25f, 0, row == 0 ? 1.7f : -1.7f);
            hero.localRotation = Rotation.FromEuler(0, 180 + (column % 2 == 0 ? -20 : 20));
            hero.GetInChildren<WeaponEntityStateView>(includeInactive: true)?.EquipDisplayWeapon(session.app.features.app.assetProvider);
        }

        session.Play(1);
    }

    /// <summary>
    /// The squad at its start, beside the map's landmark, meets a pack of the creatures that the map holds; the
    /// picture is taken once shots and bites are flying.
    /// </summary>
    static void Fight(ShotSession session, string map, CameraMode camera = CameraMode.TopDown)
    {
        session.StartMatch(map, map == "01_Camp" ? GameType.Default : GameType.Survival);
        session.CameraMode(camera);
        session.Play(0.5f);
        session.SurroundSquad(5, Pack(map), nearest: 5, farthest: 9);
        session.Play(1.2f);
    }

    static string[] Pack(string map) => map switch
    {
        "01_Camp" => ["Scorpion", "Mite"],
        "02_Desert" => ["Mite", "Scorpion", "Brute", "Spitter", "Lobber"],
        "05_Rocks" or "09_Forest" => ["Spitter", "Mite", "Scorpion", "Charger", "Spitter"],
        "06_DesertTown" or "07_NightDesertTown" => ["Mite", "Scorpion", "Turret", "Spitter", "Mite"],
        _ => ["Mite", "Scorpion", "Charger", "Spitter", "Mite"],
    };

    /// <summary>The heaviest fight a match is built for: the squad in the desert with forty creatures closing in.</summary>
    static void Crowd(ShotSession session, CameraMode camera)
    {
        session.StartMatch("02_Desert");
        session.CameraMode(camera);
        session.SurroundSquad(40, ["Mite", "Scorpion", "Spitter", "Brute", "Lobber"], nearest: 9, farthest: 24);
        session.Autopilot();
        session.Play(0.5f);
    }

    /// <summary>The camp has no creatures of its own, so a few come for the squad, seen over the hero's shoulder.</summary>
    static void CampFight(ShotSession session)
    {
        session.StartMatch("01_Camp", GameType.Default);
        session.CameraMode(CameraMode.ThirdPerson);
        session.SurroundSquad(8, ["Mite", "Scorpion"], nearest: 10, farthest: 16);
        session.Autopilot();
        session.Play(3);
    }
}
