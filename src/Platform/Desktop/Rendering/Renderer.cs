using Platform.Scene.Ui;

namespace Platform.Desktop.Rendering;

/// <summary>Turns a stage into a picture in the window's back buffer.</summary>
sealed class Renderer
{
    const int FramesBetweenSweeps = 60;

    readonly GpuResources resources = new();
    readonly CameraPass cameraPass;
    readonly InterfacePass interfacePass;
    readonly SmoothingPass smoothingPass;
    readonly List<Camera> cameras = [];
    int frameCount;
    int sweptAfterCollection;

    public Renderer()
    {
        cameraPass = new CameraPass(resources);
        interfacePass = new InterfacePass(resources);
        smoothingPass = new SmoothingPass(resources);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <summary>The calls and triangles of the last frame; its times are the window's to fill in.</summary>
    public FrameCost lastCounts { get; private set; }

    public void Draw(Stage stage, DrawTarget window)
    {
        DrawCounter.Clear();
        var world = stage.Service<RenderWorld>();
        world.TakeCamerasToDraw(cameras);
        var scene = smoothingPass.SceneFor(window);
        foreach (var camera in cameras)
        {
            if (camera.target is null)
                cameraPass.Draw(world, camera, scene);
            else
                DrawToTexture(world, camera, camera.target);
        }

        if (cameras is [.., { target: null }])
            smoothingPass.CopyTo(window);
        else
            window.Begin(Color.black);
        interfacePass.Draw(stage.Service<UiSystem>().BuildDrawList(), stage.screenSize, window);

        foreach (var path in world.pendingCaptures)
            ScreenCapture.Save(window, path);
        world.pendingCaptures.Clear();

        lastCounts = new FrameCost(DrawCounter.calls, DrawCounter.triangles, DrawCounter.shadowCalls, DrawCounter.shadowTriangles, 0, 0);

        // Right after a full collection is when the copies of what the game let go can go, and a match's worth at once.
        var fullCollections = GC.CollectionCount(2);
        if (fullCollections != sweptAfterCollection)
        {
            sweptAfterCollection = fullCollections;
            if (resources.FreeAbandoned() > 0)
                NativeHeap.GiveBackFreeMemory();
        }
        else if (++frameCount % FramesBetweenSweeps == 0)
        {
            resources.FreeAbandoned();
        }
    }

    void DrawToTexture(RenderWorld world, Camera camera, RenderTexture target)
    {
        var texture = resources.textures[target];
        cameraPass.Draw(world, camera, texture.target);
        if (!target.isSmooth)
            return;

        if (camera.isRunning)
            texture.DropMipmaps();
        else
            texture.BuildMipmaps();
    }
}
