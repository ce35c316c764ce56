namespace Platform.Relay;

/// <summary>
/// What a client asks the relay for. Rooms are matched on region and key alone; the creator's configuration then holds
/// for everyone who joins.
/// </summary>
public sealed class RoomRequest
{
    /// <summary>Empty lets the relay's address choose.</summary>
    public string region = "";

    /// <summary>Everything two players must share to meet: the game's build, plug-in, mode and map.</summary>
    public string roomKey = "";

    /// <summary>Player numbers from 0 up that people may take; the numbers above are the bots'.</summary>
    public int humanSeats = MatchSetup.MaxPlayers;

    /// <summary>The room closes a minute after this, whether or not anyone is left.</summary>
    public int roundSeconds = 1200;

    /// <summary>A label for the relay's log; nothing is decided by it.</summary>
    public string userId = "";

    /// <summary>The match's configuration, used only if this request opens the room.</summary>
    public byte[] config = [];

    internal void WriteTo(WireWriter writer) => writer.Start(MessageKind.JoinRoom).Text(region).Text(roomKey)
        .Count(humanSeats).Count(roundSeconds).Text(userId).Bytes(config);

    internal static RoomRequest? TryRead(ReadOnlySpan<byte> body)
    {
        var reader = new WireReader(body);
        if (!reader.TryText(RelayLimits.MaxText, out string region) || !reader.TryText(RelayLimits.MaxText, out string key)
            || !reader.TryCount(MatchSetup.MaxPlayers, out int seats) || !reader.TryCount(24 * 3600, out int round)
            || !reader.TryText(RelayLimits.MaxText, out string user)
            || !reader.TryBytes(RelayLimits.MaxConfig, out ReadOnlySpan<byte> config) || !reader.isAtEnd || seats < 1)
            return null;
        return new RoomRequest
        {
            region = region, roomKey = key, humanSeats = seats, roundSeconds = round, userId = user, config = config.ToArray(),
        };
    }
}
