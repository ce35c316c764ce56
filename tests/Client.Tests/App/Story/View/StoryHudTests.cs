/*
 * Checks the campaign screen's controls and panels in a running app. Tests tap keys or gamepad
 * buttons on the simulated devices, step some frames so that the input is handled, and read the
 * selection, windows and texts. Others let time pass to watch the tooltip close and the idle
 * button swell, or compare hero cards with the squad's deck. Selection tests work with positions
 * in battleMapPoints, which the controls walk through as a ring.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Input;
using Platform.Scene.Ui;
using Velkas.Client.App.Heroes;
using Velkas.Client.App.Story.Model;
using Velkas.Client.App.Story.View;
using VelkasShared.Ids;

namespace Velkas.Client.Tests.App.Story.View;

public sealed class StoryHudTests : IDisposable
{
    readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    StoryViewFeature view => app.features.storyView;

    StoryUi hud => view.storyUi;

    [Theory]
    [InlineData(false), InlineData(true)]
    public void F10_or_the_gamepad_start_button_asks_whether_to_quit_and_yes_quits(bool gamepad)
    {
        // Lets the app run for half a second before the button is pressed.
        app.Play(0.5f);
        if (gamepad)
            app.stage.devices.gamepad[GamepadButton.Start].Tap();
        else
            app.stage.devices.keyboard[Key.F10].Tap();
        app.Step(3);
        var dialog = Assert.IsType<Velkas.Client.App.Windows.YesNoWindow>(Zorv.Engine.ZorvUi.required.windows.currentWindow);
        // Opening the question must not quit by itself; the request appears after yes.
        Assert.False(app.stage.isQuitRequested);
        dialog.OnYesButtonClick();
        Assert.True(app.stage.isQuitRequested);
    }

    [Fact]
    public void The_keys_walk_through_the_battle_points_and_wrap_round()
    {
        Assert.Null(view.selectedMapPoint);
        // With nothing selected, Enter picks a battle point instead of starting a mission.
        app.Tap(Key.Enter);
        StoryMapPointModel first = view.selectedMapPoint!.pointModel!;
        Assert.Contains(first, view.battleMapPoints);
        Assert.True(hud.playMissionButton.sceneObject.isActive);

        int index = view.battleMapPoints.ToList().IndexOf(first);
        int count = view.battleMapPoints.Count;
        app.Tap(Key.Period);
        Assert.Same(view.battleMapPoints[(index + 1) % count], view.selectedMapPoint!.pointModel);
        app.Tap(Key.Comma);
        app.Tap(Key.Comma);
        // Two steps back from index + 1 end at index - 1. The count is added because the remainder
        // of a negative number is negative in C#: index 0 of 5 gives (0 - 1 + 5) % 5 = 4.
        Assert.Same(view.battleMapPoints[(index - 1 + count) % count], view.selectedMapPoint!.pointModel);

        // Both at once: the previous one wins.
        app.stage.devices.keyboard[Key.Comma].Tap();
        // Both keys are tapped before the frames are stepped, so they arrive together.
        app.stage.devices.keyboard[Key.Period].Tap();
        app.Step(2);
        // Adds the count twice so that the sum cannot be negative even with a single point: 0 - 2
        // + 2 = 0.
        Assert.Same(view.battleMapPoints[(index - 2 + 2 * count) % count], view.selectedMapPoint!.pointModel);
    }

    [Fact]
    public void The_region_titles_name_the_camp_region_and_its_neighbours_and_the_threat_tooltip_hides_by_itself()
    {
        StoryRegionTitlePanel own = hud.regionTitlePanel!;
        Assert.Equal("Ochre Flats Region", own.regionTtleText.text);
        Assert.Equal(["Rattle Steppe", "Red Gullet"], hud.neighbourRegionTitles.titles.Select(title => title.panel.regionTtleText.text));
        Assert.Equal("Day 0", hud.daysValueText.text);

        app.stage.RunOnMainThread(own.OnThreatInfoButtonClicked);
        Assert.True(own.tooltip!.isActive);
        Assert.Equal(StoryRegionTitlePanel.GetThreatTooltipText(0), own.tooltipText!.text);
        Assert.NotEmpty(own.tooltipText.text);
        // The tooltip's box is measured while it is shown and must not overlap the region title,
        // the day text or the heroes button.
        Rect tip = ScreenBox(own.tooltip);
        foreach (SceneObject beside in new[] { own.regionTtleText.sceneObject, hud.daysValueText.sceneObject, hud.heroesButton.sceneObject })
            Assert.True(tip.Intersect(ScreenBox(beside)).isEmpty, $"The tooltip {tip} lies over {beside.name} {ScreenBox(beside)}");
        // No input is given, so the tooltip has to close on its own within this time.
        app.Play(5.5f);
        Assert.False(own.tooltip.isActive);
    }

    static Rect ScreenBox(SceneObject target)
    {
        // The layout is brought up to date first, or the area read next could be from before the
        // tooltip opened.
        UiSystem.current.UpdateLayout();
        Rect area = LayoutRect.Of(target).area;
        var a = target.ToWorld(new Vector3(area.min, 0)).AsVector2();
        var b = target.ToWorld(new Vector3(area.max, 0)).AsVector2();
        // Orders the corners by minimum and maximum, so the box is valid even if the transform
        // flips an axis.
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    [Fact]
    public void The_gamepad_selects_and_steps_through_the_battle_points_as_the_keys_do()
    {
        Gamepad pad = app.stage.devices.gamepad;
        pad[GamepadButton.FaceLeft].Tap();
        app.Step(2);
        StoryMapPointModel first = view.selectedMapPoint!.pointModel!;
        int index = view.battleMapPoints.ToList().IndexOf(first), count = view.battleMapPoints.Count;

        pad[GamepadButton.PadRight].Tap();
        app.Step(2);
        Assert.Same(view.battleMapPoints[(index + 1) % count], view.selectedMapPoint!.pointModel);
        pad[GamepadButton.PadLeft].Tap();
        // One step right and one left have to return to the starting point, wherever it lies in
        // the list.
        app.Step(2);
        Assert.Same(first, view.selectedMapPoint!.pointModel);
    }

    [Fact]
    public void Left_alone_for_twenty_seconds_the_mission_button_swells_twice_and_settles_back()
    {
        Assert.True(app.features.unlocks.IsFeatureUnlocked(FeatureUnlockId.Home));
        SceneObject button = hud.selectMissionButton.sceneObject;
        // The button's own size is the yardstick; the samples are ratios to it, and the size must
        // be exactly restored at the end.
        Vector3 size = button.localScale;
        List<float> scales = [];
        // Takes one sample a frame at 30 frames a second, about 660 in all. The first 590 cover
        // roughly 19.7 seconds, just short of the moment when the swelling starts.
        for (float played = 0; played < 22; played += 1 / 30f)
        {
            app.Step();
            scales.Add(button.localScale.X / size.X);
        }

        // Nothing for the first 20 s; then two swells of 0.55 s to about 1.18 times, and back to the size.
        Assert.All(scales[..590], scale => Assert.Equal(1, scale, 3));
        // A peak is at least as high as the sample before and higher than the one after, so a flat
        // top counts once: in 1.16, 1.17, 1.17, 1.16 only the second 1.17 qualifies. The range
        // leaves out both ends, which lack a neighbour.
        int[] peaks = [.. Enumerable.Range(1, scales.Count - 2)
            .Where(i => scales[i] > 1.15f && scales[i] >= scales[i - 1] && scales[i] > scales[i + 1])];
        Assert.Equal(2, peaks.Length);
        // The samples can miss the very top of a swell, so a range is accepted instead of one
        // value.
        Assert.InRange(scales.Max(), 1.15f, 1.18f);
        Assert.Equal(size, button.localScale);
    }

    [Fact]
    public void A_deck_with_a_gap_shows_cards_on_either_side_of_an_empty_slot()
    {
        StorySquadModel squad = app.features.story.squads.currentSquad!;
        AppHero middle = squad.battleDeck[1]!;
        squad.RemoveHeroFromDeck(middle);
        // Cards keep the slots of the deck: the gap stays in the middle, and the third hero is
        // still on the third card.
        Assert.Equal([true, false, true], hud.heroCards.Select(card => card != null));
        Assert.Same(squad.battleDeck[2], hud.heroCards[2]!.hero);
    }
}
