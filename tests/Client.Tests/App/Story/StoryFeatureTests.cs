/*
 * Runs the story campaign without its view: camp, regions, threat, encounters, squad and saving,
 * all reached through the StoryFeature of a TestApp. Tests move time with AdvanceGameDays, move
 * the camp, or start battles, and then compare the models with the rules. Encounters are brought
 * up to date by UpdateEncounters, so several tests call it by hand after a change of day or state.
 * A listener collects the types of the raised events, and tests clear that list once their setup
 * is done.
 */
using Velkas.Client.App.Heroes;
using Velkas.Client.App.Story;
using Velkas.Client.App.Story.Model;
using VelkasShared.Ids;
using VelkasShared.Progress;
using VelkasShared.Story;
using Zorv.Core.Events;

namespace Velkas.Client.Tests.App.Story;

public sealed class StoryFeatureTests : IDisposable
{
    readonly TestApp app = new();
    readonly List<int> raised = [];

    /// <summary>
    /// Runs after the app has been built, so events raised during its start are not in the list.
    /// </summary>
    public StoryFeatureTests() => story.events.AddAnyEventListener(e => raised.Add(e.eventType));

    /// <summary>
    /// Looked up at each use, so the code after app.Restart() reads the feature the app holds then.
    /// </summary>
    StoryFeature story => app.features.story;

    StoryMapRegionModel Region(string id) => story.regions.GetRegion(id)!;

    StoryRegionEncountersModel Encounters(string regionId) => story.encounters.GetRegionEncounters(regionId)!;

    int Count(StoryEventType type) => raised.Count(e => e == (int)type);

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_new_player_camps_on_the_first_point_with_five_battles_in_each_region_in_reach()
    {
        StoryCampModel camp = story.camps.currentCamp!;
        Assert.Equal(("00", "00_000", 0, 0), (camp.region!.id, camp.mapPoint!.id, story.day, story.currentStoryLevel));
        Assert.Same(camp, camp.mapPoint.currentTarget);
        Assert.Equal(HeroId.startHeroes.Take(3), story.squads.currentSquad!.battleDeck.Select(hero => hero!.id));
        Assert.Equal(HeroId.startHeroes, camp.heroes.Select(hero => hero!.id));

        List<string> near = [.. Region("00").config.neighbourRegions!];
        foreach (StoryMapRegionModel region in story.regions.regions)
        {
            // The expected state depends on distance from the camp: its own region is active, the
            // listed neighbours are semi-active, and the rest stay at the default.
            StoryMapRegionState expected = region.id == "00" ? StoryMapRegionState.Active
                : near.Contains(region.id) ? StoryMapRegionState.SemiActive
                : StoryMapRegionState.Default;
            Assert.Equal(expected, region.state);

            IReadOnlyList<StoryEncounterModel> encounters = Encounters(region.id).encounters;
            Assert.Equal(expected == StoryMapRegionState.Default ? 0 : 5, encounters.Count);
            // As many distinct points as encounters means that no two battles share a point.
            Assert.Equal(encounters.Count, encounters.Select(encounter => encounter.mapPoint).Distinct().Count());
            Assert.All(encounters, encounter =>
            {
                Assert.Same(encounter, encounter.mapPoint.currentTarget);
                Assert.Contains(encounter.mapPoint, story.points.GetRegionPoints(region.id)!.dynamicPoints);
                Assert.True(encounter.mapPoint.config.tags!.Intersect([MapPointTag.Mid, MapPointTag.Center]).Any());
                Assert.Contains(encounter.gameMap, MapId.GetEncounterGameMapsByTerrain(encounter.mapPoint.config.terrainType));
            });
            // Static encounters are checked in unreachable regions too, where they exist in the
            // list but must not be the target of their point.
            Assert.All(Encounters(region.id).staticEncounters, encounter =>
                Assert.Equal(expected != StoryMapRegionState.Default, encounter.mapPoint.currentTarget == encounter));
        }
        Assert.Empty(app.errors);
    }

