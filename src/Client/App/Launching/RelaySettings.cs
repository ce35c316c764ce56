using Platform.Relay;

namespace Velkas.Client.App.Launching;

/// <summary>
/// Where online matches meet, from content/settings.json. Rooms share nothing, so each region may name a relay of its
/// own. With no host at all the game meets on this machine and runs the relay itself when none answers.
/// </summary>
public sealed class RelaySettings
{
    public string host = "";
    public int port = RelayAddress.DefaultPort;
    public int timeoutSeconds = 10;

    /// <summary>Region id to host; a region that is not listed uses <see cref="host"/>.</summary>
    public Dictionary<string, string> regionHosts = [];

    public RelayAddress AddressFor(string region) => new()
    {
        host = regionHosts.GetValueOrDefault(region, host) is { Length: > 0 } named ? named : "127.0.0.1",
        port = port,
        timeout = TimeSpan.FromSeconds(Math.Max(timeoutSeconds, 1)),
    };

    public bool isHostSet(string region) => regionHosts.GetValueOrDefault(region, host) is { Length: > 0 };
}
