namespace Velkas.Client.View.Weapons;

/// <summary>On every weapon model: where it aims from and its muzzle flash, which is hidden between shots.</summary>
public sealed class WeaponView : Component
{
    /// <summary>Points along the barrel. The weapon slot aims in its place when empty.</summary>
    public SceneObject? aimTransform;

    public SceneObject? muzzleFlashView;

    public void ResetObject() => muzzleFlashView?.isActive = false;
}