    [Fact]
    public void The_campaign_comes_back_as_it_was_after_a_restart()
    {
        story.AdvanceGameDays(4);
        // Threat is added after the days have passed, since each day takes a point from regions
        // without the camp: added first, 23 would have dropped to 19.
        Region("05").AddThreatPoints(23);
        StorySquadModel squad = story.squads.currentSquad!;
        AppHero middle = squad.battleDeck[1]!;
        // Leaves a gap in the middle of the deck, to show that the empty slot is saved and the
        // third hero does not move up.
        squad.RemoveHeroFromDeck(middle);
        StoryEncounterModel fought = Encounters("00").encounters[2];
        // The encounter is started but never finished, the state that a quit during a match leaves
        // in the save.
        fought.StartEncounter();
        story.encounters.NotifyBattleStartedInRegion("00");
        // Taken before the restart and still listing the started encounter, whose line is filtered
        // out of the expectation below.
        List<string> before = Describe();

        app.Restart();

        // The started encounter was left by a quit mid-match: the load clears it and keeps the others.
        Assert.Equal([.. before.Where(line => !line.StartsWith($"encounter {fought.id} ", StringComparison.Ordinal))], Describe());
        // Four encounters remain of five, and the 23 threat points show that loading does not
        // charge the four days a second time.
        Assert.Equal((4, 23, 4), (story.day, Region("05").threatPoints, Encounters("00").encounters.Count));
        Assert.Equal(4, Encounters("00").regenAnchorGameDay);
        Assert.Null(story.squads.currentSquad!.battleDeck[1]);
        Assert.Empty(app.errors);
    }

