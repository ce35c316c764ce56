using Platform.Deterministic.Frames;
using Velkas.Simulation.Looting;

namespace Velkas.Client.View.Backpack;

/// <summary>An item's icon with the size of its stack.</summary>
public sealed class GameInventoryItemView : UiElement
{
    public SceneObject iconContainer = null!;
    public Text countText = null!;

    IViewsPool viewsPool = null!;
    PooledIcon icon;

    /// <summary>The configuration of the backpack entry shown; none for loot shown by its id.</summary>
    public InventoryItemConfig? itemConfig { get; private set; }

    /// <summary>The id of the item whose icon is shown.</summary>
    public string? id { get; private set; }

    public int count { get; private set; }

    public SceneObject? iconObject => icon.instance;

    public string? iconTemplateKey => icon.key;

    /// <summary>Below 0 for a plain count; otherwise the amount at hand, shown against the count.</summary>
    public int countPrefix { get; private set; } = -1;

    public void Initialize(IViewsPool pool)
    {
        viewsPool = pool;
        Initialize();
    }

    /// <summary>An entry whose configuration is missing shows its count without an icon.</summary>
    public void Setup(Frame frame, in InventoryItem item, int prefix)
    {
        InventoryItemConfig? config = frame.Find(item.config);
        if (itemConfig == null || config != itemConfig)
        {
            ReleaseIcon();
            itemConfig = config;
            if (config != null)
                TakeIcon(config.id);
        }

        ShowCount(item.type == InventoryItemType.Simple ? item.data.simpleItemData.count : 1, prefix);
    }

    public void SetupFromConfig(string itemId, int itemCount, int prefix = -1)
    {
        if (itemId != id)
        {
            ReleaseIcon();
            if (itemId != "")
                TakeIcon(itemId);
        }

        ShowCount(itemCount, prefix);
    }

    /// <summary>"5" for a stack, nothing for a single item; against an amount at hand, red while it falls short.</summary>
    public static string CountText(int count, int countPrefix) => countPrefix < 0
        ? count == 1 ? "" : $"{count}"
        : $"<color={(countPrefix < count ? "red" : "green")}>{countPrefix}</color>/{count}";

    public void ResetObject() => ReleaseIcon();

    void ShowCount(int itemCount, int prefix)
    {
        (count, countPrefix) = (itemCount, prefix);
        countText.text = CountText(count, countPrefix);
    }

    void TakeIcon(string itemId)
    {
        icon.Set(viewsPool, iconContainer, TemplatePathGame.inventoryIconsFolder + itemId);
        id = itemId;
    }

    void ReleaseIcon()
    {
        icon.Reset(viewsPool);
        (id, itemConfig, count) = (null, null, 0);
    }
}
