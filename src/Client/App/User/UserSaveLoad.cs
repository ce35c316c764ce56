/*
 * Writes the user's progress from the late tick: TrySave reads the change flags of
 * UserProgressFeature and calls SaveNow when a write is due. SaveNow collects the data, hands it
 * to the provider and, on success, clears the flags and raises ProgressSaved. Init has to run
 * before any load or save, since it creates the provider and turns the tick on.
 */
namespace Velkas.Client.App.User;

public enum UserProgressEventType
{
    /// <summary>
    /// Values count up from here, so ProgressSaved is 706; a member inserted earlier shifts those
    /// after it.
    /// </summary>
    _First = 700,
    DataLoading,
    DataLoaded,
    ResourceChanged,
    HeroChanged,
    BattleDeckChanged,
    ProgressSaved,
}

/// <summary>The autosave: an important change is written at once, any other at most every few seconds.</summary>
public sealed class UserSaveLoad : ZorvBehaviour, IHaveEvents
{
    static readonly TimeSpan delayBetweenSaves = TimeSpan.FromSeconds(5);

    UserProgressFeature userProgress = null!;
    /// <summary>
    /// Starts at the default, in year 1, so the first flagged change is due at once.
    /// </summary>
    DateTimeOffset lastSaveTime;
    bool hasLastSaveFailed;

    public EventMessenger events { get; } = new();

    public IUserDataProvider userDataProvider { get; private set; } = null!;

    public string? LastUserId => userDataProvider?.LastUserId;

    /// <summary>
    /// During loading some features are not yet filled, and GetData would collect their old or
    /// empty state.
    /// </summary>
    bool canSave =>
        isInitialized && !isDisposed && !userProgress.isLoading
        && VelkasApp.instance is { isAppInitialized: true, isApplicationQuit: false };

    public void Init(UserProgressFeature userProgress, IAppFeatureProvider features)
    {
        if (!Initialize())
            return;
        this.userProgress = userProgress;
        userDataProvider = new LocalUserDataProvider(features);
        userDataProvider.Init();
        callLateTick = true;
    }

    public UserProgressData? LoadData() => userDataProvider.Load(userProgress.userId!);

    public void SetLastUserId(string? userId)
    {
        if (!string.IsNullOrEmpty(userId))
            userDataProvider.SetLastUserId(userId);
    }

    public void TrySave()
    {
        if (!canSave || !userProgress.isChanged)
            return;

        // Duration: a clock that was set back must not hold the save back with it.
        bool isDue = (stage.clock.GetUtcNow() - lastSaveTime).Duration() >= delayBetweenSaves;
        // With 2 seconds gone, an important change is saved now and an ordinary one waits 3 more.
        // After a failure important changes wait too, or each tick would repeat the failing write.
        if (isDue || (userProgress.hasImportantChange && !hasLastSaveFailed))
            SaveNow();
    }

    /// <summary>Saves whatever the change flags say. After a failure they stay set, so that the autosave tries again.</summary>
    public void SaveNow()
    {
        if (!canSave)
            return;
        // Set before the attempt, so that a failed one also starts the delay.
        lastSaveTime = stage.clock.GetUtcNow();
        try
        {
            userDataProvider.Save(userProgress.userId!, userProgress.GetData());
            hasLastSaveFailed = false;
        }
        catch (Exception exception)
        {
            Log.Error($"UserData not saved: {exception.Message}");
            hasLastSaveFailed = true;
            return;
        }

        // Cleared before the event, so a change that a listener flags is kept for the next save.
        userProgress.ResetChangedFlag();
        events.Raise(new SimpleEvent(UserProgressEventType.ProgressSaved));
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        userDataProvider?.Dispose();
        events.Dispose();
        base.Dispose();
    }

    protected override void LateTick() => TrySave();
}
