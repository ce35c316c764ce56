using Velkas.Client.App.Heroes;
using Velkas.Client.App.HeroesUi;
using Velkas.Client.View.Weapons;

namespace Velkas.Client.App.Results;

/// <summary>What it takes to show a hero outside a match. An owned hero also gets its card over it.</summary>
public sealed record PosedHero(string id, string unitTemplateId, string? viewTemplate, AppHero? hero = null);

/// <summary>Stands a squad of heroes on marked points, under a camera that replaces the world's for as long.</summary>
public class HeroesSquadView : ZorvBehaviour
{
    public Camera internalCamera = null!;

    /// <summary>In deck order. Heroes beyond the last point are not shown.</summary>
    public List<SceneObject> heroPoints = [];

    readonly List<SceneObject?> views = [];
    readonly List<AppHeroHud?> huds = [];
    Camera? originalWorldCamera;
    bool wasOriginalWorldCameraActive;

    /// <summary>One for each deck slot; null for an empty one.</summary>
    public IReadOnlyList<SceneObject?> heroViews => views;

    /// <summary>One for each deck slot when there is a root to put them in; null where no owned hero stands.</summary>
    public IReadOnlyList<AppHeroHud?> heroHuds => huds;

    protected IAppFeatureProvider features { get; private set; } = null!;
    protected IAssetProvider assetProvider { get; private set; } = null!;
    protected IViewsPool viewsPool { get; private set; } = null!;

    public override void Dispose()
    {
        ResetHeroesSquad();
        RestoreHeroesCamera();
        base.Dispose();
    }

    public void SetupSquad(IAppFeatureProvider features, IEnumerable<PosedHero?> heroes, SceneObject? hudRoot = null) =>
        SetupHeroesSquad(features, heroes, hudRoot);

    public void ResetSquadView() => ResetHeroesSquad();

    /// <summary>Takes the registry and the providers the heroes are built with from its root feature.</summary>
    protected void SetupHeroesFeatures(IAppFeatureProvider features)
    {
        this.features = features;
        (assetProvider, viewsPool) = (features.app.assetProvider, features.app.viewsPool);
    }

    protected void SetupHeroesSquad(IAppFeatureProvider features, IEnumerable<PosedHero?> heroes, SceneObject? hudRoot = null)
    {
        SetupHeroesFeatures(features);
        ResetHeroesSquad();
        foreach ((PosedHero? hero, SceneObject point) in heroes.Zip(heroPoints))
        {
            SceneObject? view = hero == null ? null : CreateHeroView(hero, point);
            views.Add(view);
            if (hudRoot != null)
                huds.Add(view != null && hero?.hero != null ? CreateHeroHud(hero.hero, view, hudRoot) : null);
        }
    }

    /// <summary>Puts each hero's own weapon in its hands, held the way it is held in a match.</summary>
    protected void EquipHeroesWeapons()
    {
        foreach (SceneObject? view in views)
            view?.GetInChildren<WeaponEntityStateView>(includeInactive: true)?.EquipDisplayWeapon(assetProvider);
    }

    protected void SetupHeroesCamera()
    {
        RestoreHeroesCamera();
        if (CameraManager.instance is not { worldCamera: { } worldCamera } manager)
            return;
        (originalWorldCamera, wasOriginalWorldCameraActive) = (worldCamera, worldCamera.sceneObject.isActive);
        worldCamera.sceneObject.isActive = false;
        manager.SetWorldCamera(internalCamera);
    }

    protected void RestoreHeroesCamera()
    {
        if (originalWorldCamera.IsAlive() && CameraManager.instance is { } manager)
        {
            originalWorldCamera.sceneObject.isActive = wasOriginalWorldCameraActive;
            manager.SetWorldCamera(originalWorldCamera);
        }

        originalWorldCamera = null;
    }

    SceneObject? CreateHeroView(PosedHero hero, SceneObject point)
    {
        if (assetProvider.GetTemplate(hero.viewTemplate) is not { } template)
            return null;
        SceneObject view = SceneObjectUtils.CreateObject(template, hero.id, sceneObject);
        (view.position, view.rotation) = (point.position, point.rotation);
        return view;
    }

    /// <summary>Where a hero's card goes, relative to its feet on screen. Over the head by default.</summary>
    protected virtual void PlaceHeroHud(AppHeroHud hud)
    {
    }

    AppHeroHud CreateHeroHud(AppHero hero, SceneObject view, SceneObject hudRoot)
    {
        AppHeroHud hud = AppHeroHud.Create(features, hero, view, hudRoot);
        PlaceHeroHud(hud);
        return hud;
    }

    protected void ResetHeroesSquad()
    {
        foreach (SceneObject? view in views)
            view?.Destroy();
        foreach (AppHeroHud? hud in huds)
            hud?.Dispose();
        views.Clear();
        huds.Clear();
    }
}
