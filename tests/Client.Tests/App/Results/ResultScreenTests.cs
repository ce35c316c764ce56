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
        app.stage.assets.AddTemplate("Doll", () => new SceneObject());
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
        view.Setup(app.features, result, [new("A", "A", "Doll"), null, new("B", "B", "Game/Views/RifleMan")], () => closed++);
        app.Play(1.6f);

        GameResultUi ui = view.gameResultUi!;
        Assert.Equal((isWon, isWon, !isWon), (view.backgroundWin.isActive, ui.completePanel.isActive, ui.failedPanel.isActive));
        Assert.Equal(["A", null, "B"], view.heroViews.Select(hero => hero?.name));
        WeaponEntityStateView hands = view.heroViews[2]!.GetInChildren<WeaponEntityStateView>(includeInactive: true)!;
        Assert.Equal(isWon, hands.weaponSlot!.children.Count > 0);
        Assert.Equal((16, isWon ? 5 : 0), (ui.inventoryPanel.itemSlots.Count, ui.inventoryPanel.itemSlots[0].item?.count ?? 0));
        UiSystem.current.UpdateLayout();
        IEnumerable<LayoutRect> icons = ui.inventoryPanel.sceneObject.GetAllInChildren<LayoutRect>().Where(rect => rect.sceneObject.name == "Fuel");
        Assert.Equal(isWon ? [80f] : [], icons.Select(icon => icon.area.width));
        Assert.Equal("+4 XP", Assert.Single(ui.sceneObject.GetAllInChildren<FloatingNumber>()).label.text);
        Assert.Same(view.internalCamera, CameraManager.instance.worldCamera);

        if (byEnter)
            app.Tap(Key.Enter);
        else
            app.Click(ui.okButton);
        Assert.Equal((1, false), (closed, view.IsAlive()));
        Assert.Same(worldCamera, CameraManager.instance.worldCamera);
        Assert.Equal(errorsBefore, app.errors.Count);
    }
}
