using Platform.Deterministic.Assets;
using Platform.Deterministic.Systems;
using Velkas.Client.App.Heroes;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;

namespace Velkas.Client.App.Launching;

/// <summary>
/// How the rest of the game starts a match: it builds the match's settings and the squad's join data from the user's
/// heroes, hides home behind the splash and runs one launcher. Camp matches come home by themselves at their end;
/// battles go through their result screen first.
/// </summary>
public sealed class GameLauncherFeature : ZorvBehaviour, IHaveEventsAppFeature
{
    public const string MapsFolder = "Maps/";
    public const string SimulationConfigPath = "VelkasConfigSimulation";
    public const string SystemsConfigPath = "VelkasConfigSystems";
    public const string PlayerAvatarPath = "Game/Entities/PlayerEntityPrototype";
    public const string FtueCampMap = "01_Camp";
    public const string HomeMusicTheme = "Home";
    const string LaunchFailedCaption = "Could not start the battle";

    bool returnToHomeSplashCanClose;
    bool hasShownAMatch;

    IAppFeatureProvider features = null!;

    public EventMessenger events { get; } = new();

    /// <summary>The launcher of the match being started, running or ending; null when idle.</summary>
    public GameLauncher? currentGame { get; private set; }

    /// <summary>From the launcher's start until it is disposed.</summary>
    public bool isGameRunning { get; private set; }

    /// <summary>Where the launcher finds its assets; tests give it a small database of their own.</summary>
    public AssetDatabase assets { get; set; } = VelkasRunnerFactory.assets;

    public void Initialize(IAppFeatureProvider features)
    {
        this.features = features;
        Initialize();
    }

    public void LaunchSurvivalLocalGame(int encounterId, string regionId, string gameMapName, IReadOnlyList<AppHero?>? heroes)
    {
        if (!HasHeroes(heroes))
            return;
        RuntimeConfig config = CreateRuntimeConfig(GameType.Survival, gameMapName, RegionEnemyLevelModifier(regionId));
        RuntimePlayer player = CreatePlayerConfig(heroes!);
        SurvivalLocalGameLauncher launcher = Create<SurvivalLocalGameLauncher>(config, player);
        (launcher.encounterId, launcher.regionId, launcher.heroes) = (encounterId, regionId, HeroNames(heroes!));
        LaunchGame(launcher);
    }

    /// <summary>A landmark of the campaign, played with whoever else is in the relay's room.</summary>
    public void LaunchCoopSurvivalOnlineGame(string gameMapName, string regionId, IReadOnlyList<AppHero?>? heroes)
    {
        if (!HasHeroes(heroes))
            return;
        RuntimeConfig config = CreateRuntimeConfig(GameType.Survival, gameMapName, RegionEnemyLevelModifier(regionId));
        var launcher = CreateOnline<CoopSurvivalOnlineGameLauncher>(config, CreatePlayerConfig(heroes!));
        (launcher.gameMapName, launcher.regionId, launcher.heroes) = (gameMapName, regionId, HeroNames(heroes!));
        LaunchGame(launcher);
    }

    public void LaunchDeathmatchOnlineGame(string gameMapName, IReadOnlyList<AppHero?>? heroes)
    {
        if (!HasHeroes(heroes))
            return;
        RuntimeConfig config = CreateRuntimeConfig(GameType.Deathmatch, gameMapName, 0);
        var launcher = CreateOnline<DeathmatchOnlineGameLauncher>(config, CreatePlayerConfig(heroes!));
        (launcher.gameMapName, launcher.heroes) = (gameMapName, HeroNames(heroes!));
        LaunchGame(launcher);
    }

    /// <summary>The first visit to the camp, which teaches the controls. It comes again while "Home" is locked.</summary>
    public void LaunchFtue01CampGame(IReadOnlyList<AppHero?>? heroes)
    {
        if (!HasHeroes(heroes))
            return;
        RuntimeConfig config = CreateRuntimeConfig(GameType.Tutorial, FtueCampMap, 0);
        FtueCampLocalGameLauncher launcher = Create<FtueCampLocalGameLauncher>(config, CreatePlayerConfig(heroes!));
        features.tutorial.ftueCampPendingEnd = TutorialFeature.FtueCampEndKind.None;
        LaunchGame(launcher);
    }

    /// <summary>A match without encounter: the camp (Default), or a survival match that counts for no region.</summary>
    public void LaunchLocalGame(GameType gameType, string mapName, IReadOnlyList<AppHero?>? heroes)
    {
        if (!HasHeroes(heroes))
            return;
        RuntimeConfig config = CreateRuntimeConfig(gameType, mapName, 0);
        RuntimePlayer player = CreatePlayerConfig(heroes!);
        LocalGameLauncher launcher = gameType switch
        {
            GameType.Survival => Create<SurvivalLocalGameLauncher>(config, player),
            GameType.Default => Create<LocalGameLauncher>(config, player),
            _ => throw new ArgumentException($"Invalid game type: {gameType}"),
        };
        LaunchGame(launcher);
    }