    [Fact]
    public void Every_deck_edit_is_saved()
    {
        StorySquadModel squad = story.squads.currentSquad!;
        AppHero hero = squad.battleDeck[0]!;
        // The order matters: the hero has to leave the deck before adding him back is an edit at
        // all.
        var edits = new Action[] { () => squad.RemoveHeroFromDeck(hero), () => squad.AddHeroToDeck(hero), squad.RandomizeBattleDeck };
        foreach (Action edit in edits)
        {
            // Cleared before each edit, so that an earlier edit's flag cannot pass for this one's.
            app.features.userProgress.ResetChangedFlag();
            edit();
            Assert.True(app.features.userProgress.isChanged);
        }
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(-2, 0, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(3, 2, 1)]
    public void Days_take_threat_from_every_region_but_the_camps(int days, int threatEvents, int dayEvents)
    {
        Region("00").AddThreatPoints(2);
        Region("07").AddThreatPoints(2);
        // Drops the events of the setup, so that the counts below belong to AdvanceGameDays.
        raised.Clear();

        story.AdvanceGameDays(days);

        // Each threat event stands for one point lost in region 07. With three days, its 2 points
        // go on the first two, giving two events and 0 left, and the third day finds nothing to
        // take. Zero or negative days change nothing, and three days at once still raise a single
        // day event.
        Assert.Equal((Math.Max(days, 0), 2, 2 - threatEvents), (story.day, Region("00").threatPoints, Region("07").threatPoints));
        Assert.Equal((threatEvents, dayEvents), (Count(StoryEventType.RegionThreatChanged), Count(StoryEventType.GameDayAdvanced)));
    }

    [Theory]
    [InlineData(45, false, 46)]
    [InlineData(45, true, 50)]
    [InlineData(50, false, 50)]
    [InlineData(50, true, 50)]
    public void A_match_leaves_threat_in_its_region_up_to_fifty(int before, bool coop, int after)
    {
        Region("04").AddThreatPoints(before);
        app.features.userProgress.ResetChangedFlag();
        raised.Clear();

        story.ApplyThreatAfterMatch("04", coop);

        // A solo match takes 45 to 46 and a co-op one takes it to the cap of 50. At 50 nothing can
        // be added, so there must be neither an event nor an important change.
        Assert.Equal(after, Region("04").threatPoints);
        Assert.Equal(before != after, app.features.userProgress.hasImportantChange);
        Assert.Equal(before != after ? 1 : 0, Count(StoryEventType.RegionThreatChanged));
    }

    [Theory]
    [InlineData(9, 0, 0)]
    [InlineData(10, 1, 2)]
    [InlineData(49, 4, 8)]
    [InlineData(50, 5, 10)]
    public void Threat_raises_the_enemies_level_by_two_a_level(int points, int level, int modifier)
    {
        Region("03").AddThreatPoints(points);
        // A threat level is ten whole points and is worth two enemy levels: 49 points give level 4
        // and a modifier of 8, and 50 give 5 and 10.
        Assert.Equal((level, modifier), (Region("03").threatLevel, Region("03").GetEnemyLevelModifier()));
    }

    [Fact]
    public void Moving_the_camp_to_a_neighbour_shifts_the_active_regions_and_brings_their_battles()
    {
        StoryCampModel camp = story.camps.currentCamp!;
        StoryMapRegionModel from = Region("00"), to = Region("01");
        // A point without a target is chosen so that the camp does not land on an encounter.
        StoryMapPointModel target = story.points.GetRegionPoints("01")!.dynamicPoints.First(point => point.currentTarget == null);
        app.features.userProgress.ResetChangedFlag();

        camp.SetMapPointTarget("01", target.id, raiseEvent: true);

        Assert.Equal(1, Count(StoryEventType.CampMoved));
        Assert.True(app.features.userProgress.hasImportantChange);
        Assert.Same(camp, target.currentTarget);
        Assert.Null(story.points.GetRegionPoints("00")!.GetPoint("00_000")!.currentTarget);
        Assert.Equal(StoryMapRegionState.Active, to.state);
        // Whether the old region stays semi-active is read from the new region's own neighbour
        // list, so the test does not assume that the lists mirror each other.
        Assert.Equal(to.config.neighbourRegions!.Contains("00") ? StoryMapRegionState.SemiActive : StoryMapRegionState.Default, from.state);
        // These regions bordered the old camp but not the new one. They fall out of reach, and any
        // encounters they still hold must have been taken off their map points.
        foreach (string id in from.config.neighbourRegions!.Except(to.config.neighbourRegions!).Except(["01"]))
        {
            Assert.Equal(StoryMapRegionState.Default, Region(id).state);
            Assert.All(Encounters(id).encounters, encounter => Assert.DoesNotContain(encounter, encounter.mapPoint.targets));
        }
        // The test makes no call to UpdateEncounters, so the move itself has to bring the five
        // battles, also to regions that were out of reach before.
        foreach (string id in to.config.neighbourRegions!)
            Assert.Equal(5, Encounters(id).encounters.Count(encounter => encounter.mapPoint.currentTarget == encounter));

        // Setting the same point again is no move and must raise nothing.
        raised.Clear();
        camp.SetMapPointTarget("01", target.id, raiseEvent: true);
        Assert.Empty(raised);
    }

    [Fact]
    public void Regions_regenerate_their_battles_thirty_days_after_the_first_battle_of_a_cycle()
    {
        StoryRegionEncountersModel home = Encounters("00");
        List<int> firstIds = [.. home.encounters.Select(encounter => encounter.id)];
        story.AdvanceGameDays(10);
        // The first battle of the cycle fixes the anchor at the current day, 10, and a second
        // notice leaves it there.
        story.encounters.NotifyBattleStartedInRegion("00");
        story.encounters.NotifyBattleStartedInRegion("00");
        Assert.Equal(10, home.regenAnchorGameDay);

        // Iterates over a copy, because UpdateEncounters removes the finished encounter from the
        // list inside the loop.
        foreach (StoryEncounterModel encounter in home.encounters.ToList())
        {
            encounter.StartEncounter();
            encounter.FinishEncounter();
            story.encounters.UpdateEncounters();
        }
        Assert.Empty(home.encounters);

        // Day 39 is 29 days after the anchor, one too few, so the emptied region stays empty even
        // when it is updated.
        story.AdvanceGameDays(29);
        story.encounters.UpdateEncounters();
        Assert.Empty(home.encounters);

        // Day 40 completes the thirty days: five new battles appear, and the anchor returns to -1
        // until the next battle starts.
        story.AdvanceGameDays(1);
        story.encounters.UpdateEncounters();
        Assert.Equal((5, -1), (home.encounters.Count, home.regenAnchorGameDay));
        // New ids lie above those in the other regions, and the next check shows that the old ids
        // are not used again.
        Assert.True(home.encounters.Min(encounter => encounter.id) > story.encounters.regionEncounters.SelectMany(r => r.encounters)
            .Where(encounter => encounter.region.id != "00").Max(encounter => encounter.id));
        Assert.Empty(firstIds.Intersect(home.encounters.Select(encounter => encounter.id)));
    }

    [Fact]
    public void An_untouched_cycle_is_replaced_whole_at_the_first_scheduling_after_thirty_days()
    {
        StoryRegionEncountersModel home = Encounters("00");
        home.encounters[0].StartEncounter();
        story.encounters.NotifyBattleStartedInRegion("00");
        story.encounters.UpdateEncounters();
        // A copy of the four encounters left, kept to compare with and to check for disposal once
        // the list itself has been refilled.
        List<StoryEncounterModel> left = [.. home.encounters];
        Assert.Equal(4, left.Count);

        story.AdvanceGameDays(45);
        // Although 45 days have passed, advancing time alone replaces nothing; the swap waits for
        // the next UpdateEncounters.
        Assert.Equal(left, home.encounters);
        story.encounters.UpdateEncounters();

        Assert.Equal(5, home.encounters.Count);
        Assert.All(left, encounter => Assert.True(encounter.isDisposed));
    }

    [Fact]
    public void A_region_short_of_free_battle_points_gets_fewer_battles_and_a_warning()
    {
        List<string> warnings = [];
        void Record(Platform.Scene.LogLevel level, string text)
        {
            if (level == Platform.Scene.LogLevel.Warning)
                warnings.Add(text);
        }
        StoryMapRegionPointsModel points = story.points.GetRegionPoints("11")!;
        // Occupies the battle points after the first three, which leaves room for three of the
        // five encounters.
        foreach (StoryMapPointModel point in points.dynamicPoints.Where(IsBattlePoint).Skip(3))
            point.AddTarget(new Blocker());
        // The camp goes to a landmark so that it does not use up one of the three free points. No
        // event is raised, so the region states are updated by hand and the encounters are created
        // later, while the log is being recorded.
        story.camps.currentCamp!.SetMapPointTarget("11", points.landmarkPoints[0].id, raiseEvent: false);
        story.regions.UpdateRegionStates();

        // The log event is static and would keep calling this handler after the test, hence the
        // finally that removes it.
        Platform.Scene.Log.written += Record;
        try
        {
            story.encounters.UpdateEncounters();
        }
        finally
        {
            Platform.Scene.Log.written -= Record;
        }

        Assert.Equal(3, Encounters("11").encounters.Count);
        Assert.Contains("Point for encounter not found in region 11", warnings);
    }

    [Fact]
    public void A_save_from_an_older_map_loses_what_the_map_no_longer_has()
    {
        UserProgressData data = app.features.userProgress.GetData();
        StoryProgressData saved = data.GetFeatureProgressData<StoryProgressData>("Story")!;
        // Neither this point nor the encounter's point below exists on the map, as if the map had
        // changed since the save was made.
        saved.camps!.items![0].mapPointId = "00_999";
        StoryEncounterData gone = saved.encounters!.items!.First(region => region.regionId == "00").items![0];
        gone.mapPointId = "00_998";
        int lastId = saved.encounters.lastItemId;
        // Sets the counter below ids that are in use. The load has to bring it back up, or new
        // encounters could receive an id that another one already has.
        saved.encounters.lastItemId = 1;
        app.errors.Clear();

        app.features.userProgress.SetData(data);

        // The camp's lost point is the one error logged, and the camp then falls back to the first
        // point; the encounter with a lost point is dropped without an error.
        Assert.Equal(["SetMapPointTarget NULL 00 00_999"], app.errors);
        Assert.Same(story.camps.currentCamp, story.points.GetRegionPoints("00")!.GetPoint("00_000")!.currentTarget);
        Assert.Equal(4, Encounters("00").encounters.Count);
        Assert.DoesNotContain(gone.id, Encounters("00").encounters.Select(encounter => encounter.id));
        Assert.Equal(lastId, story.encounters.lastItemId);
    }

    static bool IsBattlePoint(StoryMapPointModel point) =>
        point.config.tags!.Contains(MapPointTag.Mid) || point.config.tags!.Contains(MapPointTag.Center);

    /// <summary>
    /// Turns the campaign into lines of text, so that the state before and after a restart compares
    /// by value and order. The space after an encounter's id matters to the filter in the restart
    /// test: without it, id 1 would also match 12. The O format keeps the full precision of the
    /// start time.
    /// </summary>
    List<string> Describe() =>
    [
        $"day {story.day} level {story.currentStoryLevel} camp {story.camps.currentCamp?.mapPoint?.id}",
        .. story.squads.currentSquad!.battleDeck.Select(hero => $"deck {hero?.id}"),
        .. story.regions.regions.Select(region => $"region {region.id} {region.state} {region.threatPoints}"),
        .. story.encounters.regionEncounters.SelectMany(region => region.encounters).Select(encounter =>
            $"encounter {encounter.id} {encounter.mapPoint.id} {encounter.state} {encounter.gameMap} {encounter.title} {encounter.startTime:O}"),
    ];

    sealed class Blocker : IMapPointTarget
    {
        /// <summary>
        /// The interface demands the event, but a blocker never changes, so the accessors keep no
        /// subscribers.
        /// </summary>
        public event Action<IMapPointTarget>? onMapPointTargetStateChanged { add { } remove { } }

        public int priority => 1;
    }
}
