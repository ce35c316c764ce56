using Velkas.Client.View;
using Velkas.Content.Meshes;
using Velkas.Content.Ui;

namespace Velkas.Content.AimMarkers;

/// <summary>The marks that show where the hero aims: the gun's cursor, an ability's landing point and a dash's arrow.</summary>
public static class AimMarkerTemplates
{
    /// <summary>The gun's cursor is held at the height of the gun; its stem shows the spot on the ground below.</summary>
    const float GunHeight = 1.5f;

    /// <summary>Just above the ground, so that the marks never flicker into it.</summary>
    const float Lift = 0.04f;

    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(TemplatePathGame.lookCursorMarker, LookCursor);
        catalog.AddTemplate(TemplatePathGame.groundAimCursorMarker, GroundAim);
        catalog.AddTemplate(TemplatePathGame.directionArrowMarker, DirectionArrow);
    }

    static readonly Lazy<Mesh> lookCursor = new(() => new MeshBuilder()
        .Glowing(mesh =>
        {
            mesh.Ring(Vector3.Zero, 0.28f, 0.36f, Theme.ally, Theme.ally, sides: 24);
            mesh.Around(4, tick => tick.Box(new Vector3(0, 0, 0.48f), new Vector3(0.06f, 0.03f, 0.2f), Theme.ally));
            mesh.Box(new Vector3(0, -GunHeight / 2, 0), new Vector3(0.03f, GunHeight, 0.03f), Theme.ally.WithAlpha(0.5f));
            mesh.Ring(new Vector3(0, Lift - GunHeight, 0), 0, 0.12f, Theme.ally, Theme.ally.WithAlpha(0.2f), sides: 12);
        }, strength: 0.6f)
        .Build());

    static readonly Lazy<Mesh> groundAim = new(() => new MeshBuilder()
        .Glowing(mesh =>
        {
            mesh.Ring(new Vector3(0, Lift, 0), 0.62f, 0.78f, Theme.action, Theme.action, sides: 32);
            mesh.Ring(new Vector3(0, Lift, 0), 0, 0.62f, Theme.action.WithAlpha(0.35f), Theme.action.WithAlpha(0.08f), sides: 32);
            mesh.Ring(new Vector3(0, Lift * 1.5f, 0), 0, 0.14f, Theme.action, Theme.action, sides: 12);
        }, strength: 0.7f)
        .Build());

    /// <summary>One metre long along +z from its pivot at the tail, so that a scale of z stretches it to a range.</summary>
    static readonly Lazy<Mesh> directionArrow = new(() => new MeshBuilder()
        .Glowing(mesh =>
        {
            var (shaft, head) = (0.14f, 0.32f);
            mesh.Face(Theme.action.WithAlpha(0.5f),
                new Vector3(-shaft, Lift, 0), new Vector3(-shaft, Lift, 0.72f), new Vector3(shaft, Lift, 0.72f), new Vector3(shaft, Lift, 0));
            mesh.Face(Theme.action, new Vector3(-head, Lift, 0.72f), new Vector3(0, Lift, 1), new Vector3(head, Lift, 0.72f));
        }, strength: 0.7f)
        .Build());

    static SceneObject LookCursor() => Marker("LookCursorMarker", lookCursor.Value);

    static SceneObject GroundAim() => Marker("GroundAimCursorMarker", groundAim.Value);

    static SceneObject DirectionArrow() => Marker("DirectionArrow", directionArrow.Value);

    static SceneObject Marker(string name, Mesh mesh)
    {
        var marker = new SceneObject(name);
        marker.Add(new MeshView { mesh = mesh, material = Material.transparent, castsShadow = false });
        return marker;
    }
}
