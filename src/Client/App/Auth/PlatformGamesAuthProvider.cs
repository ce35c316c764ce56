/*
 * Signs the player in through the store's game services, falling back step by step. SignIn first
 * activates the services and looks for a live user, then for a cached store identity, and calls
 * back at once if either exists. Otherwise it starts Authenticate, whose callback decides between
 * the store user, the cache and the guest provider. Each path ends in one call of onCompleted, and
 * a store user is written to AuthCache before it is delivered.
 */
namespace Velkas.Client.App.Auth;

/// <summary>Tries the store's live account, its cached identity and an interactive sign-in, then settles for a guest.</summary>
public sealed class PlatformGamesAuthProvider(GuestAuthProvider guestProvider, IGameServices services) : IAuthProvider
{
    const string Tag = "[Auth][GameServices]";

    public AuthResult GetLastKnownAuth() => AuthCache.Load(AuthProviderType.PlatformGames);

    public void SignIn(bool silentFirst, Action<AuthResult>? onCompleted)
    {
        Log.Info($"{Tag} SignIn started. silentFirst={silentFirst}");
        // The live user is tried before the cache, so a changed account or name replaces the
        // cached one.
        if (TryGetAuthorizedPlatformUser() is { isAuthorized: true } live)
        {
            Log.Info($"{Tag} Using already authorized store user. userId={live.authUserId}, name={live.displayName}");
            onCompleted?.Invoke(live);
        }
        else if (GetLastKnownAuth() is { isAuthorized: true } cached)
        {
            Log.Info($"{Tag} Using cached store auth. userId={cached.authUserId}, offlineCached={cached.isOfflineCached}");
            onCompleted?.Invoke(cached);
        }
        else
        {
            Log.Info($"{Tag} No active/cached store auth. Starting Authenticate flow.");
            AuthenticatePlatformOrFallbackToGuest(onCompleted);
        }
    }

    public void Dispose() { }

    static AuthResult BuildResult(string userId, string? displayName, bool isOfflineCached) =>
        new(userId, displayName ?? "", AuthProviderType.PlatformGames, isOfflineCached);

    /// <summary>
    /// Saves before returning, so the identity is already cached when the caller's callback runs.
    /// </summary>
    static AuthResult Remember(LocalUser user, string how)
    {
        AuthResult result = BuildResult(user.id, user.name, isOfflineCached: false);
        AuthCache.Save(result);
        Log.Info($"{Tag} {how}. userId={user.id}, name={user.name}");
        return result;
    }

    /// <summary>
    /// Activates the services before reading localUser. Without a usable user it returns default,
    /// whose isAuthorized is false, and that sends SignIn on to the cache.
    /// </summary>
    AuthResult TryGetAuthorizedPlatformUser()
    {
        services.Activate();
        Log.Info($"{Tag} Client activated.");
        LocalUser? user = services.localUser;
        if (user is { isAuthenticated: true, id.Length: > 0 })
            return Remember(user, "Local user already authenticated");
        Log.Warning(user == null
            ? $"{Tag} Local user is null before Authenticate."
            : $"{Tag} Local user not authenticated before Authenticate. "
              + $"authenticated={user.isAuthenticated}, idEmpty={string.IsNullOrEmpty(user.id)}");
        return default;
    }

    void AuthenticatePlatformOrFallbackToGuest(Action<AuthResult>? onCompleted) => services.Authenticate(status =>
    {
        Log.Info($"{Tag} Authenticate callback received. status={status}");
        // Success alone is not enough: a null user or an empty id takes the fallback too, since
        // AuthCache would not store an empty id.
        if (status == SignInStatus.Success && services.localUser is { id.Length: > 0 } user)
        {
            AuthResult result = Remember(user, "Authenticate success");
            onCompleted?.Invoke(result);
            return;
        }

        Log.Warning(status == SignInStatus.Success
            ? $"{Tag} Authenticate returned Success but local user is empty."
            : $"{Tag} Authenticate failed with status={status}.");
        // SignIn found no store identity here before authenticating, so this matches only if one
        // was saved in the meantime.
        if (GetLastKnownAuth() is { isAuthorized: true } cached)
        {
            Log.Info($"{Tag} Fallback to cached store auth after failure. userId={cached.authUserId}");
            onCompleted?.Invoke(cached);
            return;
        }

        Log.Warning($"{Tag} Fallback to guest auth after store sign-in failure.");
        guestProvider.SignIn(false, onCompleted);
    });
}
