/*
 * Runs the campaign map as one screen: loading and unloading its scene, keeping one selected point
 * and a sorted list of battle points, and answering taps on the map. SelectMapPoint carries
 * selection changes, and its event feeds the story UI. Entering a point or moving the camp starts
 * a routine that blocks input, animates the trip and only then calls back to launch the match or
 * commit the move. SetUp must run before the map is shown, because it fills the feature references
 * and creates the UI. Story events can arrive while the map is hidden, so their handlers check
 * isShown first.
 */
using Velkas.Simulation.Match;
using VelkasShared.AppCommon.Data;

namespace Velkas.Client.App.Story.View;

/// <summary>
/// Shows the campaign on the map scene and turns the player's map interaction into campaign actions: selecting battle
/// points, travelling to one and launching its match, and moving the camp to a neighbouring region.
/// </summary>
public sealed class StoryViewFeature : AppFeatureBase, IHaveEventsAppFeature
{
    /// <summary>
    /// The offer in TryMoveCampToRegion, the second check in RelocateCamp, the removal on arrival
    /// and the message texts read this one value, so they stay in step when it changes.
    /// </summary>
    public const int CampRelocationFuelCost = 10;
    const string RelocationCaption = "Camp Relocation";
    const string CampMap = "01_Camp";

    /// <summary>
    /// RefreshPoints leaves this in descending target priority, and that order is the one in which
    /// the next and previous commands step. It can hold points outside the camp's present region,
    /// since an entry is dropped only when it stops being a battle point.
    /// </summary>
    readonly List<StoryMapPointModel> battlePoints = [];
    GlobalMapFeature globalMap = null!;
    StoryFeature story = null!;
    IViewsPool viewsPool = null!;
    /// <summary>
    /// Set as the last step of SetUp, so TearDown touches the story's events only if the listeners
    /// were really added; before that, story may still be null.
    /// </summary>
    bool isListening;

    public EventMessenger events { get; } = new();

    /// <summary>
    /// Null before the map is shown and after Hide. It can also hold a view that has been
    /// destroyed, so code that uses it outside the show sequence tests IsAlive or isShown.
    /// </summary>
    public StoryMapView? mapView { get; private set; }

    public MapCameraController? mapCameraController { get; private set; }

    public StoryUi storyUi { get; private set; } = null!;

    public StoryMapRegionsView? regions { get; private set; }

    public StoryMapPointsView? points { get; private set; }

    /// <summary>A destroyed view, as after the map was hidden, counts as none.</summary>
    public StoryMapPointView? selectedMapPoint
    {
        get => field.IsAlive() ? field : null;
        private set;
    }

    public IReadOnlyList<StoryMapPointModel> battleMapPoints => battlePoints;

    bool isShown => mapView.IsAlive();

    /// <summary>
    /// Does not wait for the map: a failure in ShowAsync goes to LogFailure and the caller does not
    /// see it. Await ShowAsync where the outcome matters.
    /// </summary>
    public void Show() => ShowAsync().LogFailure();

    /// <summary>
    /// Builds the map in dependency order: the scene, then the region and point views, then the
    /// camera, then the UI that is given that camera. If the scene does not load, the world camera
    /// is turned back on before the exception leaves, so the player is not left without a view.
    /// </summary>
    public async Task ShowAsync()
    {
        CameraManager.instance?.worldCamera?.isEnabled = false;
        bool loaded = await globalMap.ShowMap();
        // The search includes inactive objects, so the view is found even if the scene holds it
        // switched off; mapView.Show() comes later, once the views around it exist.
        mapView = loaded ? stage.Find<StoryMapView>(includeInactive: true) : null;
        if (mapView == null)
        {
            Log.Error("The campaign map's scene did not load");
            CameraManager.instance?.worldCamera?.isEnabled = true;
            throw new InvalidOperationException("The campaign map's scene did not load");
        }

        mapView.Initialize(features);
        regions = SceneObjectUtils.CreateObject<StoryMapRegionsView>("Regions", sceneObject);
        regions.Initialize(features);
        points = SceneObjectUtils.CreateObject<StoryMapPointsView>("Points", sceneObject);
        points.Initialize(features);
        mapCameraController = stage.Find<MapCameraController>();
        mapCameraController?.yawAngle = 0;
        mapCameraController?.SetupCamera(0.25f);
        storyUi.Show(mapCameraController);
        mapView.Show();
        RefreshPoints();
        SelectMapPoint(null);
        // Needed besides the call above: with nothing selected, SelectMapPoint(null) sees no
        // change and raises no event, so the UI would keep whatever point it showed last.
        storyUi.SetSelectedPoint(null);
        // Works only after the point views are created, because CampPointView looks the camp up
        // through GetPoint.
        if (CampPointView() is { } camp)
            ScrollToWorldPoint(camp.sceneObject.position);
    }

