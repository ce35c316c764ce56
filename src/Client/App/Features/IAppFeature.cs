namespace Velkas.Client.App.Features;

public interface IAppFeature : IDisposable
{
    /// <summary>Offered at the end of every start-up pass from the one that added the feature.</summary>
    void Initialize(IAppFeatureProvider features);
}

/// <summary>A feature with a record in the user's progress.</summary>
public interface IStorableAppFeature : IAppFeature
{
    /// <summary>The key of the record.</summary>
    string type { get; }

    void LoadData(UserProgressData userData);

    void SaveData(UserProgressData userData);
}

public interface IHaveEventsAppFeature : IAppFeature, IHaveEvents;

public interface IAppFeatureOnAppInitialized
{
    void OnAppInitialized();
}
