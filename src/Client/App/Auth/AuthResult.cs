/*
 * Defines a player's identity and keeps the last one in the preferences. There is a single slot
 * shared by both provider types, so saving one identity replaces the other.
 */
namespace Velkas.Client.App.Auth;

public enum AuthProviderType
{
    Guest,
    PlatformGames,
}

/// <summary>An identity; the default value holds none.</summary>
public readonly record struct AuthResult(
    string? authUserId, string? displayName, AuthProviderType providerType, bool isOfflineCached, bool isAuthorized = true);

/// <summary>The last identity, in the preferences.</summary>
public static class AuthCache
{
    const string UserIdKey = "auth.userId";
    const string DisplayNameKey = "auth.displayName";
    const string ProviderTypeKey = "auth.providerType";

    static Preferences preferences => Stage.current.preferences;

    /// <summary>
    /// An empty or missing id yields default, whose isAuthorized is false because default skips the
    /// constructor's true. Callers test that flag.
    /// </summary>
    public static AuthResult Load() =>
        preferences.GetString(UserIdKey) is { Length: > 0 } id
            ? new AuthResult(
                id, preferences.GetString(DisplayNameKey), (AuthProviderType)preferences.GetInt(ProviderTypeKey), true)
            : default;

    /// <summary>
    /// An empty cache also passes for Guest, the enum's zero value, but still comes back
    /// unauthorized.
    /// </summary>
    public static AuthResult Load(AuthProviderType onlyFrom) =>
        Load() is var cached && cached.providerType == onlyFrom ? cached : default;

    public static void Save(AuthResult result)
    {
        if (string.IsNullOrEmpty(result.authUserId))
            return;
        preferences.SetString(UserIdKey, result.authUserId);
        preferences.SetString(DisplayNameKey, result.displayName ?? "");
        preferences.SetInt(ProviderTypeKey, (int)result.providerType);
        preferences.Flush();
    }
}