    /// <summary>
    /// Takes the screen down in reverse: UI, map view, points and regions, then the scene. The
    /// world camera comes back on even if no map was up, so calling this twice is harmless to the
    /// camera.
    /// </summary>
    public async Task Hide()
    {
        storyUi.Hide();
        if (mapView != null)
        {
            // A view that is held but already destroyed skips its own Hide, yet the points,
            // regions and scene are still cleaned up.
            if (mapView.IsAlive())
                mapView.Hide();
            points = Utils.SafeDispose(points);
            regions = Utils.SafeDispose(regions);
            (mapView, mapCameraController) = (null, null);
            await globalMap.HideMap();
        }

        CameraManager.instance?.worldCamera?.isEnabled = true;
    }

    /// <summary>
    /// Gives null while the point views are not alive, and for a null or unknown region id. The
    /// region is checked first so that GetRegionPoints is asked only about regions the story knows.
    /// </summary>
    public StoryMapPointView? GetPoint(string? regionId, string? pointId) =>
        points.IsAlive() && regionId != null && features.story.regions.GetRegion(regionId) != null
            ? points!.GetRegionPoints(regionId).GetPoint(pointId)
            : null;

    /// <summary>
    /// The camera scrolls before the equality test, so choosing the selected point again recentres
    /// on it without raising an event. On a real change the old highlight goes off, the property is
    /// set and the new highlight goes on before the event, so listeners already read the new
    /// selection. A destroyed view is treated as null and clears the selection.
    /// </summary>
    public void SelectMapPoint(StoryMapPointView? pointView)
    {
        if (pointView.IsAlive())
            ScrollToWorldPoint(pointView!.sceneObject.position);
        else
            pointView = null;
        if (pointView == selectedMapPoint)
            return;
        selectedMapPoint?.highlight?.isActive = false;
        selectedMapPoint = pointView;
        pointView?.highlight?.isActive = true;
        events.Raise(new SimpleEvent<StoryMapPointView?>(StoryEventType.SelectedMapPointChanged, pointView));
    }

    /// <summary>
    /// The region must be Active. An encounter then counts at once, a static encounter only from
    /// the third started battle (2 fails, 3 passes), and a camp or an empty point never.
    /// EnterMapPoint tests the same threshold as "&lt; 3", so change both together.
    /// </summary>
    public bool IsBattlePoint(StoryMapPointModel? point) =>
        point is { region.state: StoryMapRegionState.Active }
        && (point.currentTarget is StoryEncounterModel
            || (point.currentTarget is StoryStaticEncounterModel && features.userStats.totalBattlesStarted > 2));

