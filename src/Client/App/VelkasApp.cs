namespace Velkas.Client.App;

/// <summary>The application object: it builds the shared services and the features, and is how the game finds them.</summary>
public sealed class VelkasApp : ZorvApplication
{
    const int Megabyte = 1024 * 1024;

    public static DataSaveLoadMode dataSaveLoadMode { get; set; } = DataSaveLoadMode.Both;

    public static new VelkasApp? instance => (VelkasApp?)ZorvApplication.instance;

    public AppFeatureProvider features { get; private set; } = null!;

    public bool isAppInitialized { get; private set; }

    public AppSettings settings { get; private set; } = null!;

    public IAssetProvider assetProvider { get; private set; } = null!;

    public ITemplateProvider templateProvider { get; private set; } = null!;

    public IViewsPool viewsPool { get; private set; } = null!;

    public override bool Initialize()
    {
        if (!base.Initialize())
            return false;
        Log.Info($"{AppInfo.ProductName} {AppInfo.Version}");
        stage.targetFrameRate = 30;
        stage.Service<MemoryWatch>().ranLow += OnLowMemory;
        JsonParserRegister.RegisterClasses();
        settings = AppSettings.Load(stage.assets);
        SimplerAES.instance = new SimplerAES(settings.saveCipher);

        assetProvider = new CachedAssetProvider();
        templateProvider = new AssetProviderTemplateAdapter(assetProvider);
        viewsPool = new ViewsPool(assetProvider, sceneObject);
        StandardWindowBuilders.Setup(templateProvider);
        assetProvider.Load<ViewTemplate>(TemplatePathApp.appVersionPanel)
            ?.Instantiate(ZorvUi.required.GetLayer(UiLayerId.Overlay2).sceneObject);

        features = new AppFeatureProvider(sceneObject);
        features.AddFeature<AppFeature>().Initialize(assetProvider, templateProvider, viewsPool, host: this);
        QueueStartUp(initTasks!);
        return true;
    }

    public void ShowStartLoadingSplash() =>
        features.loadingSplash.ShowSplash(
            features.loadingSplash.startLoadingSplashAnimation,
            expandedCallback: null,
            canCloseFunc: IsStartUpShown,
            startExpanded: true);

    /// <summary>Start-up is over and the home screen has shown the campaign map, or has nothing to show under the splash.</summary>
    bool IsStartUpShown() =>
        initTasks is { state: not (TaskState.Init or TaskState.Running) }
        && features.storyView != null
        && (features.storyView.mapView != null || features.home?.isFtueCampWithoutHeroes == true);

    public void SetLoadingProgress(float progress, string text) =>
        features.loadingSplash.startLoadingSplashAnimation.SetProgress(progress, text);

    public void OnLowMemory()
    {
        MemoryWatch memory = stage.Service<MemoryWatch>();
        memory.ReleaseUnused();
        features?.analytics?.SendLowMemory(
            (int)(memory.reservedButUnusedBytes / Megabyte),
            (int)(memory.usedBytes / Megabyte),
            (int)(memory.systemBytes / Megabyte));
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        isAppInitialized = false;
        isApplicationQuit = true;
        stage.Service<MemoryWatch>().ranLow -= OnLowMemory;
        initTasks?.Dispose();
        features?.Dispose();
        viewsPool?.Dispose();
        templateProvider?.Dispose();
        assetProvider?.Dispose();
        Log.Warning("VelkasApp.Dispose()");
        base.Dispose();
    }

    protected override void OnInitializationComplete()
    {
        isAppInitialized = true;
        TimeSpan sinceLaunch = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        Log.Info($"Start-up done {sinceLaunch.TotalSeconds:0.00} s after launch");
        foreach (IAppFeatureOnAppInitialized feature in features.GetAppFeatures<IAppFeatureOnAppInitialized>())
            feature.OnAppInitialized();
        features.app.events.Raise(new SimpleEvent(AppEventType.AppInitialized));
        features.home.Show();
#if DEBUG
        new InitDebugFeaturesTask(templateProvider).Start();
#endif
    }

    // Not in Dispose, which also runs when the cheats panel wipes the progress.
    protected override void OnQuit()
    {
        if (isAppInitialized)
            features.userProgress.SaveAtQuit();
        base.OnQuit();
    }

    void QueueStartUp(TaskQueue queue)
    {
        void Progress(float progress, string text) => queue.AddSimpleTask(() => SetLoadingProgress(progress, text));
        void Pause() => queue.AddTask(new WaitTask(0.1f));

        queue.AddTask(new PreloadAppAssetsTask(assetProvider, TemplatePathApp.PreloadCritical));
        queue.AddTask(new InitFeaturesFirstPassTask(features));
        queue.AddSimpleTask(ShowStartLoadingSplash);
        Progress(0.1f, "10%");
        Pause();
        queue.AddTask(new InitAnalyticsSdkTask(features));
        Progress(0.3f, "30%");
        Pause();
        queue.AddTask(new InitFeaturesMidPassTask(features));
        Progress(0.5f, "50%");
        queue.AddTask(new InitFeaturesLastPassTask(features));
        Progress(0.8f, "70%");
        Pause();
        queue.AddTask(new AuthenticateUserTask(features));
        queue.AddTask(new LoadUserProgressTask(features));
        Progress(0.8f, "80%");
        queue.AddTask(new PreloadHomeBasesTask(features));
        Progress(1, "90%");
        Pause();
    }
}
