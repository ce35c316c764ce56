using System.Numerics;
using Platform.Desktop;
using Platform.Scene;
using Platform.Scene.Ui;
using Platform.SceneLink;
using Velkas.Client.App;
using Velkas.Client.App.Features;
using Velkas.Client.App.Inventory;
using Velkas.Client.App.Launching;
using Velkas.Client.App.Results;
using Velkas.Client.App.Rewards;
using Velkas.Client.App.Story.Model;
using Velkas.Client.App.Story.View;
using Velkas.Client.App.Windows;
using Velkas.Client.View;
using Velkas.Client.View.Ui;
using Velkas.Content;
using VelkasShared.Ids;
using VelkasShared.Story;
using Zorv.Core;
using Zorv.Engine;

namespace Workbench.Sessions;

/// <summary>
/// The real game on a stage of its own, with a manual clock so that frames run as fast as they can be computed, played
/// through its screens with clicks where a player would make them. With a window, every frame is also drawn.
/// </summary>
sealed class PlayerSession : IDisposable
{
    const float FrameSeconds = 1 / 30f;

    readonly GameWindow? window;
    readonly int drawEvery;
    int frameCount;
    readonly string dataFolder = Directory.CreateTempSubdirectory("velkas-session").FullName;
    readonly ManualClock clock = new();
    string? lastCampRegion;

    /// <param name="drawEvery">With a window, draws one frame in this many.</param>
    public PlayerSession(GameWindow? window, int drawEvery)
    {
        this.window = window;
        this.drawEvery = drawEvery;
        // The same encounters and match seeds from run to run.
        RandomUtils.Seed(1);
        stage = ContentCatalog.CreateStage(dataFolder);
        stage.clock = clock;
        PlayUntil(() => VelkasApp.instance is { isAppInitialized: true } && !features.loadingSplash.IsAnimating(), 60);
        LeaveFirstTimeCamp();
        WaitForMap();
    }

    public Stage stage { get; }

    AppFeatureProvider features => VelkasApp.instance!.features;

    /// <summary>Game seconds played so far.</summary>
    public double playedSeconds { get; private set; }

    /// <summary>
    /// One encounter as a player plays it: the mission card on the map, Play, the autopilot switched on, the result, its
    /// reward, and back on the map.
    /// </summary>
    /// <returns>Whether the match was won.</returns>
    public bool PlayEncounter()
    {
        for (int moves = 0; !TryChooseEncounter(); moves++)
        {
            if (moves == 3)
                throw new InvalidOperationException($"The map offers no encounter, also after moving the camp; {TopWindow()}; {MapState()}");
            MoveCampOn();
        }

        Click(features.storyView.storyUi.playMissionButton);
        PlayUntil(() => GameView.instance?.localPlayerUiController is { controlEntity.isNone: false }
            && !features.loadingSplash.IsAnimating(), 60);

        PlayerBotTogglePanel autopilot = GameView.instance!.ui!.botTogglePanel!;
        Click(autopilot.botToggleButton!);
        PlayUntil(() => autopilot.botToggleLabel!.text == PlayerBotTogglePanel.onText, 5);
        LeaveAreaPanel leave = GameView.instance!.ui!.leaveAreaPanel;
        PlayUntil(() =>
        {
            // A squad that the autopilot has lost is led out by hand, as its player would.
            if (GameView.instance != null && leave.leaveButton!.sceneObject.isActiveInHierarchy)
                Click(leave.leaveButton);
            return ResultScreen() != null;
        }, 40 * 60); // well past the end of any round: a squad that explores everything plays about 20 minutes

        GameResultView result = ResultScreen()!;
        bool won = result.backgroundWin.isActive;
        Play(2);
        Click(result.gameResultUi!.okButton);
        RewardPopup popup = features.rewards.rewardPopup;
        PlayUntil(() => popup.sceneObject.isActive || IsOnMap(), 30);
        if (popup.sceneObject.isActive)
        {
            PlayUntil(() => !popup.isAnimating, 10);
            Click(popup.okButton);
            PlayUntil(() => !popup.sceneObject.isActive, 10);
        }

        WaitForMap();
        return won;
    }

    /// <summary>The mission card, then the next one until it shows an encounter that is played here, not online.</summary>
    bool TryChooseEncounter()
    {
        StoryUi map = features.storyView.storyUi;
        for (int tries = 0; features.storyView.selectedMapPoint?.pointModel?.currentTarget is not StoryEncounterModel; tries++)
        {
            if (tries > 2 * features.storyView.battleMapPoints.Count + 2)
                return false;
            Click(map.selectMissionButton.sceneObject.isActiveInHierarchy ? map.selectMissionButton : map.nextMissionButton);
        }
        Play(0.5f);
        return true;
    }