    public void RefreshPoints()
    {
        // Stale entries go first, then the camp region's landmark and dynamic points are added if
        // missing. Without a camp region this pruning and the sort still run.
        battlePoints.RemoveAll(point => !IsBattlePoint(point));
        if (CurrentCamp()?.region is { } campRegion && story.points.GetRegionPoints(campRegion.id) is { } regionPoints)
        {
            foreach (StoryMapPointModel point in regionPoints.landmarkPoints.Concat(regionPoints.dynamicPoints))
            {
                if (IsBattlePoint(point) && !battlePoints.Contains(point))
                    battlePoints.Add(point);
            }
        }

        // The query is lazy and reads battlePoints, so it must be copied out before that list is
        // cleared. The sort is stable: priorities 1, 3, 1 become 3, 1, 1 with the two equal points
        // in their earlier order. A missing target counts as 0.
        List<StoryMapPointModel> sorted = [.. battlePoints.OrderByDescending(point => point.currentTarget?.priority ?? 0)];
        battlePoints.Clear();
        battlePoints.AddRange(sorted);
        // This also clears a selected camp, since a camp is not a battle point.
        if (selectedMapPoint is { } selected && !IsBattlePoint(selected.pointModel))
            SelectMapPoint(null);
    }

    public void SelectNextMapPoint() => SelectBattlePoint(+1);

    public void SelectPrevMapPoint() => SelectBattlePoint(-1);

    /// <summary>
    /// Tries three meanings in order: select a tapped point, else clear the selection, else treat
    /// the tap as a region to move the camp to. With a point selected, a tap on open ground
    /// therefore only deselects, and a second tap is needed to reach the camp move.
    /// </summary>
    public void OnMapTap(Vector2 touchPoint)
    {
        if (mapCameraController?.camera is not { } camera)
            return;
        Ray ray = camera.ScreenRay(touchPoint);
        Picker picker = stage.Service<Picker>();
        if (picker.Cast(ray, layerMask: 1 << (int)LayerId.Building) is { } hit)
        {
            Log.Info("Tap on: " + hit.sceneObject.name);
            // A building without a point, or whose point has no target or lies in a region that is
            // not Active, falls through and is handled like a tap beside it.
            if (hit.sceneObject.GetInParents<StoryMapPointView>() is { pointModel: { } model }
                && model.region.state == StoryMapRegionState.Active && model.currentTarget != null)
            {
                SelectMapPoint(GetPoint(model.region.id, model.id));
                return;
            }
        }

        if (selectedMapPoint != null)
        {
            SelectMapPoint(null);
            return;
        }

        if (picker.Cast(ray, layerMask: 1 << (int)LayerId.Ground) is not { } ground || mapView == null)
            return;
        // The region is read from the terrain's region texture at the hit position, as an index
        // that must match a region's config.regionIndex. An index without a match ends in the
        // warning below.
        int regionIndex = GlobalMapUtils.GetRegionIndexByWorldPos(ground.point, mapView.regionsTerrain.GetRegionsTexture());
        StoryMapRegionModel? region = story.regions.regions.FirstOrDefault(candidate => candidate.config.regionIndex == regionIndex);
        if (region == null)
        {
            Log.Warning("Region unknown");
            return;
        }

        Log.Info("Tap on map region=" + region.id);
        TryMoveCampToRegion(region);
    }

    /// <summary>
    /// The point must have a target, or this throws. The target is read once here and handed to
    /// Launch, so the match fits what the player chose even if the point's target changes during
    /// the trip.
    /// </summary>
    public void EnterMapPoint(StoryMapPointModel point)
    {
        IMapPointTarget target = point.currentTarget ?? throw new InvalidOperationException();

        // The keys stay live behind the launch splash: a second press must not start a second trip.
        if (features.gameLauncher.currentGame != null)
            return;
        if (target is StoryStaticEncounterModel && features.userStats.totalBattlesStarted < 3)
        {
            StandardWindows.instance?.ShowMessageWindow("Danger area", "You need to practice more before engage\nFinish 3 missions", null);
            return;
        }

        // No current squad gives an empty deck, which is refused below. Empty slots are allowed as
        // long as one hero is present, and the nulls are passed on to the launcher.
        IReadOnlyList<AppHero?> heroes = story.squads.currentSquad?.battleDeck ?? [];
        if (!heroes.Any(hero => hero != null))
        {
            Log.Error("No heroes");
            return;
        }

        Vector3 from = CurrentCamp()?.mapPoint is { } camp ? VisUtils.ToVector3(camp.config.position) : Vector3.Zero;
        Vector3 to = VisUtils.ToVector3(point.config.position);
        // The lambda runs on arrival, so the deck is copied into a new list then, not at
        // departure.
        StartRoutine(SquadTravel(from, to, () => Launch(point, target, [.. heroes])));
    }

