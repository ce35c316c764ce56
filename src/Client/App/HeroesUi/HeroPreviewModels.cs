using Velkas.Client.View.Weapons;

namespace Velkas.Client.App.HeroesUi;

/// <summary>Puts heroes' 3D models into a preview renderer's studio.</summary>
static class HeroPreviewModels
{
    /// <summary>Null when the hero's view data names no model that can be loaded.</summary>
    public static SceneObject? Create(IAppFeatureProvider features, AppHero hero, UI3DTextureRenderer renderer)
    {
        if (features.app.templateProvider.GetTemplate(hero.unitViewData?.viewTemplate) is not { } template)
            return null;
        SceneObject model = SceneObjectUtils.CreateObject(template, hero.id, renderer.objectRoot);
        SceneObjectUtils.ResetTransform(model);
        model.GetInChildren<WeaponEntityStateView>(includeInactive: true)?.EquipDisplayWeapon(features.app.assetProvider);
        SceneObjectUtils.SetLayerRecursive(model, renderer.objectLayer);
        return model;
    }
}
