using Newtonsoft.Json.Linq;

namespace Velkas.Client.App.User;

public sealed class UserDataValidation : IDisposable
{
    static readonly Version oldestReadable = new(0, 6, 0);

    /// <summary>Drops a document that is too old to read, and answers true when it did.</summary>
    public bool ValidateUserProgress(ref JToken? userDataJson)
    {
        string? version = JsonUtils.GetString(userDataJson, "version");
        if (!string.IsNullOrEmpty(version) && Version.Parse(version) >= oldestReadable)
            return false;
        userDataJson = null;
        return true;
    }

    public void Dispose() { }
}
