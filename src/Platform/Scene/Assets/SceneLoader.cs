namespace Platform.Scene.Assets;

/// <summary>Loads and unloads scenes between frames. A loaded scene is the root object of its template.</summary>
public sealed class SceneLoader
{
    readonly Stage stage;
    readonly Queue<Action> requests = new();

    internal SceneLoader(Stage stage) => this.stage = stage;

    /// <summary>Destroys everything on the stage before the new scene's first hook runs. A bad address destroys nothing.</summary>
    public Task<SceneObject> LoadSingle(string address) => Request(() =>
    {
        ViewTemplate scene = Find(address);
        stage.DestroyRoots(root => !root.outlivesScene);
        return scene.Instantiate();
    });

    public Task<SceneObject> LoadAdditive(string address, bool isActive = true) =>
        Request(() => Find(address).Instantiate(isActive: isActive));

    public Task Unload(SceneObject scene) => Request(() =>
    {
        scene.Destroy();
        stage.FlushDestructions();
        return scene;
    });

    internal void CarryOutRequests()
    {
        for (int left = requests.Count; left > 0; left--)
            requests.Dequeue()();
    }

    ViewTemplate Find(string address) =>
        stage.assets.Load<ViewTemplate>(address) ?? throw new KeyNotFoundException($"No scene at '{address}'");

    Task<SceneObject> Request(Func<SceneObject> work)
    {
        var done = new TaskCompletionSource<SceneObject>();
        requests.Enqueue(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception exception)
            {
                done.SetException(exception);
            }
        });
        return done.Task;
    }
}
