using System.Net;
using System.Net.Sockets;

namespace Platform.Relay;

/// <summary>
/// What one remote address holds of the relay and how fast it takes more, so that no one address can keep the others
/// out. The limits are wide enough for a household or a LAN party of eight behind one address, each player with a room
/// of their own or all in one. An IPv6 address counts by its /64, which one household holds whole.
/// </summary>
internal sealed class RemoteAddresses
{
    /// <summary>Connections at once: a party of eight twice over, as when they all come back while the old ones close.</summary>
    public const int MaxConnections = 16;

    /// <summary>New connections: a burst of <see cref="MaxConnections"/>, then one every this many seconds.</summary>
    public const double SecondsPerConnection = 2;

    /// <summary>Rooms opened from one address that are open at once.</summary>
    public const int MaxRooms = 4;

    /// <summary>New rooms: a burst of <see cref="MaxRooms"/>, then one every this many seconds.</summary>
    public const double SecondsPerRoom = 15;

    /// <summary>
    /// What the members from one address may hold of the rooms' history: a full share for every connection it may have
    /// at once, and four more for what those who left took, which for honest players is a kilobyte or two each.
    /// </summary>
    public const long MaxHistoryBytes = (MaxConnections + 4L) * RelayRoom.MemberHistoryBytes;

    readonly Dictionary<IPAddress, Holder> holders = [];
    double nextPrune;

    /// <summary>The key that an address is counted by.</summary>
    public static IPAddress KeyOf(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;
        byte[] bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }

    /// <summary>Null when the address may connect once more, which is then counted; otherwise the reason to give it.</summary>
    public string? RefuseConnection(IPAddress key, double now)
    {
        Holder holder = HolderOf(key, now);
        if (holder.connections >= MaxConnections)
            return $"Your address already has {MaxConnections} connections to the relay; close one and try again";
        if (!holder.newConnections.TryTake(1, now))
            return "Your address connects to the relay too often; try again in a few seconds";
        holder.connections++;
        return null;
    }

    public void Disconnected(IPAddress key)
    {
        if (holders.TryGetValue(key, out Holder? holder))
            holder.connections--;
    }

    /// <summary>Null when the address may open one more room, which is then counted; otherwise the reason.</summary>
    public string? RefuseRoom(IPAddress key, double now)
    {
        Holder holder = HolderOf(key, now);
        if (holder.rooms >= MaxRooms)
            return $"Your address already has {MaxRooms} rooms open on the relay; finish one and try again";
        if (!holder.newRooms.TryTake(1, now))
            return "Your address opens rooms on the relay too often; try again in a minute";
        holder.rooms++;
        return null;
    }

    public void RoomClosed(IPAddress key)
    {
        if (holders.TryGetValue(key, out Holder? holder))
            holder.rooms--;
    }

    /// <summary>At most once a second, forgets the addresses that hold nothing and whose allowances have come back.</summary>
    public void Prune(double now)
    {
        if (now < nextPrune)
            return;
        nextPrune = now + 1;
        foreach ((IPAddress key, Holder holder) in holders)
        {
            if (holder.connections == 0 && holder.rooms == 0 && holder.newConnections.IsWhole(now) && holder.newRooms.IsWhole(now))
                holders.Remove(key);
        }
    }

    Holder HolderOf(IPAddress key, double now)
    {
        if (!holders.TryGetValue(key, out Holder? holder))
            holders[key] = holder = new Holder(now);
        return holder;
    }

    sealed class Holder(double now)
    {
        public int connections;
        public int rooms;
        public Allowance newConnections = new(MaxConnections, 1 / SecondsPerConnection, now);
        public Allowance newRooms = new(MaxRooms, 1 / SecondsPerRoom, now);
    }
}
