/*
 * Exercises asset loading, view pooling, template substitution and sprite lookup against assets
 * registered on the test stage. The constructor fills that stage after the base constructor has
 * started the application, and the loading and view pool tests share its one provider.
 * Asynchronous loads start on the stage's main thread and advance only as frames are run.
 * Destruction also takes effect in a frame, so the place of each Run call among the asserts
 * matters.
 */
using Platform.Scene;
using Platform.Scene.Assets;
using Platform.Scene.Graphics;
using Platform.Scene.Ui;
using Zorv.Core.Collections;
using Zorv.Engine;
using Zorv.Engine.Assets;

namespace Zorv.Tests.Engine;

public class AssetTests : TestHost
{
    readonly CachedAssetProvider provider;

    /// <summary>
    /// "Error" is the template that a null address falls back on. "Broken" is registered twice, as
    /// an asset that throws and as a resource that loads, so that a failed load has something to
    /// fall back to.
    /// </summary>
    public AssetTests()
    {
        provider = new CachedAssetProvider();
        stage.assets.AddTemplate("Error", () => new SceneObject());
        stage.assets.AddTemplate("Ui/Card", () => new SceneObject().Add<ZorvBehaviour>().sceneObject);
        stage.assets.Add("Broken", () => throw new FormatException("torn"));
        stage.assets.AddResource("Broken", () => "spare");
    }

    /// <summary>
    /// The callback runs before RunOnMainThread returns, so the task is set by the time frames run.
    /// It must finish within five frames, which means that awaiting the result afterwards never
    /// waits for a frame that nobody runs.
    /// </summary>
    T RunToEnd<T>(Func<T> start) where T : Task
    {
        T task = null!;
        stage.RunOnMainThread(() => task = start());
        Run(5);
        Assert.True(task.IsCompletedSuccessfully);
        return task;
    }

    [Theory]
    [InlineData("Ui/Card", "Card", null), InlineData("", "Error", null), InlineData(null, "Error", null)]
    [InlineData("Absent", null, "Asset not found: Absent"), InlineData("Broken", "spare", "torn")]
    public async Task Both_kinds_of_load_give_the_same_asset_and_warning(string? address, string? expected, string? warning)
    {
        // A provider of its own keeps the asynchronous load from being served out of the other
        // provider's cache.
        var later = RunToEnd(() => new CachedAssetProvider().LoadAsync<object>(address));
        object?[] loaded = [provider.Load<object>(address), await later];

        // Templates are compared by name, while other assets and null are compared as they are.
        Assert.All(loaded, asset => Assert.Equal(expected, (asset as ViewTemplate)?.name ?? asset));
        // Each of the two loads must warn for itself, hence 2. With no warning expected, the log
        // must hold none at all.
        Assert.Equal(warning == null ? 0 : 2, TakeLog(LogLevel.Warning).Count(line => line.Contains(warning ?? "")));
    }

    [Fact]
    public void A_preloaded_asset_serves_typed_loads_until_it_is_destroyed()
    {
        var prop = new SceneObject();
        stage.assets.Add("Prop", () => prop);
        // The null entry and the absent address must not make the preload fail; they just leave
        // nothing in the cache.
        RunToEnd(() => provider.PreloadAsync(["Ui/Card", null, "Absent", "Prop"]));

        Assert.Equal([true, false, true], new[] { "Ui/Card", "Absent", "Prop" }.Select(provider.IsCached));
        // A cached asset of another type gives null instead of a cast error.
        Assert.Null(provider.Load<string>("Ui/Card"));
        Assert.Same(stage.assets.Load<ViewTemplate>("Ui/Card"), provider.GetTemplate("Ui/Card"));
        // Destroying the object is enough to make its cache entry stale; nobody tells the
        // provider.
        prop.Destroy();
        Run();
        Assert.False(provider.IsCached("Prop"));
    }

    [Fact]
    public void A_long_preload_is_done_in_the_next_frame_not_a_frame_per_address()
    {
        string[] addresses = [.. Enumerable.Range(0, 30).Select(i => $"Ui/Card{i}")];
        foreach (string address in addresses)
            stage.assets.AddTemplate(address, () => new SceneObject());
        Task preload = null!;
        stage.RunOnMainThread(() => preload = provider.PreloadAsync(addresses));
        // Still unfinished before any frame has run, so the single Run below is what completes it.
        // Waiting a frame for each address would take 30 frames.
        Assert.False(preload.IsCompleted);

        Run();

        Assert.True(preload.IsCompletedSuccessfully);
        Assert.All(addresses, address => Assert.True(provider.IsCached(address)));
    }

    [Fact]
    public void A_pooled_view_sleeps_until_it_is_moved_and_comes_back_once_only()
    {
        var pool = new ViewsPool(provider, app.sceneObject);
        var card = pool.Take("Ui/Card");
        // The card is active itself but sleeps under an inactive parent, so taking it does not
        // wake it. Moving it out from under the pool does.
        Assert.Equal((true, false), (card.isActive, card.isActiveInHierarchy));
        card.SetParent(null);
        // A release under an address the card was not taken from leaves it awake and where it is,
        // and logs no error.
        pool.Release("Other", card);
        Assert.True(card.isActiveInHierarchy);

        pool.Release("Ui/Card", card);
        // The second release must log one error and must not store the card again. Otherwise both
        // Take calls below would hand out the same card.
        pool.Release("Ui/Card", card);

        Assert.Equal("/App/ObjectPool/Card", SceneObjectUtils.GetObjectPath(card));
        Assert.Contains("already released", Assert.Single(TakeLog(LogLevel.Error)));
        Assert.Same(card, pool.Take("Ui/Card"));
        Assert.NotSame(card, pool.Take("Ui/Card"));
    }

