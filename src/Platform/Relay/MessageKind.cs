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

/// <summary>
/// What the relay accepts. A message past these is dropped, and a peer that keeps sending them is cut off. The limits fit
/// one another and an honest client: it never has more commands waiting than the relay holds, and holds the rest back.
/// </summary>
internal static class RelayLimits
{
    public const string ConnectionKey = "velkas-relay-1";
    public const int MaxText = 128;
    public const int MaxConfig = 64 * 1024;
    public const int MaxJoin = 16 * 1024;
    public const int MaxInput = 256;
    public const int MaxCommand = 1024;
    public const int MaxSeats = MatchSetup.MaxPlayers;
    public const int MaxRoundSeconds = 24 * 3600;

    /// <summary>Inputs repeated in each unreliable message, so that a lost one costs nothing.</summary>
    public const int InputsPerMessage = 4;

    /// <summary>How far ahead of the relay's clock a client's input and commands may be.</summary>
    public const int MaxTicksAhead = 180;

    /// <summary>
    /// Commands waiting to be confirmed, per player; one is confirmed a tick. More than a command for every tick of the
    /// furthest lead, so that a client sending one every tick never fills it.
    /// </summary>
    public const int MaxQueuedCommands = MaxTicksAhead + 12;

    /// <summary>The bytes of those waiting commands: a player's orders are a few dozen bytes, so this holds far more.</summary>
    public const int MaxQueuedCommandBytes = 16 * 1024;

    public const int MaxMessagesPerSecond = 600;

    /// <summary>
    /// The bytes a peer may send at once, and how fast that comes back; past them it is cut off. An honest client sends
    /// some 6 KB a second, and its room request once, at most 64 KB.
    /// </summary>
    public const int ReceivedBurstBytes = 512 * 1024;

    /// <inheritdoc cref="ReceivedBurstBytes"/>
    public const int ReceivedBytesPerSecond = 128 * 1024;

    /// <summary>Bad messages that cut a peer off when they come within one window of this many seconds.</summary>
    public const int MaxBadMessages = 50;
    public const double BadMessageWindowSeconds = 10;
}
