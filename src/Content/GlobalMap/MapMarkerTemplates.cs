/*
 * Registers templates for the map's pins and for the moving markers of a journey. The meshes are
 * built once in static fields, and each template is a factory that wraps the shared mesh in new
 * scene objects, so instances have their own state but not their own geometry. Marker serves the
 * standing pins and Traveller the trucks with their dust.
 */
using Velkas.Client.App.Story.View;
using Velkas.Content.Meshes;

namespace Velkas.Content.GlobalMap;

/// <summary>
/// The pins that stand on the campaign map's points, and the markers of a journey over it. Each is a few metres tall, so
/// that it reads from the farthest zoom, in the saturated colour of what it means.
/// </summary>
public static class MapMarkerTemplates
{
    /// <summary>
    /// Static fields are set in the order they are written, so these colours must stay above the
    /// meshes that use them. Placed lower, they would still be default when the meshes are built.
    /// </summary>
    static readonly Color canvas = Color.Hex(0xE9DFC8);
    static readonly Color wood = Color.Hex(0x6B4E35);
    static readonly Color iron = Color.Hex(0x3C4350);

    /// <summary>
    /// The flag must move with its pole: its near edge lies at x 1.1 - 0.9 = 0.2, the pole's x, and
    /// its top at 4.7 + 0.7 = 5.4, the pole's height.
    /// </summary>
    static readonly Mesh camp = new MeshBuilder()
        .Ring(Vector3.UnitY * 0.06f, 0, 3.2f, Theme.ally.WithAlpha(1), Theme.ally.Shade(0.6f))
        .Cylinder(new Vector3(-1.1f, 0, 0.4f), 1.3f, 1.6f, canvas, 4, 0, 0.05f)
        .Cylinder(new Vector3(1.2f, 0, -0.5f), 1.0f, 1.3f, canvas.Shade(0.92f), 4, 0, 0.05f)
        .Cylinder(new Vector3(0.2f, 0, 1.4f), 0.25f, 5.4f, wood, 5)
        .Glowing(flag => flag.Slab(new Vector3(1.1f, 4.7f, 1.4f), 0.12f, Theme.ally, new(-0.9f, 0.7f), new(0.9f, 0.2f), new(-0.9f, -0.5f)), 0.7f)
        .Build();

    static readonly Mesh encounter = Pin(Theme.danger);

    /// <summary>
    /// The parts are stacked by their numbers: the tower ends at 3.6, the cap fills 3.6 to 4.2, the
    /// mast rises from there to 6.8, and the beacon ball, from 6.3 up, hides its tip. A change to
    /// one height shifts all above it.
    /// </summary>
    static readonly Mesh landmark = new MeshBuilder()
        .Ring(Vector3.UnitY * 0.06f, 0, 3.4f, Theme.action.Shade(0.8f), Theme.action.Shade(0.45f))
        .Box(new Vector3(0, 1.8f, 0), new Vector3(2.4f, 3.6f, 2.4f), Color.Hex(0xB79C78), 0.2f, 0.8f)
        .Box(new Vector3(0, 3.9f, 0), new Vector3(2.6f, 0.6f, 2.6f), Color.Hex(0x8C7458), 0.1f)
        .Cylinder(new Vector3(0, 4.2f, 0), 0.18f, 2.6f, iron, 5)
        .Glowing(beacon => beacon.Ball(new Vector3(0, 7.2f, 0), new Vector3(0.9f), Theme.action, 8), 0.9f)
        .Build();

    /// <summary>
    /// Only one wheel is described; mirroring it and repeating it around the middle gives four.
    /// </summary>
    static readonly Mesh truck = new MeshBuilder()
        .Box(new Vector3(0, 0.7f, -0.2f), new Vector3(1.6f, 0.9f, 3.0f), Theme.ally.Shade(0.85f), 0.15f)
        .Box(new Vector3(0, 1.35f, 0.9f), new Vector3(1.4f, 0.7f, 1.0f), Theme.ally, 0.12f, 0.85f)
        .Box(new Vector3(0, 1.2f, -0.8f), new Vector3(1.5f, 0.5f, 1.4f), canvas, 0.15f)
        .Around(2, side => side.Mirrored(wheel => wheel.At(new Vector3(0.85f, 0.35f, 0.9f), new Vector3(0, 0, 90),
            part => part.Cylinder(new Vector3(0, -0.2f, 0), 0.38f, 0.4f, iron, 8))))
        .Build();

