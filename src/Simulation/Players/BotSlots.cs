namespace Velkas.Simulation.Players;

/// <summary>Where bots go and what they bring.</summary>
static class BotSlots
{
    /// <summary>The first player's join data; null when there is no squad to copy.</summary>
    public static RuntimePlayer? FindTemplate(Frame frame)
    {
        FrameList<EntityId> players = frame.List(frame.gameController.players);
        if (players.count == 0)
            return null;
        int firstSlot = frame.Get<PlayerController>(players[0]).player;
        return frame.JoinDataOf(firstSlot) is RuntimePlayer { heroes.Length: > 0 } template ? template : null;
    }

    /// <summary>Highest first, which leaves the low slots to people who join later.</summary>
    public static List<int> FindFree(Frame frame)
    {
        List<int> slots = [.. Enumerable.Range(0, frame.playerCount).Reverse()];
        foreach (EntityId player in frame.List(frame.gameController.players))
            slots.Remove(frame.Get<PlayerController>(player).player);
        return slots;
    }
}