    /// <summary>
    /// True means that the checks passed and the question was put to the player, not that the camp
    /// has moved; RelocateCamp does that after a yes. The camera turns to the region before the
    /// neighbour test, so a tap on a distant region still shows it, while the camp's own region or
    /// one in the Default state is refused without moving the camera.
    /// </summary>
    public bool TryMoveCampToRegion(StoryMapRegionModel region)
    {
        StoryCampModel? camp = CurrentCamp();
        if (camp?.region == null || region == camp.region || region.state == StoryMapRegionState.Default)
            return false;
        ScrollToWorldPointOnTerrain(new Vector3(region.config.center.x, 0, region.config.center.z));
        // A missing neighbour list counts as having no neighbours.
        if (!(camp.region.config.neighbourRegions ?? []).Contains(region.id))
            return false;
        if (FindPointForCamp(region.id) is not { } target)
            return false;
        if (features.userStats.totalBattlesStarted < 3)
        {
            StandardWindows.instance?.ShowMessageWindow(RelocationCaption, "Camp can't be moved to a new region at the moment\nFinish 3 missions", null);
            return false;
        }

        if (features.inventory.storage.GetTotalItemCount(InventoryFeature.FuelItemId) >= CampRelocationFuelCost)
        {
            StandardWindows.instance?.ShowYesNoWindow(
                RelocationCaption, $"Moving to another region costs {CampRelocationFuelCost} Fuel.\nDo you want to move the camp?",
                () => RelocateCamp(camp, target), null, null, null);
            return true;
        }

        StandardWindows.instance?.ShowMessageWindow(
            RelocationCaption, $"Moving to another region costs {CampRelocationFuelCost} Fuel.\nYou don't have enough Fuel.", null);
        return false;
    }

    /// <summary>
    /// Takes the free dynamic points tagged "Mid" and picks the one nearest to the camp, ignoring
    /// height. With the camp at (0, 0) and candidates at (3, 4) and (6, 0), the distances are 5 and
    /// 6, so the first wins. Null when the region has no points or none qualifies.
    /// </summary>
    public StoryMapPointModel? FindPointForCamp(string regionId)
    {
        Vector3 from = CurrentCamp()?.mapPoint is { } camp ? VisUtils.ToVector3(camp.config.position) : Vector3.Zero;
        return story.points.GetRegionPoints(regionId)?.dynamicPoints
            .Where(point => point.currentTarget == null && (point.config.tags?.Contains("Mid") ?? false))
            .MinBy(point => Vector2.Distance(
                new Vector2(point.config.position.x, point.config.position.z), new Vector2(from.X, from.Z)));
    }

    public void ScrollToWorldPoint(Vector3 point) => mapCameraController?.targetPoint = point;

    public void ScrollToWorldPointOnTerrain(Vector3 point) => ScrollToWorldPoint(TerrainPoint(point));

    /// <summary>
    /// Ids that lead to no point view clear the current selection, because GetPoint then returns
    /// null.
    /// </summary>
    public void GoToMapPoint(string regionId, string pointId) => SelectMapPoint(GetPoint(regionId, pointId));

    protected override void SetUp()
    {
        globalMap = features.globalMap;
        story = features.story;
        viewsPool = features.app.viewsPool;
        storyUi = UiElement.Create<StoryUi>(
            features.app.templateProvider.GetTemplate(TemplatePathApp.storyUi), ZorvUi.required.GetLayer(UiLayerId.SceneUI).sceneObject,
            initialize: false, setActive: false);
        storyUi.Init(features);
        story.events.AddListener(StoryEventType.MapRegionStateChanged, OnMapRegionStateChanged);
        story.events.AddListener(StoryEventType.CampMoved, OnCampMoved);
        story.events.AddListener(StoryEventType.RegionThreatChanged, OnRegionThreatOrDayAdvanced);
        story.events.AddListener(StoryEventType.GameDayAdvanced, OnRegionThreatOrDayAdvanced);
        events.AddListener(StoryEventType.SelectedMapPointChanged, OnSelectedMapPointChanged);
        isListening = true;
    }

