namespace Velkas.Client.App.Unlocks;

/// <summary>Keeps what the user has unlocked, and unlocks the rest as their requirements come to hold.</summary>
public sealed class UnlocksFeature : AppFeatureBase, IStorableAppFeature, IHaveEventsAppFeature
{
    readonly UniqueValueCollection<string> unlockedFeatures = new();
    TaskQueue? taskQueue;

    public EventMessenger events { get; } = new();

    public string type => FeatureId.Unlocks;

    public bool IsFeatureUnlocked(string? featureId) => unlockedFeatures.ContainsItem(featureId);

    public void SetAppFeatureUnlocked(string featureId) => unlockedFeatures.AddItem(featureId);

    /// <summary>
    /// Called once every feature holds its record: a requirement judged on half-loaded progress could unlock a feature in
    /// the middle of loading, where the unlock is neither announced nor marked for saving.
    /// </summary>
    public void CheckFeatureRequirements()
    {
        if (taskQueue == null)
            CreateUnlockFeatureTasks();
        foreach (WaitRequirementTask task in taskQueue?.subTasks.OfType<WaitRequirementTask>().ToList() ?? [])
            task.TryComplete();
    }

    public void LoadData(UserProgressData userData)
    {
        if (userData.GetFeatureProgressData<UnlocksProgressData>(type) is { } record)
            unlockedFeatures.SetValues(record.features, raiseEvent: false);
        else
            unlockedFeatures.Clear();
        taskQueue = Utils.SafeDispose(taskQueue);
    }

    public void SaveData(UserProgressData userData) =>
        userData.SetFeatureProgressData(
            type, new UnlocksProgressData { type = type, features = unlockedFeatures.GetAllItems(nullIfEmpty: true) });

    protected override void SetUp() => unlockedFeatures.events.AddAnyEventListener(OnAppFeatureEvent);

    protected override void TearDown()
    {
        taskQueue = Utils.SafeDispose(taskQueue);
        unlockedFeatures.events.RemoveAnyEventListener(OnAppFeatureEvent);
        unlockedFeatures.Dispose();
    }

    // The queue only holds the tasks: they all wait side by side.
    void CreateUnlockFeatureTasks()
    {
        taskQueue = new TaskQueue(TaskQueueMode.NeverFail, autoRestart: true);
        taskQueue.Start();
        foreach ((string featureId, RequirementData requirement) in features.staticData.staticAppData.featureRequirements)
        {
            if (IsFeatureUnlocked(featureId))
                continue;
            var task = new WaitRequirementTask(requirement, features, () => SetAppFeatureUnlocked(featureId));
            taskQueue.AddTask(task);
            task.Start();
        }
    }

    void OnAppFeatureEvent(IEvent e)
    {
        if (features.userProgress.isLoading)
        {
            DebugUtils.LogWarning($"Unexpected event{e.eventType}({e.GetType().Name})");
            return;
        }

        features.userProgress.SetChangedFlag();
        if (e is ItemCollectionEvent<string> { eventType: (int)CollectionEventType.ItemAdded } added)
            events.Raise(new SimpleEvent<string>(UnlocksEventType.FeatureUnlocked, added.itemId));
    }
}
