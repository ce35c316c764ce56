using Velkas.Client.App.HeroesUi;
using Velkas.Simulation.Results;

namespace Velkas.Client.App.Results;

/// <summary>The result screen: the camera swoops in on the squad, and each hero's experience rises over it.</summary>
public sealed class GameResultView : HeroesSquadView
{
    const float ZoomFromDistance = 20;
    const float ZoomSeconds = 0.75f;
    const float SecondsBetweenHeroes = 0.2f;

    /// <summary>Canvas units from a hero's feet down to the middle of its card.</summary>
    const float HeroCardBelowFeet = 72;

    const float HeroCardScale = 1f;

    public SceneObject backgroundWin = null!;
    public SceneObject backgroundLose = null!;

    Action? onCloseCallback;

    public GameResultUi? gameResultUi { get; private set; }

    /// <param name="deck">The battle deck, with null for an empty slot.</param>
    public void Setup(IAppFeatureProvider features, VelkasGameResult gameResult, PosedHero?[] deck, Action? onClose)
    {
        SetupHeroesFeatures(features);
        ResetView();
        onCloseCallback = onClose;
        gameResultUi ??= CreateUi(features);
        VelkasPlayerResult? record = gameResult.players.Find(player => player.userId == features.userProgress.userId);
        bool success = record?.teamId == gameResult.winnerTeamId;
        backgroundWin.isActive = success;
        backgroundLose.isActive = !success;
        gameResultUi.SetupResultFromLoot(gameResult.loot, success);
        SetupHeroesCamera();
        CameraController orbit = SetupCameraController();
        SetupHeroesSquad(features, deck, gameResultUi.hudRoot.sceneObject);
        if (success)
            EquipHeroesWeapons();
        StopRoutines();
        StartRoutine(ZoomIn(orbit).Concat(ShowExperience(deck, record?.heroStats ?? [])));
    }

    /// <summary>Clears the stage for another result: no hero stands on it, and the world has its own camera back.</summary>
    public void ResetView()
    {
        ResetHeroesSquad();
        RestoreHeroesCamera();
    }

    public void Close()
    {
        Action? onClose = onCloseCallback;
        Dispose();
        onClose?.Invoke();
    }

    public override void Dispose()
    {
        StopRoutines();

        // The hero cards live in the UI's root, so they go before it.
        ResetView();
        gameResultUi?.Dispose();
        (gameResultUi, onCloseCallback) = (null, null);
        base.Dispose();
    }

    /// <summary>The verdict fills the sky over the heroes, so their cards stand at their feet, above the loot.</summary>
    protected override void PlaceHeroHud(AppHeroHud hud)
    {
        (hud.targetOffset, hud.uiOffset) = (Vector3.Zero, new Vector2(0, -HeroCardBelowFeet));
        hud.sceneObject.localScale = new Vector3(HeroCardScale);
    }

    GameResultUi CreateUi(IAppFeatureProvider features)
    {
        ViewTemplate template = features.app.templateProvider.GetTemplate(TemplatePathGame.gameResultUi)!;
        GameResultUi ui = UiElement.Create<GameResultUi>(template, initialize: false);
        ui.sceneObject.name = "GameResultUI";
        ui.Init(features);
        ui.onOkButtonTap += Close;
        return ui;
    }

    CameraController SetupCameraController()
    {
        CameraController orbit = internalCamera.sceneObject.Get<CameraController>()!;
        (orbit.fov, orbit.targetPos, orbit.distance) = (60, new Vector3(1, -2, 6), 10.5f);
        (orbit.pitchAngle, orbit.yawAngle) = (20, 10);
        return orbit;
    }

    IEnumerable<Wait> ZoomIn(CameraController orbit)
    {
        float target = orbit.distance;
        for (float time = 0; time < ZoomSeconds;)
        {
            time += stage.time.delta;
            orbit.distance = float.Lerp(ZoomFromDistance, target, TweenUtils.EaseOutBack(Math.Min(time / ZoomSeconds, 1)));
            orbit.UpdateCamera();
            yield return Wait.endOfFrame;
        }
    }

    IEnumerable<Wait> ShowExperience(PosedHero?[] deck, List<VelkasHeroResult> records)
    {
        foreach ((PosedHero? hero, SceneObject? view) in deck.Zip(heroViews))
        {
            yield return Wait.Seconds(SecondsBetweenHeroes);
            if (view == null || records.Find(each => each.unitTemplateId == hero?.unitTemplateId) is not { exp: > 0 } record)
                continue;
            ViewTemplate template = features.app.templateProvider.GetTemplate(TemplatePathGame.heroExpResultUi)!;
            Vector3 onScreen = internalCamera.WorldToScreen(view.position);
            HeroResultUi.Spawn(template, gameResultUi!.hudRoot, new Vector2(onScreen.X, onScreen.Y), record.exp);
            features.audio.PlaySound(SoundId.ExpGained);
        }
    }
}