    /// <summary>
    /// The feature stops listening to its own selection event before clearing the selection, so the
    /// change does not reach the UI that is disposed next.
    /// </summary>
    protected override void TearDown()
    {
        if (isListening)
        {
            story.events.RemoveListener(StoryEventType.MapRegionStateChanged, OnMapRegionStateChanged);
            story.events.RemoveListener(StoryEventType.CampMoved, OnCampMoved);
            story.events.RemoveListener(StoryEventType.RegionThreatChanged, OnRegionThreatOrDayAdvanced);
            story.events.RemoveListener(StoryEventType.GameDayAdvanced, OnRegionThreatOrDayAdvanced);
            events.RemoveListener(StoryEventType.SelectedMapPointChanged, OnSelectedMapPointChanged);
        }

        SelectMapPoint(null);
        storyUi?.Dispose();
        if (mapView.IsAlive())
            mapView!.Dispose();
        mapCameraController = null;
    }

    StoryCampModel? CurrentCamp() => story.camps.currentCamp;

    StoryMapPointView? CampPointView() => CurrentCamp() is { region: { } region, mapPoint: { } point } ? GetPoint(region.id, point.id) : null;

    /// <summary>
    /// Puts a point on the terrain's surface, or at height 0 when no map is alive to ask.
    /// </summary>
    Vector3 TerrainPoint(Vector3 point) => mapView.IsAlive() ? mapView!.GetTerrainPoint(point.X, point.Z) : point with { Y = 0 };

    void SelectBattlePoint(int step)
    {
        if (battlePoints.Count == 0)
            return;
        // Gives -1 when nothing is selected or the selected point is not in the list, as with the
        // camp; a random battle point is then taken.
        int index = selectedMapPoint?.pointModel is { } selected ? battlePoints.IndexOf(selected) : -1;
        // Adding Count before the remainder keeps a backward step from going negative. With 4
        // points, index 0 and step -1 give 3, and index 3 with step +1 gives 0.
        index = index < 0
            ? RandomUtils.GetInRange(0, battlePoints.Count - 1, null)
            : (index + step + battlePoints.Count) % battlePoints.Count;
        StoryMapPointModel point = battlePoints[index];
        SelectMapPoint(GetPoint(point.region.id, point.id));
    }

    /// <summary>
    /// Runs when the squad arrives. Encounters and landmarks cost a game day, advanced before the
    /// launch, while entering the camp costs none.
    /// </summary>
    void Launch(StoryMapPointModel point, IMapPointTarget target, List<AppHero?> heroes)
    {
        switch (target)
        {
            case StoryEncounterModel encounter:
                story.AdvanceGameDay();
                features.gameLauncher.LaunchSurvivalLocalGame(encounter.id, encounter.region.id, encounter.gameMap ?? "", heroes);
                break;
            case StoryStaticEncounterModel landmark:
                story.AdvanceGameDay();
                features.gameLauncher.LaunchCoopSurvivalOnlineGame(landmark.gameMap ?? "", point.region.id, heroes);
                break;
            case StoryCampModel:
                features.gameLauncher.LaunchLocalGame(GameType.Default, CampMap, heroes);
                break;
            default:
                Log.Error("Unknown point target type: " + target.GetType().Name);
                break;
        }
    }

