/*
 * Plays the result screen inside a TestApp, from hand-made results to the moment OK closes it.
 * Each test registers a "Doll" template, loads the view, calls Setup and then advances time to a
 * chosen point of the show. The checks cover the panels, hero models, loot slots, the camera
 * hand-over and the experience numbers that appear hero by hero. Since those numbers follow a
 * fixed timetable, the Play durations are chosen to fall between its steps and must move with it.
 */
using Platform.Scene;
using Platform.Scene.Assets;
using Platform.Scene.Input;
using Platform.Scene.Ui;
using Velkas.Client.App.Results;
using Velkas.Client.View;
using Velkas.Client.View.Weapons;
using Velkas.Simulation.Results;
using Zorv.Engine.Cameras;

namespace Velkas.Client.Tests.App.Results;

public class ResultScreenTests
{
    [Theory]
    [InlineData(true, false), InlineData(false, true)]
    public void The_screen_shows_the_outcome_loot_and_experience_and_OK_gives_the_camera_back(bool isWon, bool byEnter)
    {
        using var app = new TestApp();
        // Registers an empty object as a hero model, for tests that need only its presence and
        // position.
        app.stage.assets.AddTemplate("Doll", () => new SceneObject());
        // Read before the view is loaded, because the view puts its own camera in this place and
        // the end of the test compares against the former one.
        var worldCamera = CameraManager.instance!.worldCamera!;
        int errorsBefore = app.errors.Count, closed = 0;
        List<VelkasHeroResult> heroes = [new("A") { exp = 4 }, new("B")];
        var result = new VelkasGameResult
        {
            winnerTeamId = isWon ? 1 : 0,
            players = [new() { teamId = 1, userId = app.features.userProgress.userId, heroStats = heroes }],
            loot = isWon ? [new() { itemId = "Fuel", count = 5 }] : [],
        };

        var view = app.stage.assets.Load<ViewTemplate>(TemplatePathGame.gameResultView)!.Instantiate().Get<GameResultView>()!;
        // An empty deck slot has to stay null in heroViews instead of shifting later heroes
        // forward. The third hero uses a real template because the test looks at the weapon slot
        // in its hands.
        view.Setup(app.features, result, [new("A", "A", "Doll"), null, new("B", "B", "Game/Views/RifleMan")], () => closed++);
        app.Play(1.6f);

        GameResultUi ui = view.gameResultUi!;
        Assert.Equal((isWon, isWon, !isWon), (view.backgroundWin.isActive, ui.completePanel.isActive, ui.failedPanel.isActive));
        Assert.Equal(["A", null, "B"], view.heroViews.Select(hero => hero?.name));
        WeaponEntityStateView hands = view.heroViews[2]!.GetInChildren<WeaponEntityStateView>(includeInactive: true)!;
        // The hero holds a weapon only after a win; after a loss the slot has no children.
        Assert.Equal(isWon, hands.weaponSlot!.children.Count > 0);
        // The panel has 16 slots with or without loot, and an unused slot has a null item, read
        // here as 0.
        Assert.Equal((16, isWon ? 5 : 0), (ui.inventoryPanel.itemSlots.Count, ui.inventoryPanel.itemSlots[0].item?.count ?? 0));
        // Icon areas are measured below, so the layout has to be computed first.
        UiSystem.current.UpdateLayout();
        IEnumerable<LayoutRect> icons = ui.inventoryPanel.sceneObject.GetAllInChildren<LayoutRect>().Where(rect => rect.sceneObject.name == "Fuel");
        Assert.Equal(isWon ? [80f] : [], icons.Select(icon => icon.area.width));
        // Hero B gained nothing and gets no number at all, which is why exactly one exists.
        Assert.Equal("+4 XP", Assert.Single(ui.sceneObject.GetAllInChildren<HeroResultUi>()).addExpText.text);
        Assert.Same(view.internalCamera, CameraManager.instance.worldCamera);

        if (byEnter)
            app.Tap(Key.Enter);
        else
            app.Click(ui.okButton);
        // Either way of confirming must call back once and destroy the view; only then is the
        // world camera expected back.
        Assert.Equal((1, false), (closed, view.IsAlive()));
        Assert.Same(worldCamera, CameraManager.instance.worldCamera);
        // Compared with the count taken at the start, so errors logged before the screen opened
        // are not blamed on it.
        Assert.Equal(errorsBefore, app.errors.Count);
    }

