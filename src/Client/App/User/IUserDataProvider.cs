namespace Velkas.Client.App.User;

public enum DataSaveLoadMode
{
    Binary,
    Json,

    /// <summary>Writes like <see cref="Binary"/>, and also reads plain text from that file.</summary>
    Both,
}

public interface IUserDataProvider : IDisposable
{
    string? LastUserId { get; }

    void Init();

    void SetLastUserId(string userId);

    /// <summary>Null when the user has no usable progress.</summary>
    UserProgressData? Load(string userId);

    /// <summary>Throws when the progress could not be written.</summary>
    void Save(string userId, UserProgressData data);

    /// <summary>Notes that what was loaded is of no use, so that it is kept aside instead of being saved over.</summary>
    void MarkUnusable(string userId);
}
