namespace Platform.Scene.Graphics;

/// <summary>
/// Everything on a stage that takes part in drawing. Components enter when activated and leave when deactivated.
/// </summary>
public sealed class RenderWorld
{
    internal readonly List<MeshView> views = [];
    internal readonly List<Camera> cameras = [];
    internal readonly List<Sun> suns = [];
    internal readonly List<Sky> skies = [];
    readonly List<Camera> requestedCameras = [];
    readonly List<Action> shownCallbacks = [];

    public static RenderWorld current => Stage.current.Service<RenderWorld>();

    public Sky? sky => skies.Count > 0 ? skies[^1] : null;

    /// <summary>Files that the window saves its next picture to, as PNG.</summary>
    public List<string> pendingCaptures { get; } = [];

    public void CaptureScreen(string path) => pendingCaptures.Add(path);

    /// <summary>Calls back once the window has shown its next picture; a stage that nothing draws never calls it.</summary>
    public void CallWhenShown(Action callback) => shownCallbacks.Add(callback);

    /// <summary>The window calls this right after it has put a picture on the screen.</summary>
    public void ReportShown()
    {
        if (shownCallbacks.Count == 0)
            return;
        Action[] due = [.. shownCallbacks];
        shownCallbacks.Clear();
        foreach (Action callback in due)
            callback();
    }

    /// <summary>
    /// Lists this frame's cameras in drawing order: those with a target first, then the one that the window shows.
    /// </summary>
    public void TakeCamerasToDraw(List<Camera> result)
    {
        result.Clear();
        Camera? shown = null;
        foreach (var camera in cameras)
        {
            if (camera.target is { isReleased: false })
                result.Add(camera);
            else if (camera.target is null && (shown is null || camera.order >= shown.order))
                shown = camera;
        }

        foreach (var camera in requestedCameras)
        {
            if (camera.IsAlive() && camera.target is { isReleased: false } && !result.Contains(camera))
                result.Add(camera);
        }
        requestedCameras.Clear();

        result.Sort(static (a, b) => a.order.CompareTo(b.order));
        if (shown is not null)
            result.Add(shown);
    }

    public Sun? SunFor(Camera camera)
    {
        Sun? best = null;
        var leastMismatch = int.MaxValue;
        foreach (var sun in suns)
        {
            var mismatch = BitOperations.PopCount((uint)(sun.layerMask ^ camera.layerMask));
            if ((sun.layerMask & camera.layerMask) != 0 && mismatch <= leastMismatch)
                (best, leastMismatch) = (sun, mismatch);
        }
        return best;
    }

    internal Camera? FindMainCamera() => cameras.Find(static camera => camera is { isMain: true, isRunning: true });

    internal void RequestRender(Camera camera)
    {
        if (!requestedCameras.Contains(camera))
            requestedCameras.Add(camera);
    }

    internal void Add(MeshView view)
    {
        view.slot = views.Count;
        views.Add(view);
    }

    internal void Remove(MeshView view)
    {
        if (view.slot < 0)
            return;

        var last = views[^1];
        views[view.slot] = last;
        last.slot = view.slot;
        views.RemoveAt(views.Count - 1);
        view.slot = -1;
    }
}
