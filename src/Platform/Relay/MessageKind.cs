namespace Platform.Relay;

/// <summary>The first byte of every message. Each kind has one fixed layout; no message names a type to build.</summary>
internal enum MessageKind : byte
{
    // From a client.
    JoinRoom = 1,
    Inputs = 2,
    Command = 3,
    Join = 4,
    Checksum = 5,

    // From the relay.
    Welcome = 10,
    Ticks = 11,
    Mismatch = 12,
    Refused = 13,
}

/// <summary>What the relay accepts. A message past these is dropped, and a peer that keeps sending them is cut off.</summary>
internal static class RelayLimits
{
    public const string ConnectionKey = "velkas-relay-1";
    public const int MaxText = 128;
    public const int MaxConfig = 64 * 1024;
    public const int MaxJoin = 16 * 1024;
    public const int MaxInput = 256;
    public const int MaxCommand = 1024;

    /// <summary>Inputs repeated in each unreliable message, so that a lost one costs nothing.</summary>
    public const int InputsPerMessage = 4;

    /// <summary>Commands waiting to be confirmed, per player; one is confirmed a tick.</summary>
    public const int MaxQueuedCommands = 16;

    /// <summary>How far ahead of the relay's clock a client's input may be.</summary>
    public const int MaxTicksAhead = 180;

    public const int MaxMessagesPerSecond = 600;
    public const int MaxBadMessages = 50;
}
