/*
 * Plays the campaign map in a running app and checks what the player sees and what a journey
 * costs. Tests reach the map through the view feature, either with clicks and keys or by calling
 * view methods on the main thread, and then step frames so that the view can follow. Journeys and
 * launches take time, so tests wait with PlayUntil for a game or for the camp's arrival. They then
 * compare the day, the fuel, the open window and the terrain mask with the values from before.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Routines;
using Velkas.Client.App;
using Velkas.Client.App.GlobalMap;
using Velkas.Client.App.Heroes;
using Velkas.Client.App.Inventory;
using Velkas.Client.App.Launching;
using Velkas.Client.App.Story.Model;
using Velkas.Client.App.Story.View;
using Velkas.Client.App.Windows;
using Velkas.Simulation.Match;
using VelkasShared.AppCommon.Data;
using VelkasShared.Ids;
using Zorv.Engine;

namespace Velkas.Client.Tests.App.Story.View;

/// <summary>The campaign map as the player meets it at home: new profile, camp in region 00 with its neighbours 01 and 03.</summary>
public sealed class CampaignMapTests : IDisposable
{
    readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    StoryViewFeature view => app.features.storyView;

    StoryMapRegionsTerrainView terrain => view.mapView!.regionsTerrain;

    [Fact]
    public void The_camp_region_is_revealed_clouds_lift_over_its_neighbours_and_pins_stand_on_the_points()
    {
        app.Step(2);
        MapTerrainMaterial material = terrain.originalTerrainMaterial;
        // Each region has one bit in the mask. The value 1 is region 0 alone, so the neighbours
        // are not revealed on the terrain even though their clouds are gone.
        Assert.Equal(1u, material.GetBits(MapTerrainMaterial.RegionVisibilityMask0));
        Assert.Equal(0u, material.GetBits(MapTerrainMaterial.RegionVisibilityMask1));
        bool[] clouded = [.. terrain.cloudsRoot!.children.Select(cloud => cloud.isActive)];
        // True means that the cloud is still there: 00 and its neighbours 01 and 03 are clear,
        // while 02 and 04 stay covered.
        Assert.Equal([false, false, true, false, true], clouded[..5]);

        StoryMapPointView camp = view.GetPoint("00", "00_000")!;
        Assert.Equal(TemplatePathApp.globalMapPointsFolder + TemplatePathApp.campPoint, camp.pointViewTemplatePath);
        Assert.All(view.battleMapPoints, point => Assert.Equal(
            TemplatePathApp.globalMapPointsFolder + TemplatePathApp.encounterPoint, view.GetPoint("00", point.id)!.pointViewTemplatePath));
        Assert.False(view.GetPoint("02", "02_000")!.sceneObject.isActive);
        Assert.Empty(app.errors);
    }

    [Fact]
    public void A_region_mask_bit_survives_the_trip_through_a_float_and_high_indexes_use_the_second_half()
    {
        uint mask0 = 0, mask1 = 0;
        StoryMapRegionsTerrainView.SetRegionVisibility(40, true, ref mask0, ref mask1);
        StoryMapRegionsTerrainView.SetRegionVisibility(0, true, ref mask0, ref mask1);
        // Index 40 falls in the second mask as bit 40 - 32 = 8, and index 0 is the lowest bit of
        // the first.
        Assert.Equal((1u, 1u << 8), (mask0, mask1));

        // Region 0 alone is a denormal as a float; its bit must not be flushed away.
        var material = new MapTerrainMaterial();
        material.SetFloat(MapTerrainMaterial.RegionVisibilityMask0, StoryMapRegionsTerrainView.UIntToFloat(mask0));
        Assert.True(material.IsRevealed(0));
        Assert.False(material.IsRevealed(1));
    }

    [Fact]
    public void Clicking_a_pin_selects_it_and_the_play_button_travels_spends_a_day_and_launches_once()
    {
        // A pin with no other close by, so that the click cannot land on a neighbour's.
        StoryMapPointModel target = view.battleMapPoints.First(point => view.battleMapPoints.All(other => other == point
            || Vector2.Distance(new(point.config.position.x, point.config.position.z), new(other.config.position.x, other.config.position.z)) > 10));
        StoryMapPointView pin = view.GetPoint(target.region.id, target.id)!;
        // The scroll must come before the projection below, since the screen position depends on
        // where the camera stands.
        view.ScrollToWorldPoint(pin.sceneObject.position);
        // Aims three units above the foot of the pin.
        Vector3 onScreen = view.mapCameraController!.camera.WorldToScreen(pin.sceneObject.position + Vector3.UnitY * 3);
        app.Click(new Vector2(onScreen.X, onScreen.Y));
        Assert.Same(pin, view.selectedMapPoint);
        Assert.True(pin.highlight!.isActive);
        Assert.True(view.storyUi.playMissionButton.sceneObject.isActive);
        Assert.False(view.storyUi.selectMissionButton.sceneObject.isActive);

        int day = app.features.story.day;
        app.Click(view.storyUi.playMissionButton);
        // Input is blocked as soon as the journey starts, well before the game exists.
        Assert.True(ZorvUi.instance!.uiBlocker.isBlocked);
        app.PlayUntil(() => app.features.gameLauncher.currentGame != null);
        Assert.Equal(day + 1, app.features.story.day);

        // Behind the launch splash a second press must not start another journey.
        app.stage.RunOnMainThread(() => view.EnterMapPoint(target));
        app.Step(2);
        Assert.Equal(day + 1, app.features.story.day);
        // Rules out this one message, so other errors logged during the launch do not fail the
        // test.
        Assert.DoesNotContain(app.errors, error => error.Contains("Unknown point target"));
    }

    [Fact]
    public void Entering_the_camps_own_point_goes_to_the_camp_without_a_journey_or_a_new_day()
    {
        StoryMapPointView camp = view.GetPoint("00", "00_000")!;
        app.stage.RunOnMainThread(() => view.SelectMapPoint(camp));
        app.Step(2);
        Assert.True(view.storyUi.enterLocationButton.sceneObject.isActive);
        Assert.False(view.storyUi.playMissionButton.sceneObject.isActive);

        int day = app.features.story.day;
        // Enter stands in for the enter button that the selection has just shown.
        app.Tap(Platform.Scene.Input.Key.Enter);
        // Hidden markers are included in the search and then judged by their whole chain of
        // parents, so the test passes if the marker exists but is not shown.
        Assert.DoesNotContain(view.mapView!.sceneObject.GetAllInChildren<StorySquadMovingView>(includeInactive: true),
            marker => marker.sceneObject.isActiveInHierarchy);
        app.PlayUntil(() => app.features.gameLauncher.currentGame != null);
        GameLauncherFeature launcher = app.features.gameLauncher;
        Assert.IsType<LocalGameLauncher>(launcher.currentGame);
        // The expected map is taken from a config that the launcher builds for the camp map, which
        // avoids writing its value here.
        Assert.Equal(launcher.CreateRuntimeConfig(GameType.Default, GameLauncherFeature.FtueCampMap, 0).map, launcher.currentGame!.runtimeConfig.map);
        Assert.Equal(day, app.features.story.day);
    }

    [Fact]
    public void With_an_empty_deck_entering_an_encounter_goes_nowhere()
    {
        StorySquadModel squad = app.features.story.squads.currentSquad!;
        // OfType skips empty slots, and the copy is needed because removing a hero changes the
        // deck being read.
        foreach (AppHero hero in squad.battleDeck.OfType<AppHero>().ToList())
            squad.RemoveHeroFromDeck(hero);
        int day = app.features.story.day;
        app.stage.RunOnMainThread(() => view.EnterMapPoint(view.battleMapPoints[0]));
        // Gives a journey time to begin, so that an unchanged day and a missing game mean
        // something.
        app.Play(3);
        Assert.Equal(day, app.features.story.day);
        Assert.Null(app.features.gameLauncher.currentGame);
        Assert.Contains("No heroes", app.errors);
    }

    [Theory]
    [InlineData(2, false), InlineData(3, true)]
    public void Landmarks_join_the_battle_points_only_after_three_battles_and_before_that_only_warn(int battles, bool open)
    {
        for (int i = 0; i < battles; i++)
            app.features.userStats.IncreaseTotalBattlesStarted();
        StoryMapPointModel landmark = app.features.story.points.GetRegionPoints("00")!.landmarkPoints[0];
        // The list of battle points is refreshed by hand, because the battles were counted after
        // the map had been set up.
        app.stage.RunOnMainThread(view.RefreshPoints);
        Assert.Equal(open, view.battleMapPoints.Contains(landmark));
        // With landmarks open there is no warning to check; entering one would start a journey.
        if (open)
            return;
        int day = app.features.story.day;
        app.stage.RunOnMainThread(() => view.EnterMapPoint(landmark));
        app.Step(2);
        MessageWindow warning = Assert.IsType<MessageWindow>(ZorvUi.instance!.windows.currentWindow);
        Assert.Equal(("Danger area", "You need to practice more before engage\nFinish 3 missions"), (warning.title, warning.description));
        Assert.Equal(day, app.features.story.day);
        Assert.Null(app.features.gameLauncher.currentGame);
    }

    [Theory]
    [InlineData(9, false), InlineData(10, true)]
    public void Moving_the_camp_to_a_neighbour_asks_for_ten_fuel_and_takes_it_when_the_camp_arrives(int fuel, bool asked)
    {
        for (int i = 0; i < 3; i++)
            app.features.userStats.IncreaseTotalBattlesStarted();
        app.features.inventory.storage.AddItems([new InventoryItemData(InventoryFeature.FuelItemId, fuel)]);
        StoryMapRegionModel neighbour = app.features.story.regions.GetRegion("01")!;
        int day = app.features.story.day;

        // The result tells whether the move was offered: with 9 fuel it is false and a plain
        // message opens, with 10 it is true and a yes or no question follows.
        app.stage.RunOnMainThread(() => Assert.Equal(asked, view.TryMoveCampToRegion(neighbour)));
        app.Step(2);
        ModalWindow? window = ZorvUi.instance!.windows.currentWindow;
        if (!asked)
        {
            Assert.IsType<MessageWindow>(window);
            return;
        }

        app.Click(Assert.IsType<YesNoWindow>(window).yesButton);
        // Agreeing does not take the fuel yet. It is charged when the camp arrives, so the amount
        // is checked both here and after the journey.
        Assert.Equal(fuel, app.features.inventory.storage.GetTotalItemCount(InventoryFeature.FuelItemId));
        app.PlayUntil(() => app.features.story.camps.currentCamp!.region == neighbour, withinSeconds: 30);
        Assert.Equal(fuel - 10, app.features.inventory.storage.GetTotalItemCount(InventoryFeature.FuelItemId));
        // Moving the camp takes three days, against one for a trip to an encounter.
        Assert.Equal(day + 3, app.features.story.day);
        Assert.True(app.features.unlocks.IsFeatureUnlocked(FeatureUnlockId.FuelRegen));
        app.Step(2);
        // The value 2 is the bit of region 1 alone, so the region the camp left is hidden again.
        Assert.Equal(2u, terrain.originalTerrainMaterial.GetBits(MapTerrainMaterial.RegionVisibilityMask0));
        Assert.Null(view.GetPoint("00", "00_000")!.pointView);
        Assert.Empty(app.errors);
    }
}