    static readonly Mesh destination = new MeshBuilder()
        .Ring(Vector3.UnitY * 0.1f, 2.6f, 3.4f, Theme.ally, Theme.ally)
        .Ring(Vector3.UnitY * 0.08f, 3.4f, 4.6f, Theme.ally.WithAlpha(0.5f), Theme.ally.WithAlpha(0))
        .Build();

    static readonly Mesh dust = new MeshBuilder().Ball(Vector3.Zero, new Vector3(0.5f), Color.Hex(0xD9C7A4), 6).Build();

    /// <summary>
    /// The factories make a new view on each call, because a view belongs to a single scene object.
    /// </summary>
    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(TemplatePathApp.globalMapPointsFolder + TemplatePathApp.campPoint,
            () => Marker("Camp", camp, new CampMapPointTargetView()));
        catalog.AddTemplate(TemplatePathApp.globalMapPointsFolder + TemplatePathApp.encounterPoint,
            () => Marker("Encounter", encounter, new StoryMapPointTargetView()));
        catalog.AddTemplate(TemplatePathApp.globalMapPointsFolder + TemplatePathApp.staticEncounterPoint,
            () => Marker("Landmark", landmark, new StoryMapPointTargetView()));
        catalog.AddTemplate(TemplatePathApp.squadMoving, () => Traveller("SquadMoving", 1.4f));
        catalog.AddTemplate(TemplatePathApp.campMoving, () => Traveller("CampMoving", 2f));
        catalog.AddTemplate(TemplatePathApp.campMovingTarget,
            () => new SceneObject("CampMovingTarget").With(new MeshView { mesh = destination, material = Material.transparent, castsShadow = false }));
    }

    static SceneObject Marker(string name, Mesh mesh, StoryMapPointTargetView view) =>
        new SceneObject(name).With(new MeshView { mesh = mesh }).With(view);

    /// <summary>
    /// The scale applies to the model only. The emitter hangs on the unscaled root, so its offset
    /// and particle sizes are multiplied by hand: a scale of 2 puts it at z -4, just behind the
    /// truck's tail at -3.4, with sizes from 1.2 to 4.4.
    /// </summary>
    static SceneObject Traveller(string name, float scale)
    {
        var root = new SceneObject(name);
        new SceneObject("Model", root) { localScale = Vector3.One * scale }.Add(new MeshView { mesh = truck });
        var emitter = new SceneObject("Dust", root) { localPosition = new Vector3(0, 0.3f, -2 * scale) }.Add(new ParticleEmitter
        {
            mesh = dust, material = Material.transparent, color = Color.Hex(0xE4D3B0, 0.7f), perSecond = 14, lifetime = 1.1f,
            startSize = 0.6f * scale, endSize = 2.2f * scale, velocity = new Vector3(0, 0.8f, 0), spread = 0.6f,
        });
        // The view is given the emitter itself, so the dust can be controlled along with the
        // movement.
        return root.With(new StorySquadMovingView { particles = [emitter] });
    }

    /// <summary>
    /// The rod ends at 4.6, inside the head ball that spans 4.3 to 7.3, so no gap shows. The pale
    /// disc at 7.35 lies just above the ball's top and must rise with it.
    /// </summary>
    static Mesh Pin(Color color)
    {
        var mesh = new MeshBuilder()
            .Ring(Vector3.UnitY * 0.06f, 0, 2.6f, color.Shade(0.7f), color.Shade(0.4f))
            .Rod(Vector3.Zero, new Vector3(0, 4.6f, 0), 0.3f, 0.18f, iron, 6)
            .Glowing(head => head
                .Ball(new Vector3(0, 5.8f, 0), new Vector3(1.5f, 1.5f, 1.5f), color, 10)
                .Cylinder(new Vector3(0, 3.9f, 0), 0.2f, 1.2f, color, 6, 0, 4.5f), 0.55f);

        // A pale band round the head reads as a face from above, whatever the camera's angle.
        mesh.Glowing(band => band.Ring(new Vector3(0, 7.35f, 0), 0, 0.7f, Color.Hex(0xFFF1E0), Color.Hex(0xFFF1E0)), 1);
        return mesh.Build();
    }
}
