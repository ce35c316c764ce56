using Platform.Scene;
using Platform.Scene.Graphics;
using Zorv.Engine;

namespace Velkas.Client.App.Common;

/// <summary>A small studio that renders a 3D preview into a texture for the UI. Its template wires the four parts.</summary>
public sealed class UI3DTextureRenderer : ZorvBehaviour
{
    public Camera camera = null!;
    public CameraController cameraController = null!;
    public Sun light = null!;
    public SceneObject objectRoot = null!;

    /// <summary>Objects under <see cref="objectRoot"/> go on this layer, which only the preview camera draws.</summary>
    public int objectLayer => objectRoot.layer;

    public RenderTexture? renderTexture => camera.target;
}
