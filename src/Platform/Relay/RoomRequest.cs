using System.Text;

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

    /// <summary>
    /// The request, or null with the reason to give the player; every limit is checked, none trusted. Texts are only
    /// decoded once their length is within the limit.
    /// </summary>
    internal static RoomRequest? TryRead(ReadOnlySpan<byte> body, out string refusal)
    {
        var reader = new WireReader(body);
        refusal = "The relay could not read the room request";
        if (!reader.TryBytes(body.Length, out ReadOnlySpan<byte> region)
            || !reader.TryBytes(body.Length, out ReadOnlySpan<byte> key)
            || !reader.TryCount(int.MaxValue, out int seats) || !reader.TryCount(int.MaxValue, out int round)
            || !reader.TryBytes(body.Length, out ReadOnlySpan<byte> user)
            || !reader.TryBytes(body.Length, out ReadOnlySpan<byte> config) || !reader.isAtEnd)
            return null;

        refusal = region.Length > RelayLimits.MaxText ? $"The region's name is over {RelayLimits.MaxText} bytes"
            : key.Length > RelayLimits.MaxText ? $"The room's key is over {RelayLimits.MaxText} bytes"
            : user.Length > RelayLimits.MaxText ? $"The user id is over {RelayLimits.MaxText} bytes"
            : seats is < 1 or > RelayLimits.MaxSeats ? $"A room has 1 to {RelayLimits.MaxSeats} seats, not {seats}"
            : round > RelayLimits.MaxRoundSeconds ? $"A round lasts at most {RelayLimits.MaxRoundSeconds} s, not {round}"
            : config.Length > RelayLimits.MaxConfig ? $"The match's configuration is over {RelayLimits.MaxConfig / 1024} KB"
            : "";
        if (refusal.Length > 0)
            return null;
        if (!TryDecode(region, out string regionText) || !TryDecode(key, out string keyText)
            || !TryDecode(user, out string userText))
        {
            refusal = "The room request holds text that is not UTF-8";
            return null;
        }
        return new RoomRequest
        {
            region = regionText, roomKey = keyText, humanSeats = seats, roundSeconds = round, userId = userText,
            config = config.ToArray(),
        };
    }

    static bool TryDecode(ReadOnlySpan<byte> bytes, out string text)
    {
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            text = "";
            return false;
        }
    }
}
