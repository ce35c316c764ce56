/*
 * Reuses the cached guest identity or makes one and saves it, then calls back before SignIn
 * returns, without any network step.
 */
namespace Velkas.Client.App.Auth;

/// <summary>An identity that is made once and then kept.</summary>
public sealed class GuestAuthProvider : IAuthProvider
{
    public AuthResult GetLastKnownAuth() => AuthCache.Load(AuthProviderType.Guest);

    public void SignIn(bool silentFirst, Action<AuthResult>? onCompleted)
    {
        AuthResult guest = GetLastKnownAuth();
        // Also true when the cache holds a store identity, which Save then overwrites with the new
        // guest.
        if (!guest.isAuthorized)
        {
            guest = new AuthResult(AuthUserIdGenerator.CreateGuestUserId(), "Guest", AuthProviderType.Guest, false);
            AuthCache.Save(guest);
        }

        onCompleted?.Invoke(guest);
    }

    public void Dispose() { }
}

public static class AuthUserIdGenerator
{
    public static string CreateGuestUserId() => RandomUtils.SharedRandom.Next().ToString();
}
