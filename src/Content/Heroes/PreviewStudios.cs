using Velkas.Client.App.Common;
using Velkas.Content.Meshes;
using Velkas.Content.Models;

namespace Velkas.Content.Heroes;

/// <summary>The small studios that render heroes for the interface, each far from the world and on a layer of its own.</summary>
public static class PreviewStudios
{
    public const int SquadLayer = 6;
    public const int PopupLayer = 7;

    static readonly Lazy<Mesh> pedestal = new(() => Model.MeshOf(stand => stand
        .Cylinder(new Vector3(0, -0.12f, 0), 2.6f, 0.12f, Theme.line, 24, 0.03f)
        .Cylinder(new Vector3(0, -0.2f, 0), 2.75f, 0.08f, Theme.ink, 24)));

    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(TemplatePathApp.ui3DTextureRenderer,
            () => Studio(SquadLayer, new Vector3(0, -400, 0), new RenderTexture(1024, 576), new Vector3(0, 0.75f, 0), 8, 10, 190, 150, 30));
        // One hero, seen from its left front: every hero holds its weapon in its right hand, raised ahead of it, so from
        // that side the weapon stands clear of the face. The eye aims a little towards that hand, for the weapon to stay
        // in the picture too, and high enough for the tallest hero to keep room over its head while the zoom overshoots.
        catalog.AddTemplate(TemplatePathApp.ui3DTextureRenderer2,
            () => Studio(PopupLayer, new Vector3(0, -600, 0), new RenderTexture(640, 640), new Vector3(0.3f, 1.2f, 0.1f), 5, 8, 160, 210, 60));
    }

    /// <summary>Its own camera, sun and pedestal; only its camera sees its layer, and its sun lights nothing else.</summary>
    /// <param name="aim">The point that the camera looks at, in metres from the middle of the pedestal's top.</param>
    /// <param name="sunYaw">Where the sun shines towards; from the side opposite the camera's, it shapes the figures.</param>
    static SceneObject Studio(
        int layer, Vector3 origin, RenderTexture texture, Vector3 aim, float distance, float pitch, float yaw, float sunYaw, float fov)
    {
        var root = new SceneObject("Studio") { localPosition = origin };
        var renderer = root.Add(new UI3DTextureRenderer());
        renderer.objectRoot = new SceneObject("Objects", root) { layer = layer };
        new SceneObject("Pedestal", root) { layer = layer }.Add(new MeshView { mesh = pedestal.Value });
        var eye = new SceneObject("Camera", root);
        renderer.camera = eye.Add(new Camera
        {
            target = texture,
            layerMask = 1 << layer,
            background = Theme.panel.Shade(0.8f),
            fieldOfView = fov,
            farDistance = 60,
            order = -10,
        });
        renderer.cameraController = eye.Add(new CameraController { gameCamera = renderer.camera });
        (renderer.cameraController.targetPos, renderer.cameraController.distance) = (origin + aim, distance);
        (renderer.cameraController.pitchAngle, renderer.cameraController.yawAngle, renderer.cameraController.fov) = (pitch, yaw, fov);
        var sun = new SceneObject("Sun", root) { localRotation = Rotation.FromEuler(40, sunYaw) };
        renderer.light = sun.Add(new Sun { layerMask = 1 << layer, shadowDistance = 12 });
        return root;
    }
}