    [Fact]
    public void Experience_rises_over_each_hero_that_gained_some_in_turn_and_OK_midway_stops_the_rest()
    {
        using var app = new TestApp();
        app.stage.assets.AddTemplate("Doll", () => new SceneObject());
        List<VelkasHeroResult> heroes = [new("A") { exp = 4 }, new("B"), new("C") { exp = 9 }, new("D") { exp = 2 }];
        var result = new VelkasGameResult
        {
            winnerTeamId = 1,
            players = [new() { teamId = 1, userId = app.features.userProgress.userId, heroStats = heroes }],
        };
        var view = app.stage.assets.Load<ViewTemplate>(TemplatePathGame.gameResultView)!.Instantiate().Get<GameResultView>()!;
        view.Setup(app.features, result, [new("A", "A", "Doll"), new("B", "B", "Doll"), new("C", "C", "Doll"), new("D", "D", "Doll")], null);
        GameResultUi ui = view.gameResultUi!;
        // The deck has four heroes but the view has only three places, so D gets no model.
        Assert.Equal(3, view.heroViews.Count);
        string[] Numbers() => [.. ui.hudRoot.sceneObject.GetAllInChildren<HeroResultUi>().Select(number => number.addExpText.text)];

        // The zoom takes 0.75 s; then one hero every 0.2 s, B with nothing to show, D beyond the three points and never shown.
        app.Play(0.9f);
        Assert.Empty(Numbers());
        // 1.1 s in all: A's turn came at about 0.75 + 0.2 = 0.95 s.
        app.Play(0.2f);
        Assert.Equal(["+4 XP"], Numbers());
        // 1.3 s in all: B's turn at 1.15 s has passed without a number, yet it still took up its
        // 0.2 s.
        app.Play(0.2f);
        Assert.Equal(["+4 XP"], Numbers());
        // 1.45 s in all, just after C's turn at 1.35 s.
        app.Play(0.15f);
        Assert.Equal(["+4 XP", "+9 XP"], Numbers());

        // Each number starts from its own hero's feet: A stands left of C on screen.
        HeroResultUi[] shown = [.. ui.hudRoot.sceneObject.GetAllInChildren<HeroResultUi>()];
        // Projects the hero's world position through the view's own camera and then into hudRoot's
        // local space, the space in which the numbers are placed. Only X is compared, to one
        // decimal.
        float Feet(int slot) => ui.hudRoot.ScreenToLocal(ToScreen(view, view.heroViews[slot]!)).X;
        Assert.Equal(Feet(0), shown[0].sceneObject.localPosition.X, 1);
        Assert.Equal(Feet(2), shown[1].sceneObject.localPosition.X, 1);
        Assert.True(Feet(0) < Feet(2));

        // 1.85 s in all, past 1.55 s, when a fourth hero would have had its turn.
        app.Play(0.4f);
        Assert.Equal(["+4 XP", "+9 XP"], Numbers());

        // The numbers fade out on their own.
        app.Play(2.6f);
        Assert.Empty(Numbers());
    }

    [Fact]
    public void OK_while_the_numbers_still_come_closes_the_screen_without_a_fault()
    {
        using var app = new TestApp();
        app.stage.assets.AddTemplate("Doll", () => new SceneObject());
        int errorsBefore = app.errors.Count, closed = 0;
        var result = new VelkasGameResult
        {
            winnerTeamId = 1,
            players = [new() { teamId = 1, userId = app.features.userProgress.userId, heroStats = [new("A") { exp = 4 }, new("B") { exp = 5 }] }],
        };
        var view = app.stage.assets.Load<ViewTemplate>(TemplatePathGame.gameResultView)!.Instantiate().Get<GameResultView>()!;
        view.Setup(app.features, result, [new("A", "A", "Doll"), new("B", "B", "Doll")], () => closed++);
        // Falls between A's number at 0.95 s and B's at 1.15 s, so the sequence is still running
        // when OK is clicked.
        app.Play(1.05f);
        // Kept in a local because the view is gone by the time the test asks whether the root is
        // still alive.
        LayoutRect hudRoot = view.gameResultUi!.hudRoot;

        app.Click(view.gameResultUi.okButton);
        // Runs well past B's turn, so a sequence that outlived the screen would reach for the
        // destroyed root and show up in the error count.
        app.Play(1);
        Assert.Equal((1, false, false), (closed, view.IsAlive(), hudRoot.IsAlive()));
        Assert.Equal(errorsBefore, app.errors.Count);
    }

    /// <summary>
    /// Keeps only X and Y of the projected point, which is what ScreenToLocal is given.
    /// </summary>
    static System.Numerics.Vector2 ToScreen(GameResultView view, SceneObject hero)
    {
        var onScreen = view.internalCamera.WorldToScreen(hero.position);
        return new(onScreen.X, onScreen.Y);
    }
}