    public RuntimeConfig CreateRuntimeConfig(GameType gameType, string mapName, int enemyLevelModifier) => new()
    {
        map = Resolve<Map>(MapsFolder + mapName, "Invalid map " + mapName),
        simulationConfig = Resolve<SimulationConfig>(SimulationConfigPath, "Invalid SimulationConfig"),
        systemsConfig = Resolve<SystemsConfig>(SystemsConfigPath, "Invalid SystemsConfig"),
        seed = RandomUtils.SharedRandom.Next(int.MinValue, int.MaxValue),
        gameType = gameType,
        enemyLevelModifier = enemyLevelModifier,
    };

    /// <param name="heroes">The battle deck; an empty slot gives an all-zero loadout in its place.</param>
    public RuntimePlayer CreatePlayerConfig(IReadOnlyList<AppHero?> heroes)
    {
        HeroLoadout[] loadouts = [.. heroes.Select(hero => hero == null ? default : LoadoutOf(hero))];
        return new RuntimePlayer
        {
            playerAvatar = Resolve<EntityPrototype>(PlayerAvatarPath, "Invalid PlayerAvatar"),
            autoFireOn = features.settings.GetAutoFire(),
            teamId = GameControllerSystem.playerTeamId,
            heroes = loadouts,
        };
    }

    /// <summary>Only a started match refuses another; one still behind its splash is replaced.</summary>
    public void LaunchGame(GameLauncher launcher)
    {
        if (isGameRunning)
            throw new InvalidOperationException("Another game is running");
        GameLauncher? replaced = currentGame;
        currentGame = launcher;

        // Nothing would ever end a launcher that lost its place, and it may hold a runner.
        if (replaced != launcher)
            replaced?.Dispose();
        launcher.events.AddAnyEventListener(events.Raise);
        launcher.onStart += OnGameStarted;
        launcher.onDispose += OnGameFinished;
        features.loadingSplash.ShowSplash(
            features.loadingSplash.defaultLoadingSplashAnimation,
            expandedCallback: () => ContinueLaunchGame(launcher),
            canCloseFunc: () => isGameRunning || !currentGame.IsAlive() || currentGame!.isDisposed);
    }

    public void ReturnToHome()
    {
        features.audio.SetMusicTheme(HomeMusicTheme);
        returnToHomeSplashCanClose = false;
        features.loadingSplash.ShowSplash(
            features.loadingSplash.defaultLoadingSplashAnimation,
            expandedCallback: () => ReturnToHomeCore().LogFailure(),
            canCloseFunc: () => returnToHomeSplashCanClose);
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        isGameRunning = false;
        base.Dispose();
        currentGame?.Dispose();
        currentGame = null;
        events.Dispose();
    }

    async void ContinueLaunchGame(GameLauncher launcher)
    {
        try
        {
            await features.home.Hide();
            if (launcher == currentGame)
                await launcher.LaunchGame();
        }
        catch (Exception exception)
        {
            OnLaunchFailed(launcher, exception);
        }
    }

    /// <summary>
    /// The splash would wait for ever for a match that is not coming, so the player is told and taken home. Home starts
    /// the first-time camp again by itself, so that one waits for the OK.
    /// </summary>
    void OnLaunchFailed(GameLauncher launcher, Exception exception)
    {
        Log.Error($"[GameLauncher] Launch failed: {exception}");
        bool isFtueCamp = launcher is FtueCampLocalGameLauncher;
        if (launcher == currentGame)
            currentGame = null;
        isGameRunning = false;
        launcher.onDispose -= OnGameFinished;
        launcher.Dispose();
        StandardWindows.instance?.ShowMessageWindow(LaunchFailedCaption, exception.Message, isFtueCamp ? ReturnToHome : null);
        if (!isFtueCamp)
            ReturnToHome();
    }

    void OnGameStarted(GameLauncher launcher)
    {
        if (launcher != currentGame)
            return;
        isGameRunning = true;

        // Only the match scene's own cameras are to draw now.
        if (CameraManager.instance?.worldCamera is { } worldCamera)
            worldCamera.isEnabled = false;
        if (!hasShownAMatch)
        {
            hasShownAMatch = true;
            features.app.routineHost.StartRoutine(LogFirstPicture());
        }
    }

