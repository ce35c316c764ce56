namespace Velkas.Client.App.Rewards;

/// <summary>One granted or needed thing: its icon and its amount.</summary>
public sealed class RewardItemView : UiElement
{
    public SceneObject iconContainer = null!;
    public Text counterText = null!;

    IViewsPool viewsPool = null!;
    PooledIcon icon;

    /// <summary>The key this view was taken from the pool under, and goes back under.</summary>
    public string itemTemplateKey { get; set; } = "";

    public void Setup(IViewsPool pool)
    {
        viewsPool = pool;
        Initialize();
    }

    public void SetIcon(string key) => icon.Set(viewsPool, iconContainer, key);

    public void ResetIcon() => icon.Reset(viewsPool);

    /// <summary>A single one goes without a number unless <paramref name="alwaysShow"/>.</summary>
    public void SetCounterText(int count, bool alwaysShow)
    {
        Initialize();
        counterText.text = count.ToString();
        counterText.sceneObject.isActive = count != 1 || alwaysShow;
    }

    /// <summary>Owned over needed; for a price that cannot be paid the owned amount stands out.</summary>
    public void SetCounterText(int count, int total, bool isPrice)
    {
        Initialize();
        counterText.text = isPrice && total < count ? $"<color=\"orange\">{total}</color>/{count}" : $"{total}/{count}";
        counterText.sceneObject.isActive = true;
    }

    public void ResetObject()
    {
        ResetIcon();
        counterText.sceneObject.isActive = false;
        sceneObject.localScale = Vector3.One;
    }
}
