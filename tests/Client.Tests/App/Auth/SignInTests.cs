/*
 * Checks which identity a sign-in ends with: a live store account, a cached one or a guest. SignIn
 * runs the real provider over a scripted Store, so each case picks the user before the prompt, the
 * user after it and the answer. The cases of the first test share one app and build on what
 * earlier sign-ins cached, so their order matters.
 */
using Platform.Scene.Services;
using Velkas.Client.App.Auth;

namespace Velkas.Client.Tests.App.Auth;

public class SignInTests
{
    sealed class Store(LocalUser? before, LocalUser? after, SignInStatus answer) : IGameServices
    {
        public int prompts;

        public LocalUser? localUser { get; private set; } = before;

        public void Activate() { }

        public void Authenticate(Action<SignInStatus> onAnswer)
        {
            prompts++;
            // The user changes before the answer goes out, so a callback that reads localUser sees
            // the new one.
            localUser = after;
            onAnswer(answer);
        }
    }

    static AuthResult SignIn(IGameServices store)
    {
        AuthResult? result = null;
        new PlatformGamesAuthProvider(new GuestAuthProvider(), store).SignIn(true, answer =>
        {
            // Fails on a second answer, and the unwrapping below fails when none has come by the
            // time SignIn returns.
            Assert.Null(result);
            result = answer;
        });
        return result!.Value;
    }

    static Store Failing() => new(null, null, SignInStatus.Unavailable);

    [Fact]
    public void Without_an_account_a_guest_is_made_once_and_a_later_account_takes_its_place()
    {
        using var app = new TestApp();
        app.stage.preferences.SetString("auth.userId", "");

        AuthResult guest = SignIn(Failing());
        Assert.Equal(("Guest", AuthProviderType.Guest, false), (guest.displayName, guest.providerType, guest.isOfflineCached));
        Assert.Matches("^[0-9]+$", guest.authUserId);
        // The prompt succeeds, yet its user is not taken: the guest made above comes back from the
        // cache with the same id.
        AuthResult again = SignIn(new Store(null, new LocalUser("", "Nobody", true), SignInStatus.Success));
        Assert.Equal((guest.authUserId, true), (again.authUserId, again.isOfflineCached));

        // The user is there from the start, so the scripted Unavailable answer is never asked for
        // and prompts stays at 0.
        var live = new Store(new LocalUser("store-7", "Ana", true), null, SignInStatus.Unavailable);
        Assert.Equal(new AuthResult("store-7", "Ana", AuthProviderType.PlatformGames, false), SignIn(live));
        Assert.Equal(0, live.prompts);

        // Offline with the account cached: no prompt, and the cached identity rather than a guest.
        Store offline = Failing();
        Assert.Equal(new AuthResult("store-7", "Ana", AuthProviderType.PlatformGames, true), SignIn(offline));
        Assert.Equal(0, offline.prompts);
    }

    [Fact]
    public void A_cache_with_an_empty_id_holds_no_identity()
    {
        using var app = new TestApp();
        app.stage.preferences.SetString("auth.userId", "");
        // A provider type alone is not enough to make the cache count as authorized.
        app.stage.preferences.SetInt("auth.providerType", 1);
        Assert.False(AuthCache.Load().isAuthorized);
        AuthCache.Save(new AuthResult("", "x", AuthProviderType.PlatformGames, false));
        Assert.False(AuthCache.Load().isAuthorized);
    }
}