    /// <summary>
    /// The finally block returns the marker and lifts the input block even if the routine is
    /// disposed midway. The callback stands after it, so it runs only for a completed trip and with
    /// the UI already released.
    /// </summary>
    IEnumerable<Wait> SquadTravel(Vector3 from, Vector3 to, Action onComplete)
    {
        UiBlocker blocker = ZorvUi.required.uiBlocker;
        // 25 units of distance per unit of time plus a fixed quarter: 50 units take 2.25. The
        // fixed part keeps the divisor below above zero for a trip of no length.
        float duration = Vector3.Distance(from, to) / 25 + 0.25f;
        blocker.Block(this);
        ScrollToWorldPoint(from);
        SceneObject? marker = null;
        try
        {
            // Skipped when start and end coincide, as on entering the camp's own point; only the
            // camera move below is then played.
            if (Vector3.DistanceSquared(from, to) >= 1e-10f && mapView.IsAlive())
            {
                marker = viewsPool.Take(TemplatePathApp.squadMoving);
                marker.SetParent(mapView!.sceneObject);
                marker.position = TerrainPoint(from);
                marker.Get<StorySquadMovingView>()?.Init();
                for (float progress = 0; progress < 1;)
                {
                    yield return Wait.endOfFrame;
                    progress += stage.time.delta / duration;
                    // The last frame usually overshoots, say from 0.98 to 1.03, so the eased value
                    // is clamped to keep the marker from passing its goal.
                    float eased = Math.Clamp(TweenUtils.EaseInCubic(progress), 0, 1);
                    MoveMarker(marker, TerrainPoint(Vector3.Lerp(from, to, eased)), fullTurn: true);
                }

                marker.position = TerrainPoint(to);
            }

            float startFactor = mapCameraController?.farFactor ?? 0;
            for (float progress = 0; progress < 1; progress += stage.time.delta)
            {
                // Blends the far factor from its starting value towards 0: from 0.5, an eased
                // value of 0.125 gives 0.4375.
                mapCameraController?.SetupCamera(startFactor + Math.Clamp(TweenUtils.EaseInCubic(progress), 0, 1) * (0 - startFactor));
                yield return Wait.endOfFrame;
            }
        }
        finally
        {
            if (marker != null)
            {
                // The view is reset before its object goes back to the pool, under the same path
                // it was taken with, so the next trip can reuse it.
                marker.Get<StorySquadMovingView>()?.ResetObject();
                viewsPool.Release(TemplatePathApp.squadMoving, marker);
            }

            blocker.Unblock(this);
        }

        onComplete();
    }

    void RelocateCamp(StoryCampModel camp, StoryMapPointModel target)
    {
        // Fuel is counted again because it may have been spent while the question was open.
        // RemoveItems on arrival is the final test, and if it fails the camp stays where it was.
        if (features.inventory.storage.GetTotalItemCount(InventoryFeature.FuelItemId) < CampRelocationFuelCost)
        {
            StandardWindows.instance?.ShowMessageWindow(RelocationCaption, "Not enough Fuel.", null);
            return;
        }

        Vector3 from = TerrainPoint(camp.mapPoint is { } campPoint ? VisUtils.ToVector3(campPoint.config.position) : Vector3.Zero);
        Vector3 to = TerrainPoint(VisUtils.ToVector3(target.config.position));
        StartRoutine(CampTravel(from, to, () =>
        {
            // The fuel goes in the step that moves the camp, so that a quit during the trip loses neither.
            if (!features.inventory.storage.RemoveItems([new InventoryItemData(InventoryFeature.FuelItemId, CampRelocationFuelCost)]))
            {
                StandardWindows.instance?.ShowMessageWindow(RelocationCaption, "Not enough Fuel.", null);
                return;
            }

            if (!features.unlocks.IsFeatureUnlocked(FeatureUnlockId.FuelRegen))
                features.unlocks.SetAppFeatureUnlocked(FeatureUnlockId.FuelRegen);
            camp.SetMapPointTarget(target.region.id, target.id, raiseEvent: true);
            story.AdvanceGameDays(3);
            storyUi.UpdateDaysCounter();
            // Must come last: OnCampMoved clears the selection, which would undo an earlier choice
            // of the new point.
            SelectMapPoint(GetPoint(target.region.id, target.id));
        }));
    }

