/*
 * Holds the start-up steps that preload assets, start analytics, sign the user in, load progress
 * and add debug tools. Start runs a step once, and the step then reports its end through Complete
 * or Fail, either directly, from a callback or from a routine.
 */
namespace Velkas.Client.App.InitTasks;

public sealed class PreloadAppAssetsTask(IAssetProvider assetProvider, IReadOnlyList<string> addresses) : InitTask
{
    protected override async void Run()
    {
        // Nobody can await an async void method, so an exception has to be caught here and turned
        // into Fail, or the task would never end.
        try
        {
            await assetProvider.PreloadAsync(addresses);
        }
        catch (Exception exception)
        {
            Log.Error($"[PreloadAppAssetsTask] Failed: {exception}");
            Fail();
            return;
        }

        // Stands outside the try, so an error thrown by completion itself is not reported as a
        // failed preload.
        Complete();
    }
}

public sealed class InitAnalyticsSdkTask(IAppFeatureProvider features) : InitTask
{
    protected override void Run() => features.GetAppFeature<AnalyticsSdkFeature>(true)!.InitializeAsync(Complete);
}

public sealed class AuthenticateUserTask(IAppFeatureProvider features) : InitTask
{
    /// <summary>
    /// Complete is passed as the callback, so the task stays open until AuthenticateUser calls it.
    /// </summary>
    protected override void Run() => features.userProgress.AuthenticateUser(Complete);
}

public sealed class LoadUserProgressTask(IAppFeatureProvider features) : InitTask
{
    protected override void Run()
    {
        features.userProgress.LoadUserProgress();
        Complete();
    }
}

public sealed class PreloadHomeBasesTask(IAppFeatureProvider features) : InitTask
{
    Routine? preloadRoutine;

    public override void Dispose()
    {
        // Stops a pending routine so that it cannot complete a disposed task; the field is null if
        // Run never came.
        preloadRoutine?.Stop();
        base.Dispose();
    }

    protected override void Run() => preloadRoutine = features.app.routineHost.StartRoutine(Preload());

    IEnumerable<Wait> Preload()
    {
        yield return Wait.endOfFrame;
        Complete();
    }
}

/// <summary>Not queued: every template that start-up needs is in <see cref="TemplatePathApp.PreloadCritical"/>.</summary>
public sealed class PreloadTemplatesTask(ITemplateProvider templateProvider) : InitTask
{
    public ITemplateProvider templateProvider { get; } = templateProvider;

    protected override void Run() => Complete();
}

/// <summary>Runs after start-up, in Debug builds only.</summary>
public sealed class InitDebugFeaturesTask(ITemplateProvider templateProvider) : InitTask
{
    protected override void Run()
    {
        SceneObject application = VelkasApp.instance!.sceneObject;
        // A missing debug panel template is skipped, and the screenshot object is still added.
        templateProvider.GetTemplate(TemplatePathApp.debugPanel)?.Instantiate(application);
        new SceneObject("TakeScreenshot", application).Add<TakeScreenshotScript>();
        Complete();
    }
}
