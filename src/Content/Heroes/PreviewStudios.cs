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
            () => Studio(SquadLayer, new Vector3(0, -400, 0), new RenderTexture(1024, 576), 8, 10, 190, 30));
        catalog.AddTemplate(TemplatePathApp.ui3DTextureRenderer2,
            () => Studio(PopupLayer, new Vector3(0, -600, 0), new RenderTexture(640, 640), 5, 8, 200, 60));
    }

    /// <summary>Its own camera, sun and pedestal; only its camera sees its layer, and its sun lights nothing else.</summary>
    static SceneObject Studio(int layer, Vector3 origin, RenderTexture texture, float distance, float pitch, float yaw, float fov)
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
        (renderer.cameraController.targetPos, renderer.cameraController.distance) = (origin + new Vector3(0, 0.75f, 0), distance);
        (renderer.cameraController.pitchAngle, renderer.cameraController.yawAngle, renderer.cameraController.fov) = (pitch, yaw, fov);
        var sun = new SceneObject("Sun", root) { localRotation = Rotation.FromEuler(40, 150) };
        renderer.light = sun.Add(new Sun { layerMask = 1 << layer, shadowDistance = 12 });
        return root;
    }
}
