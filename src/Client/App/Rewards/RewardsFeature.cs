/*
 * Grants the leaves of a reward to the inventory and the heroes, and checks or charges the same
 * kind of data as a price. AddPendingReward appends to a queue; Tick moves its head into
 * currentPendingReward and opens the popup, and OnRewardShowed grants the reward, runs the
 * callback and frees the slot for the next one. SaveData and LoadData carry the slot and the queue
 * as a single list. SetUp has to run before OpenReward or Tick, since it creates the helper and
 * the popup they use.
 */
using VelkasShared.AppCommon.Data;

namespace Velkas.Client.App.Rewards;

/// <summary>
/// Grants rewards and charges prices. Rewards that the player is to see wait in a queue and are shown one at a time on the
/// home screen; a reward is granted only when its popup closes, so one that was waiting or on screen when the game stopped
/// is shown and granted after the next start.
/// </summary>
public sealed class RewardsFeature : AppFeatureBase, IStorableAppFeature
{
    /// <summary>A price in this resource is always affordable and never charged.</summary>
    public const string WatchAdResource = ResourceId.WatchAd;

    /// <summary>
    /// Oldest first: new entries go to the end and Tick takes index 0. The reward on screen is no
    /// longer in this list.
    /// </summary>
    readonly List<PendingReward> pendingRewards = [];

    /// <summary>
    /// Set from just before the popup opens until OnRewardShowed has finished. While it is set,
    /// Tick opens nothing else.
    /// </summary>
    public PendingReward? currentPendingReward { get; private set; }

    public OpenRewardHelper openRewardHelper { get; private set; } = null!;

    public RewardPopup rewardPopup { get; private set; } = null!;

    public string type => FeatureId.Rewards;

    public IReadOnlyList<PendingReward> queuedRewards => pendingRewards;

    InventoryFeature inventory => features.inventory;

    /// <exception cref="InvalidOperationException">The reward has no items: there would be nothing to show.</exception>
    public void AddPendingReward(
        OpenedRewardData? reward, bool addToUser, Action? callback = null, bool allowDoubleByAd = false, string? adPlacement = null)
    {
        if (reward?.items is not { Count: > 0 })
            throw new InvalidOperationException("Can't add empty pending reward");
        // Only the data part is saved. The callback is not, so an entry rebuilt by LoadData comes
        // back without it.
        pendingRewards.Add(new PendingReward(
            new PendingRewardData { reward = reward, addToUser = addToUser, allowDoubleByAd = allowDoubleByAd, adPlacement = adPlacement },
            callback));

        // Saved with the next autosave, so that a reward queued at the end of a match survives a quit.
        features.userProgress.SetChangedFlag();
    }

    /// <summary>
    /// Also true when the queue is empty but a popup is still open.
    /// </summary>
    public bool HasPendingRewards() => currentPendingReward != null || pendingRewards.Count > 0;

    public OpenedRewardData? OpenReward(RewardData? reward, Random? random = null) => openRewardHelper.OpenReward(reward, random);

    /// <summary>
    /// A null or empty reward grants nothing and does not flag the progress as changed.
    /// </summary>
    public void AddReward(OpenedRewardData? opened)
    {
        if (opened?.items is not { Count: > 0 } items)
            return;
        foreach (var item in items)
        {
            switch (item)
            {
                case ResourceRewardData resource:
                    inventory.resources.AddValue(resource.itemId!, resource.value);
                    break;
                case InventoryItemRewardData stack:
                    inventory.storage.AddItem(new InventoryItemData(stack.itemId, stack.value));
                    break;
                case HeroCardRewardData cards:
                    AddHeroCards(cards.itemId!, cards.value);
                    break;
                // Outpost points are accepted but change nothing here, whereas a type with no case
                // throws.
                case OutpostPointRewardData:
                    break;
                default:
                    throw new InvalidOperationException($"[Rewards] Unknown type {item.type}");
            }
        }
        features.userProgress.SetChangedFlag();
    }

    /// <summary>
    /// A null price, or an opened one without items, is affordable. An opened price is checked leaf
    /// by leaf and fails at the first leaf not covered. Holding exactly the amount is enough: 50
    /// held covers a price of 50. Other types, hero cards among them, throw.
    /// </summary>
    public bool CheckPrice(RewardData? price) => price switch
    {
        null => true,
        OpenedRewardData opened => opened.items?.TrueForAll(CheckPrice) ?? true,
        InventoryItemRewardData stack => inventory.storage.GetTotalItemCount(stack.itemId) >= stack.value,
        ResourceRewardData resource => resource.itemId == WatchAdResource || inventory.resources.GetValue(resource.itemId) >= resource.value,
        _ => throw new InvalidOperationException("Unknown reward type " + price.type),
    };