    /// <summary>
    /// Like SquadTravel but at a fifth of its speed (50 units take 10.25), at an even pace, and
    /// with a second marker standing at the goal. Both ends are expected to lie on the terrain
    /// already. The half-second pause is kept even if no marker was shown.
    /// </summary>
    IEnumerable<Wait> CampTravel(Vector3 from, Vector3 to, Action onComplete)
    {
        UiBlocker blocker = ZorvUi.required.uiBlocker;
        float duration = Vector3.Distance(from, to) / 5 + 0.25f;
        blocker.Block(this);
        ScrollToWorldPoint(from);
        SceneObject? marker = null, goal = null;
        try
        {
            if (Vector3.DistanceSquared(from, to) >= 1e-10f && mapView.IsAlive())
            {
                marker = viewsPool.Take(TemplatePathApp.campMoving);
                marker.SetParent(mapView!.sceneObject);
                marker.position = from;
                marker.Get<StorySquadMovingView>()?.Init();
                goal = viewsPool.Take(TemplatePathApp.campMovingTarget);
                goal.SetParent(mapView.sceneObject);
                goal.position = to;
                for (float progress = 0; progress < 1;)
                {
                    yield return Wait.endOfFrame;
                    progress += stage.time.delta / duration;
                    MoveMarker(marker, TerrainPoint(Vector3.Lerp(from, to, Math.Clamp(progress, 0, 1))), fullTurn: false);
                }

                marker.position = to;
            }

            yield return Wait.Seconds(0.5f);
        }
        finally
        {
            if (marker != null)
            {
                marker.Get<StorySquadMovingView>()?.ResetObject();
                viewsPool.Release(TemplatePathApp.campMoving, marker);
            }

            if (goal != null)
                viewsPool.Release(TemplatePathApp.campMovingTarget, goal);
            blocker.Unblock(this);
        }

        onComplete();
    }

    /// <summary>
    /// Must see the marker's old position, so that is overwritten last. With fullTurn the marker
    /// tilts along slopes, otherwise it turns only about the vertical. A step too small to give a
    /// direction changes neither facing nor camera.
    /// </summary>
    void MoveMarker(SceneObject marker, Vector3 next, bool fullTurn)
    {
        Vector3 along = next - marker.position;
        if (along.LengthSquared() >= 1e-10f)
        {
            if (!fullTurn)
                along.Y = 0;
            // Tested again because dropping Y can leave nothing of a purely vertical step, and
            // normalising a zero vector gives NaN.
            if (along.LengthSquared() > 1e-10f)
                marker.rotation = Rotation.Facing(Vector3.Normalize(along));
            ScrollToWorldPoint(next);
        }

        marker.position = next;
    }

    /// <summary>
    /// Ignored while the map is hidden, since ShowAsync centres on the camp and clears the
    /// selection itself.
    /// </summary>
    void OnCampMoved(IEvent _)
    {
        if (!isShown)
            return;
        mapView!.regionsTerrain.RefreshRegionStates();
        if (CampPointView() is { } camp)
            ScrollToWorldPointOnTerrain(camp.sceneObject.position);
        storyUi.UpdateCurrentMapRegionTitle(CurrentCamp()?.mapPoint?.region);
        SelectMapPoint(null);
    }

    void OnMapRegionStateChanged(IEvent _)
    {
        if (!isShown)
            return;
        mapView!.regionsTerrain.RefreshRegionStates();
        // A region's state decides whether its points count as battle points, so the list, and
        // perhaps the selection, must be rebuilt.
        RefreshPoints();
        storyUi.RefreshNeighbourRegionTitles();
    }

    void OnRegionThreatOrDayAdvanced(IEvent _)
    {
        if (!isShown)
            return;
        storyUi.UpdateCurrentMapRegionTitle(CurrentCamp()?.mapPoint?.region);
        storyUi.UpdateDaysCounter();
    }

    /// <summary>
    /// A cleared selection, or an event of another type, reaches the UI as null.
    /// </summary>
    void OnSelectedMapPointChanged(IEvent e) =>
        storyUi.SetSelectedPoint((e as SimpleEvent<StoryMapPointView?>)?.value?.pointModel);
}
