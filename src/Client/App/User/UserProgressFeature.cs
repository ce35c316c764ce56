namespace Velkas.Client.App.User;

/// <summary>Knows who is playing, hands their progress to the storable features and collects it again for saving.</summary>
public sealed class UserProgressFeature : AppFeatureBase, IHaveEvents
{
    UserSaveLoad userSaveLoad = null!;
    IAuthProvider authProvider = null!;

    public EventMessenger events { get; } = new();

    public string? userId { get; private set; }

    /// <summary>True while the features are being handed their records.</summary>
    public bool isLoading { get; private set; }

    public bool isChanged { get; private set; }

    public bool hasImportantChange { get; private set; }

    public IUserDataProvider userDataProvider => userSaveLoad.userDataProvider;

    /// <summary>The device's last user wins over the account, so that signing in never hides existing progress.</summary>
    public static string ResolveAppUserId(AuthResult authResult, string? localLastUserId) =>
        UserIds.Accept(localLastUserId) ?? UserIds.Accept(authResult.authUserId) ?? AuthUserIdGenerator.CreateGuestUserId();

    public void AuthenticateUser(Action onCompleted) =>
        authProvider.SignIn(silentFirst: true, result =>
        {
            SetUserId(ResolveAppUserId(result, userSaveLoad.LastUserId));
            userSaveLoad.SetLastUserId(userId);
            onCompleted();
        });

    public void SetUserId(string id) => userId = id;

    public void LoadUserProgress()
    {
        if (userSaveLoad.LoadData() is { } saved && TrySetData(WithNewUserRecords(saved)))
            return;
        SetData(GetNewUserData());
        SetChangedFlag(importantChange: true);
    }

    public void SetData(UserProgressData data)
    {
        if (isLoading)
            throw new InvalidOperationException();
        isLoading = true;
        try
        {
            foreach (IStorableAppFeature feature in features.GetAppFeatures<IStorableAppFeature>())
                feature.LoadData(data);
            ResetChangedFlag();
            isChanged = data.IsChanged();
        }
        finally
        {
            isLoading = false;
        }

        // What the loaded progress has earned unlocks now, as a change of its own.
        features.unlocks?.CheckFeatureRequirements();
    }

    public UserProgressData GetData()
    {
        var data = new UserProgressData { version = AppInfo.Version };
        foreach (IStorableAppFeature feature in features.GetAppFeatures<IStorableAppFeature>())
            feature.SaveData(data);
        return data;
    }

    public UserProgressData GetNewUserData() => NewUserData.Create(features.staticData.staticAppData);

    public void SetChangedFlag(bool importantChange = false)
    {
        isChanged = true;
        hasImportantChange |= importantChange;
    }

    public void ResetChangedFlag() => (isChanged, hasImportantChange) = (false, false);

    public void TrySave() => userSaveLoad.TrySave();

    /// <summary>Some changes, such as the battle counters, set no flag; this saves them too.</summary>
    public void SaveAtQuit() => userSaveLoad.SaveNow();

    /// <summary>For the rest of the run, including the quit.</summary>
    public void StopSaving() => userSaveLoad.Dispose();

    protected override void SetUp()
    {
        userSaveLoad = new SceneObject("UserSaveLoad", sceneObject).Add<UserSaveLoad>();
        userSaveLoad.Init(this, features);
        userSaveLoad.events.AddListener(UserProgressEventType.ProgressSaved, events.Raise);
        authProvider = AuthProviderFactory.Create();
        userId = userSaveLoad.LastUserId;
    }

    protected override void TearDown()
    {
        authProvider.Dispose();
        userSaveLoad.Dispose();
    }

    /// <summary>A feature whose record is missing, as when its key was garbled, starts as a new user's would.</summary>
    UserProgressData WithNewUserRecords(UserProgressData saved)
    {
        saved.features ??= [];
        foreach ((string type, FeatureProgressData record) in GetNewUserData().features ?? [])
        {
            if (saved.features.TryAdd(type, record))
                saved.SetChanged(true);
        }
        return saved;
    }

    bool TrySetData(UserProgressData saved)
    {
        try
        {
            SetData(saved);
            // Without a hero there is no squad to play: such a profile is as unusable as one that does not read.
            if (features.heroes != null && !features.heroes.heroes.GetAllItems().Any())
                throw new InvalidDataException("The progress holds no hero");
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"UserData invalid: {exception}");
            userDataProvider.MarkUnusable(userId!);
            return false;
        }
    }
}
