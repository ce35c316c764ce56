using VelkasShared.AppCommon.Data;

namespace Velkas.Client.App.Inventory;

/// <summary>
/// The player's resources and the shared item storage, with the fuel that regenerates over real time while the storage
/// holds fewer than <see cref="FuelRegenCap"/>.
/// </summary>
public sealed class InventoryFeature : AppFeatureBase, IStorableAppFeature, IHaveEventsAppFeature, IInventoryStorageViewSource
{
    public const string FuelItemId = InventoryItemId.Fuel;
    public const int FuelRegenSeconds = 600;
    public const int FuelRegenCap = 10;
    public const int StorageSlotCount = 16;
    public const string StorageIcon = "VelkasGame/UI/StorageIcon";

    public EventMessenger events { get; } = new();

    public IntValueCollection resources { get; private set; } = null!;

    public InventoryStorage storage { get; private set; } = null!;

    /// <summary>Local wall clock. <see cref="DateTime.MinValue"/> means that the regeneration clock is stopped.</summary>
    public DateTime lastFuelRegenTime { get; private set; } = DateTime.MinValue;

    public SimpleInventoryWindow inventoryWindow { get; private set; } = null!;

    public string type => FeatureId.Inventory;

    string IInventoryStorageViewSource.name => "Storage";

    string IInventoryStorageViewSource.icon => StorageIcon;

    int IInventoryStorageViewSource.maxSlotCount => StorageSlotCount;

    IReadOnlyList<InventoryItemData> IInventoryStorageViewSource.items => storage.items;

    IInventoryStorage IInventoryStorageViewSource.storage => storage;

    bool IInventoryStorageViewSource.hasQuickSlots => false;

    bool isFuelRegenUnlocked => features.unlocks.IsFeatureUnlocked(FeatureUnlockId.FuelRegen);

    bool isFuelClockRunning => lastFuelRegenTime != DateTime.MinValue;

    static DateTime now => Stage.current.clock.GetLocalNow().DateTime;

    /// <summary>Whole seconds until the next fuel item, or 0 while none is coming.</summary>
    public int fuelRegenCooldownSeconds
    {
        get
        {
            if (!isFuelRegenUnlocked || storage.GetTotalItemCount(FuelItemId) >= FuelRegenCap || !isFuelClockRunning)
                return 0;
            return Math.Max(0, (int)(lastFuelRegenTime.AddSeconds(FuelRegenSeconds) - now).TotalSeconds);
        }
    }

    public void LoadData(UserProgressData userData)
    {
        if (userData.GetFeatureProgressData<InventoryProgressData>(type) is { } record)
        {
            resources.SetValues(record.resources, raiseEvent: false);
            storage.SetData(record.storage, raiseEvents: false);
            lastFuelRegenTime = new DateTime(Math.Clamp(record.lastFuelRegenTime, 0, DateTime.MaxValue.Ticks));
            if (storage.GetTotalItemCount(FuelItemId) >= FuelRegenCap)
                lastFuelRegenTime = DateTime.MinValue;
        }
        else
        {
            resources.Clear(raiseEvent: false);
            storage.Clear(raiseEvent: false);
            lastFuelRegenTime = DateTime.MinValue;
        }
    }

    public void SaveData(UserProgressData userData) =>
        userData.SetFeatureProgressData(type, new InventoryProgressData
        {
            type = type,
            resources = new OrderedDictionary<string, int>(resources.itemsRO),
            storage = storage.GetData(),
            lastFuelRegenTime = lastFuelRegenTime.Ticks,
        });

    /// <summary>Onto the first stack of the item, else into the first free slot, else into a new slot at the end.</summary>
    public void AddInventoryItem(string itemId, int count)
    {
        var slotIndex = IndexOf(slot => slot.id == itemId);
        if (slotIndex < 0)
            slotIndex = IndexOf(slot => !slot.IsValid());
        if (slotIndex < 0)
            slotIndex = storage.items.Count;
        storage.AddItem(new InventoryItemData(itemId, count), slotIndex, raiseEvent: true);
    }

    public void ShowInventoryPopup() => inventoryWindow.Show();

    /// <summary>Moves everything that the owned heroes carry into the shared storage.</summary>
    /// <exception cref="KeyNotFoundException">A hero carries an item that the static item table lacks.</exception>
    public void DropJunkToStorage()
    {
        foreach (var hero in features.heroes.heroes.GetAllItems())
        {
            for (var i = 0; i < hero.inventory.items.Count; i++)
            {
                var item = hero.inventory.items[i];
                if (!item.IsValid())
                    continue;
                _ = features.staticData.staticGameData.inventoryItemTemplates[item.id];
                hero.inventory.RemoveItem(item, i, raiseEvent: true);
                storage.AddItem(item, raiseEvent: true);
            }
        }
    }

    protected override void SetUp()
    {
        callTick = true;
        resources = new IntValueCollection(type);
        resources.events.AddAnyEventListener(OnResourcesEvent);
        storage = new InventoryStorage();
        storage.onChanged += OnStorageChanged;
        inventoryWindow = ModalWindow.Create<SimpleInventoryWindow>(
            features.app.templateProvider.GetTemplate(TemplatePathApp.inventoryWindow), initialize: false, setActive: false);
        inventoryWindow.Initialize(features);
    }

    protected override void TearDown()
    {
        inventoryWindow?.Dispose();
        resources.events.RemoveAnyEventListener(OnResourcesEvent);
        resources.Dispose();
        storage.onChanged -= OnStorageChanged;
        storage.Dispose();
    }

    protected override void Tick() => UpdateFuelRegen();

    void UpdateFuelRegen()
    {
        if (features.userProgress.isLoading || !isFuelRegenUnlocked)
            return;
        var fuel = storage.GetTotalItemCount(FuelItemId);
        if (fuel >= FuelRegenCap)
        {
            if (isFuelClockRunning)
            {
                lastFuelRegenTime = DateTime.MinValue;
                features.userProgress.SetChangedFlag();
            }
            return;
        }

        var current = now;
        if (!isFuelClockRunning)
        {
            // No credit for the time before regeneration was unlocked or the storage fell below the cap.
            lastFuelRegenTime = current;
            features.userProgress.SetChangedFlag();
            return;
        }

        // A clock set back gains nothing until real time passes the stored start plus a period.
        if (lastFuelRegenTime.AddSeconds(FuelRegenSeconds) > current)
            return;
        var periods = (long)(current - lastFuelRegenTime).TotalSeconds / FuelRegenSeconds;
        var gain = (int)Math.Min(periods, FuelRegenCap - fuel);
        if (gain <= 0)
            return;

        // The part of a period already elapsed is dropped: the next one starts now.
        lastFuelRegenTime = current;
        AddInventoryItem(FuelItemId, gain);
    }

    void OnResourcesEvent(IEvent e)
    {
        if (features.userProgress.isLoading)
        {
            DebugUtils.LogWarning($"Unexpected event{e.eventType} ({e.GetType().Name})");
            return;
        }

        features.userProgress.SetChangedFlag();
        if (e is ValueChangedEvent<int> changed)
        {
            events.Raise(new SimpleEvent<string, int, int>(
                InventoryEventType.ResourceChanged, changed.itemId, changed.itemValue, changed.oldItemValue));
        }
    }

    void OnStorageChanged()
    {
        DebugUtils.Log("OnStorageChanged");
        features.userProgress.SetChangedFlag();
    }

    int IndexOf(Func<InventoryItemData, bool> match)
    {
        for (var i = 0; i < storage.items.Count; i++)
        {
            if (match(storage.items[i]))
                return i;
        }
        return -1;
    }
}
