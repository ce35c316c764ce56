namespace Platform.Scene.Services;

public enum SignInStatus
{
    Success,
    Unavailable,
}

public sealed record LocalUser(string id, string name, bool isAuthenticated);

/// <summary>The account service of a store.</summary>
public interface IGameServices
{
    LocalUser? localUser { get; }

    void Activate();

    /// <summary>Answers exactly once, on the main thread.</summary>
    void Authenticate(Action<SignInStatus> onAnswer);
}

/// <summary>A desktop has no store account: nobody is signed in and nobody can be.</summary>
public sealed class NoGameServices : IGameServices
{
    public LocalUser? localUser => null;

    public void Activate() { }

    public void Authenticate(Action<SignInStatus> onAnswer) => onAnswer(SignInStatus.Unavailable);
}