    /// <summary>
    /// OpenReward returns OpenedRewardData, so this calls the overload below and not itself.
    /// </summary>
    public bool PayPrice(RewardData? price) => PayPrice(OpenReward(price));

    /// <summary>
    /// The whole price is checked before any leaf is taken, so a refusal leaves the holdings as
    /// they were. Null costs nothing and succeeds.
    /// </summary>
    public bool PayPrice(OpenedRewardData? price)
    {
        if (price == null)
            return true;
        if (!CheckPrice(price))
        {
            DebugUtils.LogWarning($"Can't pay price {price}");
            return false;
        }
        foreach (var item in price.items ?? [])
            ApplyPriceItem(item);
        return true;
    }

    public void LoadData(UserProgressData userData)
    {
        // Loading replaces the queue and empties the slot. A reward saved while on screen returns
        // as the head of the queue and is shown again.
        pendingRewards.Clear();
        currentPendingReward = null;
        foreach (var data in userData.GetFeatureProgressData<RewardsProgressData>(type)?.pendingRewards ?? [])
            pendingRewards.Add(new PendingReward(data));
    }

    /// <summary>The reward on screen is saved first, then the queue.</summary>
    public void SaveData(UserProgressData userData)
    {
        List<PendingRewardData> saved = [];
        // This reward has left the queue but is not granted yet, so a save made while the popup is
        // open would lose it without this step.
        if (currentPendingReward != null)
            saved.Add(currentPendingReward.rewardData.MakeClone());
        saved.AddRange(pendingRewards.Select(pending => pending.rewardData.MakeClone()));
        userData.SetFeatureProgressData(type, new RewardsProgressData { type = type, pendingRewards = saved });
    }

    protected override void SetUp()
    {
        callTick = true;
        openRewardHelper = new OpenRewardHelper(features);
        // One popup serves all rewards. It is created inactive and uninitialized, Init completes
        // it, and Tick calls Show on it for each reward.
        rewardPopup = ModalWindow.Create<RewardPopup>(
            features.app.templateProvider.GetTemplate(TemplatePathApp.rewardPopup), initialize: false, setActive: false);
        rewardPopup.Init(features);
    }

    protected override void TearDown()
    {
        rewardPopup?.Dispose();
        pendingRewards.Clear();
        currentPendingReward = null;
    }

    protected override void Tick()
    {
        if (currentPendingReward != null || pendingRewards.Count == 0 || !CanShowReward())
            return;
        // The slot is filled before Show, because OnRewardShowed reads the reward from it and
        // grants nothing when it is null.
        currentPendingReward = pendingRewards[0];
        pendingRewards.RemoveAt(0);
        rewardPopup.Show(
            currentPendingReward.reward!, OnRewardShowed, currentPendingReward.allowDoubleByAd, currentPendingReward.adPlacement);
    }

    /// <summary>
    /// Needs a home screen that is running and not disposed, and no current window. When ZorvUi has
    /// no instance or no windows object, that counts as no window open.
    /// </summary>
    bool CanShowReward() =>
        features.home?.homeUi is { isDisposed: false } homeUi && homeUi.isRunning
        && ZorvUi.instance?.windows is not { currentWindow: not null };

    void OnRewardShowed()
    {
        var shown = currentPendingReward;
        // LoadData or TearDown may have emptied the slot while the popup was open, and then there
        // is nothing to grant.
        if (shown == null)
            return;
        // With addToUser false the popup only displays the reward; the callback still runs.
        if (shown.addToUser)
            AddReward(shown.reward);
        // The callback runs after the grant, so it sees the new holdings, and before the slot is
        // freed, so HasPendingRewards is still true inside it.
        shown.callback?.Invoke();
        currentPendingReward = null;
    }

    void AddHeroCards(string heroId, int count)
    {
        // Cards for a hero not yet owned unlock that hero first, and the full count is then added
        // to it.
        AppHero hero = features.heroes.heroes.GetItem(heroId) ?? features.heroes.UnlockHero(heroId);
        hero.AddCards(count);
    }

    /// <summary>
    /// Takes the amount without looking at the balance, so PayPrice must have passed CheckPrice
    /// before calling it.
    /// </summary>
    void ApplyPriceItem(RewardData item)
    {
        switch (item)
        {
            case InventoryItemRewardData stack:
                inventory.storage.RemoveItems([new InventoryItemData(stack.itemId, stack.value)]);
                break;
            case ResourceRewardData resource:
                if (resource.itemId != WatchAdResource)
                    inventory.resources.AddValue(resource.itemId!, -resource.value);
                break;
            default:
                throw new InvalidOperationException("Unknown reward type " + item.type);
        }
    }
}
