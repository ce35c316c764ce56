/*
 * Turns the leaves of a reward into pooled item views parented under this element.
 * Initialize(features) has to run first, because it fetches the pool and the static data that
 * Setup draws on. Setup can then be called again and again: it returns the previous views to the
 * pool before it takes new ones. TakeItemView fills the items list and Clear empties it. A
 * subclass supplies UpdateContentPosition, which runs after a non-null reward is laid out and
 * again on activation.
 */
namespace Velkas.Client.App.Rewards;

/// <summary>
/// The list of what a reward grants, or, set up as a price, of what it takes beside what the player holds. Each leaf gets
/// its own item view from the pool.
/// </summary>
public abstract class RewardView : UiElement
{
    readonly List<RewardItemView> items = [];

    /// <summary>Shows owned over needed amounts. Set by the view's template.</summary>
    public bool isPrice;

    /// <summary>The item view of resources and inventory items, when the template wants its own.</summary>
    public string? customItemTemplateKey;

    IViewsPool viewsPool = null!;
    StaticAppData staticAppData = null!;
    StaticGameData staticGameData = null!;
    StaticGameViewData staticGameViewData = null!;
    IAppFeatureProvider features = null!;

    public IReadOnlyList<RewardItemView> itemsRO => items;

    public void Initialize(IAppFeatureProvider features)
    {
        this.features = features;
        viewsPool = features.app.viewsPool;
        (staticAppData, staticGameData, staticGameViewData) =
            (features.staticData.staticAppData, features.staticData.staticGameData, features.staticData.staticGameViewData);
        Initialize();
    }

    public void Setup(RewardData? reward)
    {
        // The previous views go back even when the new reward is null, which leaves the list empty
        // and skips the layout step.
        Clear();
        if (reward == null)
            return;
        // A reward that is already opened is shown as it stands, and any other is opened first. A
        // null result counts as no items.
        var opened = reward as OpenedRewardData ?? features.rewards.OpenReward(reward);
        foreach (var leaf in opened?.items ?? [])
        {
            switch (leaf)
            {
                case ResourceRewardData resource:
                    AddResource(resource);
                    break;
                case InventoryItemRewardData stack:
                    AddInventoryItem(stack);
                    break;
                case HeroCardRewardData cards:
                    AddHeroCard(cards);
                    break;
                // Outpost points get no item view; their own case keeps them from being logged as
                // unknown.
                case OutpostPointRewardData:
                    break;
                default:
                    DebugUtils.LogError("Unknown reward: " + leaf);
                    break;
            }
        }
        UpdateContentPosition();
    }

    public void Clear()
    {
        foreach (var item in items)
        {
            // The view is reset before the pool gets it back. ResetObject must leave
            // itemTemplateKey alone, since the next line reads it to name the pool entry the view
            // was taken from.
            item.ResetObject();
            viewsPool.Release(item.itemTemplateKey, item.sceneObject);
        }
        items.Clear();
    }

    public override void Dispose()
    {
        // Without Initialize there is no pool to return views to, and after a first disposal they
        // have already gone back.
        if (isInitialized && !isDisposed)
            Clear();
        base.Dispose();
    }

    protected abstract void UpdateContentPosition();

    protected override void OnActivated()
    {
        if (isInitialized)
            UpdateContentPosition();
    }

    void AddResource(ResourceRewardData resource)
    {
        var view = TakeItemView(customItemTemplateKey ?? TemplatePathApp.rewardItem);
        view.SetIcon(staticAppData.resourceItems[resource.itemId!].iconPath);
        SetCounter(view, resource.value, features.inventory.resources.GetValue(resource.itemId));
    }

    void AddInventoryItem(InventoryItemRewardData stack)
    {
        var view = TakeItemView(customItemTemplateKey ?? TemplatePathApp.rewardItem);
        view.SetIcon(staticGameViewData.inventoryItems[stack.itemId!].icon ?? "");
        SetCounter(view, stack.value, features.inventory.storage.GetTotalItemCount(stack.itemId));
    }

    void AddHeroCard(HeroCardRewardData cards)
    {
        var view = TakeItemView(TemplatePathApp.heroCardRewardItem);
        var hero = staticAppData.heroes[cards.itemId!];
        // The icon is found through the hero's first level: its unit template leads to a
        // viewDataId, and that to the view data. A hero therefore needs at least one level entry.
        var unit = staticGameData.entityTemplates[hero.heroLevels[0].unitTemplate];
        view.SetIcon(staticGameViewData.entities[unit.viewDataId ?? ""].icon ?? "");
        // A hero the player does not own counts as 0 cards held.
        SetCounter(view, cards.value, features.heroes?.heroes.GetItem(cards.itemId)?.cardsCount ?? 0);
        view.sceneObject.FindChild("Card/RarityFrame")?.Get<Image>()?.color = VisUtils.GetRarityColor(hero.rarity);
    }

    /// <summary>
    /// For a value of 50 with 20 owned, a price passes (50, 20, true), while a grant passes (50,
    /// false) and ignores the owned amount.
    /// </summary>
    void SetCounter(RewardItemView view, int value, int owned)
    {
        if (isPrice)
            view.SetCounterText(value, owned, true);
        else
            view.SetCounterText(value, false);
    }

    RewardItemView TakeItemView(string key)
    {
        var view = viewsPool.Take(key).GetOrAdd<RewardItemView>();
        view.sceneObject.SetParent(sceneObject);
        SceneObjectUtils.ResetTransform(view.sceneObject);
        view.itemTemplateKey = key;
        view.Setup(viewsPool);
        items.Add(view);
        return view;
    }
}