    /// <summary>
    /// How long a player waits from launch for the first match, for a new player the camp: the splash has begun to
    /// open once it no longer covers the screen, and the window shows that picture in the same frame.
    /// </summary>
    IEnumerable<Wait> LogFirstPicture()
    {
        yield return Wait.Until(() => !features.loadingSplash.IsExpanded());
        RenderWorld.current.CallWhenShown(() =>
        {
            using var process = System.Diagnostics.Process.GetCurrentProcess();
            Log.Info($"First picture of a match shown {(DateTime.Now - process.StartTime).TotalSeconds:0.00} s after launch, "
                + $"after {process.TotalProcessorTime.TotalSeconds:0.00} s of processor time");
        });
    }

    void OnGameFinished(GameLauncher launcher)
    {
        // A launcher replaced behind the splash has no say any more.
        if (launcher != currentGame)
            return;
        isGameRunning = false;
        if (!launcher.hasGameStarted)
        {
            // It never got to play (the start was called off or the connection failed): nothing else brings home back.
            ReturnToHome();
            return;
        }

        if (launcher is SurvivalLocalGameLauncher or OnlineGameLauncher)
            return;
        TutorialFeature tutorial = features.tutorial;
        if (launcher is FtueCampLocalGameLauncher
            && tutorial.ftueCampPendingEnd == TutorialFeature.FtueCampEndKind.WipeRestart
            && !features.unlocks.IsFeatureUnlocked(FeatureUnlockId.Home))
        {
            tutorial.ftueCampPendingEnd = TutorialFeature.FtueCampEndKind.None;
            List<AppHero> deck = [.. CurrentDeck().OfType<AppHero>()];
            if (deck.Count > 0)
            {
                currentGame = null;
                launcher.Dispose();
                LaunchFtue01CampGame(deck);
                return;
            }
        }

        tutorial.ftueCampPendingEnd = TutorialFeature.FtueCampEndKind.None;
        ReturnToHome();
    }

    async Task ReturnToHomeCore()
    {
        try
        {
            GameLauncher? ended = currentGame;
            currentGame = null;
            ended?.Dispose();
            if (CameraManager.instance?.worldCamera is { } worldCamera)
                worldCamera.isEnabled = true;
            await features.home.ShowAsync();
        }
        finally
        {
            returnToHomeSplashCanClose = true;
        }
    }

    T Create<T>(RuntimeConfig config, RuntimePlayer player) where T : LocalGameLauncher, new()
    {
        T launcher = SceneObjectUtils.CreateObject<T>(typeof(T).Name, VelkasApp.instance!.sceneObject);
        launcher.Initialize(features);
        (launcher.maxPlayerCount, launcher.addSecondPlayerAsBot) = (1, false);
        (launcher.runtimeConfig, launcher.localPlayerConfig) = (config, player);
        return launcher;
    }

    T CreateOnline<T>(RuntimeConfig config, RuntimePlayer player) where T : OnlineGameLauncher, new()
    {
        T launcher = SceneObjectUtils.CreateObject<T>(typeof(T).Name, VelkasApp.instance!.sceneObject);
        launcher.Initialize(features);
        (launcher.runtimeConfig, launcher.localPlayerConfig) = (config, player);
        return launcher;
    }

    HeroLoadout LoadoutOf(AppHero hero)
    {
        string entity = hero.unitTemplate?.entityPrototype ?? "";
        return new HeroLoadout
        {
            entityPrototype = Resolve<EntityPrototype>(EntityPrototypePaths.AssetPathForEntity(entity), "Invalid entity " + entity),
            level = hero.level,
            weaponLevel0 = hero.weaponLevels.ElementAtOrDefault(0),
            weaponLevel1 = hero.weaponLevels.ElementAtOrDefault(1),
            weaponLevel2 = hero.weaponLevels.ElementAtOrDefault(2),
            abilityLevel0 = hero.abilityLevels.ElementAtOrDefault(0),
            abilityLevel1 = hero.abilityLevels.ElementAtOrDefault(1),
        };
    }

    AssetRef<T> Resolve<T>(string path, string error) where T : Asset =>
        assets.Find<T>(path) ?? throw new InvalidOperationException(error);

    int RegionEnemyLevelModifier(string regionId) => features.story.regions.GetRegion(regionId)?.GetEnemyLevelModifier() ?? 0;

    IReadOnlyList<AppHero?> CurrentDeck() => features.story.squads.currentSquad?.battleDeck ?? [];

    static IReadOnlyList<string?> HeroNames(IReadOnlyList<AppHero?> heroes) =>
        [.. heroes.Select(hero => hero?.unitTemplate?.entityPrototype)];

    static bool HasHeroes(IReadOnlyList<AppHero?>? heroes)
    {
        if (heroes?.Any(hero => hero != null) == true)
            return true;
        Log.Error("No heroes");
        return false;
    }
}
