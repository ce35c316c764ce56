/*
 * Registers one template per weapon id, and each use of a template runs Build for a new object
 * tree. Build hangs the mesh, an aim point and a WeaponView on the root, then gives guns a
 * switched-off flash subtree that the view holds through muzzleFlashView. The flash meshes are
 * static, so all guns share them.
 */
using Velkas.Client.View.Weapons;
using Velkas.Content.Meshes;
using Velkas.Content.Models;
using static Velkas.Content.Models.Model;

namespace Velkas.Content.Entities;

/// <summary>Weapons as a hand holds them, each gun with a flash at its muzzle that lights up for a moment per shot.</summary>
public static class WeaponModels
{
    public const string Folder = "Game/Weapons/";

    /// <summary>
    /// Ids listed here get no flash subtree, and their muzzleFlashView is left unset.
    /// </summary>
    static readonly HashSet<string> blades = ["Knife", "Blades", "Wrench", "Hammer"];
    static readonly Color flashCore = Color.Hex(0xFFF4C8), flashRim = Color.Hex(0xFFB23E);

    /// <summary>
    /// The box is 0.44 long and centred at 0.22, so it starts at the muzzle and points forward
    /// along Z, with five spikes leaning out around it.
    /// </summary>
    static readonly Mesh star = MeshOf(flash => flash.Glowing(rays => rays
        .Box(new(0, 0, 0.22f), new(0.07f, 0.07f, 0.44f), flashCore, taper: 0.2f)
        .Around(5, ray => ray.At(default, new(0, 0, 0), spike => spike
            .Rod(default, new(0.2f, 0, 0.12f), 0.06f, 0.005f, flashRim, 3)))
        .Ball(default, new(0.1f), flashCore, 5)));

    static readonly Mesh halo = MeshOf(light => light.Glowing(ball => ball.Ball(default, new(0.5f), Color.white, 8)));

    public static void Register(AssetCatalog catalog)
    {
        foreach (string id in ItemMeshes.weaponIds)
            catalog.AddTemplate(Folder + id, () => Build(id));
    }

    static SceneObject Build(string id)
    {
        var root = new SceneObject(id);
        root.Add(new MeshView { mesh = ItemMeshes.Weapon(id) });
        Vector3 muzzle = ItemMeshes.Muzzle(id);
        // Keeps the muzzle's X and Y but drops its depth, so the aim point lies on the barrel's
        // line, level with the weapon's origin.
        var aim = new SceneObject("Aim", root) { localPosition = muzzle with { Z = 0 } };
        var view = root.Add(new WeaponView { aimTransform = aim });
        if (blades.Contains(id))
            return root;

        var flash = new SceneObject("MuzzleFlash", root) { localPosition = muzzle, isActive = false };
        var burst = new SceneObject("Burst", flash) { localScale = new Vector3(1.3f) };
        burst.Add(new MeshView { mesh = star, material = Material.additive, castsShadow = false, tint = Color.white.WithAlpha(0.95f) });
        var light = new SceneObject("Light", flash) { localScale = new Vector3(0.8f), isActive = false };
        light.Add(new MeshView { mesh = halo, material = Material.additive, castsShadow = false, tint = flashRim.WithAlpha(0.16f) });
        flash.Add(new MuzzleFlashLightAutoOff { muzzleLight = light });
        // Each component handles one child: the burst gets a lifetime of 0.06, while the light
        // keeps the default.
        flash.Add(new MuzzleFlashLightAutoOff { muzzleLight = burst, lightLifetime = 0.06f });
        // The puff lives 0.45, well past the burst, and fades by alpha alone because both colours
        // share one hex value.
        flash.Add(new Particles
        {
            mesh = Effects.puff, material = Material.transparent, burst = 2, lifetime = 0.45f, speed = 1.2f,
            direction = Vector3.UnitZ, spreadAngle = 35, startSize = 0.1f, endSize = 0.45f, drag = 3,
            startColor = Color.Hex(0xE8E2D6).WithAlpha(0.45f), endColor = Color.Hex(0xE8E2D6).WithAlpha(0),
        });
        view.muzzleFlashView = flash;
        return root;
    }
}
