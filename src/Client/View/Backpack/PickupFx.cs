using Platform.Scene.Animation;

namespace Velkas.Client.View.Backpack;

/// <summary>The item, its name and "+n" that rise over a pickup and fade; it returns itself to the pool after its time.</summary>
public sealed class PickupFx : UiElement
{
    /// <summary>Reference units the notice rises while it shows.</summary>
    const float Rise = 72;

    public SceneObject iconContainer = null!;
    public Text titleText = null!;
    public Text counterText = null!;
    public CanvasGroup? fade;
    public SceneObject? body;

    /// <summary>Seconds of game time left.</summary>
    public float lifetime;
    public float lifetimeMax = 2;
    public string templateKey = "";

    IViewsPool? viewsPool;
    TweenSequence? animation;
    PooledIcon icon;

    public SceneObject? iconObject => icon.instance;

    public string? iconTemplateKey => icon.key;

    public bool isPlaying => animation is { isRunning: true };

    public void Initialize(IViewsPool pool, string key)
    {
        (viewsPool, templateKey) = (pool, key);
        Initialize();
    }

    public void Setup(string iconKey, string title, int count)
    {
        titleText.text = title;
        counterText.text = count > 0 ? $"+{count}" : $"{count}";
        icon.Set(viewsPool ?? throw new InvalidOperationException("The pickup notice has no views pool"), iconContainer, iconKey);
        Play();
        lifetime = lifetimeMax;
    }

    public void ResetObject()
    {
        animation?.Stop();
        animation = null;
        icon.Reset(viewsPool);
        viewsPool = null;
        lifetime = 0;
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        ResetObject();
        base.Dispose();
    }

    // A frame hook rather than the application's tick, so that it also runs on a stage without the application.
    protected override void OnFrame()
    {
        if (lifetime <= 0)
            return;
        float delta = stage.time.delta;
        animation?.Advance(delta);
        lifetime -= delta;
        if (lifetime > 0)
            return;

        // The reset drops the pool, so it is held here first.
        IViewsPool? pool = viewsPool;
        string key = templateKey;
        ResetObject();
        pool?.Release(key, sceneObject);
    }

    void Play()
    {
        SceneObject moved = body ?? sceneObject;
        Vector3 start = moved.localPosition;
        animation = new TweenSequence()
            .Insert(0, 0.2f, t => fade?.alpha = t)
            .Insert(0, lifetimeMax, t => moved.localPosition = start + new Vector3(0, Rise * t, 0), TweenUtils.EaseOutCubic)
            .Insert(lifetimeMax * 0.7f, lifetimeMax * 0.3f, t => fade?.alpha = 1 - t);
    }
}
