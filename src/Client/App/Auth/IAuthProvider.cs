namespace Velkas.Client.App.Auth;

public interface IAuthProvider : IDisposable
{
    /// <summary>Delivers exactly one identity; signing in cannot fail, since anyone can be a guest.</summary>
    void SignIn(bool silentFirst, Action<AuthResult>? onCompleted);

    /// <summary>The cached identity, if this kind of provider gave it.</summary>
    AuthResult GetLastKnownAuth();
}

public static class AuthProviderFactory
{
    public static IAuthProvider Create() => new PlatformGamesAuthProvider(new GuestAuthProvider(), new NoGameServices());
}