    [Fact]
    public void A_view_destroyed_with_its_scene_is_forgotten_and_a_view_saved_from_a_doomed_scene_comes_back()
    {
        var pool = new ViewsPool(provider, app.sceneObject);
        var scene = new SceneObject("Match");
        var (lost, saved) = (pool.Take("Ui/Card"), pool.Take("Ui/Card"));
        lost.SetParent(scene);
        saved.SetParent(scene);
        scene.Destroy();
        // The release must come between Destroy and the next frame: moving the view back under the
        // pool takes it out of the doomed scene before the destruction is carried out.
        pool.Release("Ui/Card", saved);
        Run();

        Assert.Equal((1, 0), (pool.countAll, pool.countTaken));
        // Releasing a dead view is silently ignored: it neither logs an error nor becomes
        // available to Take.
        pool.Release("Ui/Card", lost);
        Assert.Equal((false, true), (lost.IsAlive(), saved.IsAlive()));
        Assert.Same(saved, pool.Take("Ui/Card"));
        Assert.NotSame(lost, pool.Take("Ui/Card"));
        Assert.Empty(TakeLog(LogLevel.Error));
    }

    [Fact]
    public void A_disposed_pool_destroys_idle_views_and_warns_of_those_still_out()
    {
        // Without a parent object the pool keeps its idle views through a change of scene, as the
        // check after LoadSingle shows.
        var pool = new ViewsPool(provider);
        Assert.Contains("Absent", Assert.ThrowsAny<Exception>(() => pool.Take("Absent")).Message);
        var (idle, taken) = (pool.Take("Ui/Card"), pool.Take("Ui/Card"));
        pool.Release("Ui/Card", idle);
        _ = stage.scenes.LoadSingle("Main");
        Run();
        Assert.True(idle.IsAlive());
        taken.SetParent(null);
        // Drops the warnings gathered so far, so that the last assert sees those of Dispose alone.
        TakeLog(LogLevel.Warning);

        pool.Dispose();
        // A second Dispose must not repeat the warning. The 1 in its text counts the view still
        // out, which is left alive for its holder.
        pool.Dispose();
        Run();

        Assert.Equal((false, true), (idle.IsAlive(), taken.IsAlive()));
        Assert.Equal(["Some objects not released properly in pool Ui/Card (1)"], TakeLog(LogLevel.Warning));
    }

    [Fact]
    public void A_full_pool_destroys_what_it_cannot_keep()
    {
        var destroyed = new List<object>();
        // With a limit of 2, the first two released objects are kept and the third is destroyed,
        // which also takes it out of countAll.
        var pool = new ObjectPool<object>(() => new object(), null, destroyed.Add, poolLimit: 2);
        List<object> taken = [pool.Take(), pool.Take(), pool.Take()];
        taken.ForEach(pool.Release);

        Assert.Equal([taken[2]], destroyed);
        Assert.Equal((2, 0), (pool.countAll, pool.countActive));
    }

    [Fact]
    public void The_template_cache_warns_of_a_missing_path_each_time_and_substitutes()
    {
        // The substitute is not remembered under the missing path, so asking for "Absent" twice
        // warns twice. A cache with neither a source nor an "Error" template gives null.
        var cache = new TemplateCache { ExternalTemplateSource = stage.assets.Load<ViewTemplate> };
        string[] paths = ["Ui/Card", "Absent", "Absent"];
        Assert.Equal(["Card", "Error", "Error"], paths.Select(path => cache.GetTemplate(path)!.name));
        Assert.Equal(2, TakeLog(LogLevel.Warning).Count);
        Assert.Null(new TemplateCache().GetTemplate("Absent"));
    }

    [Fact]
    public void Sprites_come_from_files_or_sheets()
    {
        var (cache, axe) = (new SpriteCache(), new Sprite(new Texture(1, 1)));
        stage.assets.AddResource("Axe", () => axe);
        stage.assets.AddResource("Tools", () => new[] { ("axe", axe) });
        stage.assets.AddResource("Twins", () => new[] { ("axe", axe), ("axe", axe) });

        // "Tools:axe" names a sheet and a sprite in it. An unknown sprite in a known sheet is
        // null, while a second colon, or a sheet that holds one name twice, throws.
        Assert.Equal([axe, axe, null, null], new[] { "Axe", "Tools:axe", "Tools:saw", "" }.Select(cache.GetSprite));
        Assert.Equal("SpriteCache:GetSprite(a:b:c)", Assert.ThrowsAny<Exception>(() => cache.GetSprite("a:b:c")).Message);
        Assert.Equal("axe уже есть в SpriteCache", Assert.ThrowsAny<Exception>(() => cache.GetSprite("Twins:axe")).Message);
    }
}
