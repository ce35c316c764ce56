using Platform.Deterministic.Sessions;
using Velkas.Client.App.Heroes;
using Velkas.Simulation.Results;

namespace Velkas.Client.App.Results;

/// <summary>Turns the last frame of a battle into its result, and brings the result to the heroes and the storage.</summary>
public static class GameResultUtils
{
    /// <summary>Moves the loot that was carried out into the shared storage, once.</summary>
    /// <returns>Whether the squad evacuated.</returns>
    public static bool GrabGameResult(IAppFeatureProvider features, SimulationGame game, out VelkasGameResult gameResult)
    {
        var reader = new GameResultReader(game.predictedFrame, game.localPlayer);
        foreach ((string id, int count) in reader.CarriedOut())
        {
            Log.Info($"{id} x{count}");
            if (id != "")
                features.inventory.AddInventoryItem(id, count);
        }

        gameResult = reader.Read(features.userProgress.userId, DeckHeroes(features).Select(hero => hero.unitTemplate?.id ?? ""));
        return reader.isWin;
    }

    public static void ApplyHeroesExp(IAppFeatureProvider features, VelkasGameResult? gameResult)
    {
        if (gameResult?.players.Find(player => player.userId == features.userProgress.userId) is not { } record)
            return;
        foreach (VelkasHeroResult hero in record.heroStats.Where(hero => hero.exp > 0))
            features.heroes.heroes.GetItem(GameResultReader.HeroIdOf(hero.unitTemplateId))?.AddExp(hero.exp);
    }

    /// <summary>Ends the launcher, then shows the result, whose OK takes the player home.</summary>
    public static IEnumerable<Wait> ShowGameResultWindowAndReturnToHome(
        IAppFeatureProvider features, GameLauncher gameLauncher, VelkasGameResult? gameResult)
    {
        gameLauncher.Dispose();
        yield return Wait.endOfFrame;
        if (gameResult != null)
            ShowGameResultWindow(features, gameResult, features.gameLauncher.ReturnToHome);
        else
            features.gameLauncher.ReturnToHome();
    }

    public static GameResultView ShowGameResultWindow(IAppFeatureProvider features, VelkasGameResult gameResult, Action? onClose)
    {
        ViewTemplate template = features.app.assetProvider.GetTemplate(TemplatePathGame.gameResultView)
            ?? throw new InvalidOperationException("No result screen");
        GameResultView view = SceneObjectUtils.CreateObject(template, "GameResultView", VelkasApp.instance!.sceneObject)
            .Get<GameResultView>()!;
        view.Setup(features, gameResult, [.. CurrentDeck(features).Select(PosedHeroOf)], onClose);
        return view;
    }

    /// <summary>The current squad's battle deck, with null for an empty slot.</summary>
    public static IReadOnlyList<AppHero?> CurrentDeck(IAppFeatureProvider features) =>
        features.story.squads.currentSquad?.battleDeck ?? [];

    static IEnumerable<AppHero> DeckHeroes(IAppFeatureProvider features) => CurrentDeck(features).OfType<AppHero>();

    static PosedHero? PosedHeroOf(AppHero? hero) =>
        hero == null ? null : new PosedHero(hero.id, hero.unitTemplate?.id ?? "", hero.unitViewData?.viewTemplate, hero);
}