    /// <summary>
    /// A region offers five encounters a month, so once none is left to pick the player pays the fuel to move the camp to
    /// a neighbouring region that offers some, tapping it on the map and saying yes.
    /// </summary>
    void MoveCampOn()
    {
        StoryViewFeature map = features.storyView;
        StoryCampModel camp = features.story.camps.currentCamp!;
        StoryMapRegionModel next = (camp.region!.config.neighbourRegions ?? [])
            .Select(features.story.regions.GetRegion)
            .OfType<StoryMapRegionModel>()
            .Where(region => region.state != StoryMapRegionState.Default && map.FindPointForCamp(region.id) != null)
            .OrderByDescending(HasEncountersLeft)
            .ThenByDescending(region => region.id != lastCampRegion)
            .FirstOrDefault(region => HasEncountersLeft(region) || OffersEncounters(region))
            ?? throw new InvalidOperationException($"No region next to {camp.region.id} offers an encounter");
        lastCampRegion = camp.region.id;
        int fuel = features.inventory.storage.GetTotalItemCount(InventoryFeature.FuelItemId);
        if (fuel < StoryViewFeature.CampRelocationFuelCost)
            throw new InvalidOperationException($"The camp has {fuel} fuel, too little to move on to {next.id}");

        map.ScrollToWorldPointOnTerrain(new Vector3(next.config.center.x, 0, next.config.center.z));
        Play(2);
        // A tap beside the pins first drops the selected one, then taps the region.
        if (map.selectedMapPoint != null)
            Click(stage.screenSize / 2);
        Click(stage.screenSize / 2);
        if (ZorvUi.required.windows.currentWindow is not YesNoWindow offer)
            throw new InvalidOperationException($"Tapping region {next.id} offered no move of the camp");
        Click(offer.yesButton);
        PlayUntil(() => camp.region == next, 60);
        WaitForMap();
    }

    bool HasEncountersLeft(StoryMapRegionModel region) =>
        features.story.encounters.GetRegionEncounters(region.id)?.encounters.Any(encounter => encounter.state == StoryEncounterState.Default)
        ?? false;

    /// <summary>Whether the region gets new encounters when the camp arrives three days from now.</summary>
    bool OffersEncounters(StoryMapRegionModel region)
    {
        if (features.story.encounters.GetRegionEncounters(region.id) is not { } encounters)
            return false;
        int anchor = encounters.regenAnchorGameDay, arrival = features.story.day + 3;
        return (anchor < 0 && encounters.encounters.Count == 0)
            || (anchor >= 0 && arrival >= anchor + StoryRegionEncountersScheduler.RegenIntervalGameDays);
    }

    /// <summary>Ends the camp that a new player starts in with "Home" open, as completing it does.</summary>
    void LeaveFirstTimeCamp()
    {
        GameLauncherFeature launcher = features.gameLauncher;
        if (launcher.currentGame is not FtueCampLocalGameLauncher)
            return;
        PlayUntil(() => launcher.isGameRunning, 60);
        features.unlocks.SetAppFeatureUnlocked(FeatureUnlockId.Home);
        Session.Shutdown();
        PlayUntil(() => launcher.currentGame == null, 60);
    }

    /// <summary>Waits for the campaign map and closes the welcome of each hero that the last battle unlocked.</summary>
    void WaitForMap()
    {
        PlayUntil(IsOnMap, 60);
        Step(2);
        while (features.heroesUi.IsHeroUnlockedPopupShowing())
        {
            Play(1.5f);
            Click(features.heroesUi.heroUnlockedPopup.closeButton);
            Step(2);
        }
        Play(1);
    }

    string MapState()
    {
        string camp = features.story.camps.currentCamp?.region?.id ?? "-";
        string points = string.Join(", ", features.storyView.battleMapPoints.Select(point =>
            $"{point.region.id}/{point.id}:{point.currentTarget?.GetType().Name}"));
        string encounters = string.Join(", ", features.story.encounters.regionEncounters.Select(region =>
            $"{region.region.id}:{region.region.state}:{string.Join('+', region.encounters.Select(encounter => encounter.state))}"));
        return $"camp in {camp}, day {features.story.day}, battle points {points}; encounters {encounters}";
    }

    static string TopWindow() => $"the window on top is {ZorvUi.instance?.windows?.currentWindow?.sceneObject.name ?? "none"}";

    bool IsOnMap() => features.home.isReadyToBeSeen && features.gameLauncher.currentGame == null
        && !features.loadingSplash.IsAnimating();

    static GameResultView? ResultScreen() => VelkasApp.instance!.sceneObject.GetInChildren<GameResultView>();

    /// <summary>Presses and releases the left button where the widget is, so whatever covers it gets the click instead.</summary>
    void Click(Component widget)
    {
        UiSystem.current.UpdateLayout();
        Click(widget.sceneObject.ToWorld(new Vector3(LayoutRect.Of(widget.sceneObject).area.center, 0)).AsVector2());
    }

    void Click(Vector2 point)
    {
        stage.devices.mouse.ReportPosition(point);
        stage.devices.mouse.ReportLeft(true);
        stage.devices.mouse.ReportLeft(false);
        Step(3);
    }

    void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            window?.Poll(stage, readDevices: false);
            clock.now += TimeSpan.FromSeconds(FrameSeconds);
            stage.RunFrame(FrameSeconds);
            playedSeconds += FrameSeconds;
            if (++frameCount % drawEvery == 0)
                window?.Draw(stage);
        }
    }

    void Play(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    void PlayUntil(Func<bool> condition, float withinSeconds)
    {
        for (float played = 0; !condition(); played += FrameSeconds)
        {
            if (played > withinSeconds)
                throw new TimeoutException($"Still waiting after {withinSeconds} s of play; {TopWindow()}");
            Step();
        }
    }

    public void Dispose()
    {
        stage.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>A date that moves on with the frames alone, so that the game's days pass as fast as it is played.</summary>
    sealed class ManualClock : TimeProvider
    {
        public DateTimeOffset now = new(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => now;
    }
}
