namespace Platform.Relay;

/// <summary>Where a relay listens. Rooms share nothing, so each region may have a relay of its own.</summary>
public sealed class RelayAddress
{
    public const int DefaultPort = 47820;

    public string host = "127.0.0.1";
    public int port = DefaultPort;

    /// <summary>How long a connection may go unanswered before it counts as lost, also while connecting.</summary>
    public TimeSpan timeout = TimeSpan.FromSeconds(10);

    public override string ToString() => $"{host}:{port}";
}
