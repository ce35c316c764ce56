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

    /// <summary>Highest first, which leaves the low slots to people who join later; none below <paramref name="lowest"/>.</summary>
    public static List<int> FindFree(Frame frame, int lowest = 0)
    {
        List<int> slots = [.. Enumerable.Range(lowest, Math.Max(0, frame.playerCount - lowest)).Reverse()];
        foreach (EntityId player in frame.List(frame.gameController.players))
            slots.Remove(frame.Get<PlayerController>(player).player);
        return slots;
    }

    /// <summary>
    /// Takes a bot off the slot that a person has just joined on, so that no slot holds two squads: a person is found,
    /// scored and steered by its slot. The bot's heroes, the followers they summoned and its rows of battle statistics
    /// leave the match with it. Only a room that seats people where the bots stand comes to this.
    /// </summary>
    public static void Vacate(Frame frame, int slot)
    {
        EntityId bot = VelkasSimulationGame.FindPlayerEntityBySlot(frame, slot);
        if (bot.isNone)
            return;
        SimLog.Debug($"[BotSlots] A person joins on slot {slot}: its bot {bot} leaves the match");
        EntityId[] heroes = frame.List(frame.Get<PlayerController>(bot).units).ToArray();

        // A vehicle keeps no seat and no control marker for a hero that is gone.
        foreach (EntityId hero in heroes)
        {
            if (frame.TryGet(hero, out Mounted seat))
                MountUtils.UnmountEntity(frame, hero, seat.mountHostEntity);
        }

        List<EntityId> followers = [];
        foreach (EntityId follower in frame.With<Follow>())
        {
            if (Array.IndexOf(heroes, frame.Get<Follow>(follower).followEntity) >= 0)
                followers.Add(follower);
        }
        foreach (EntityId leaving in followers.Concat(heroes))
            frame.Destroy(leaving);

        FrameList<HeroBattleStat> stats = frame.List(frame.gameController.heroBattleStats);
        for (int i = stats.count - 1; i >= 0; i--)
        {
            if (stats[i].player == slot)
                stats.RemoveAt(i);
        }
        frame.List(frame.gameController.players).Remove(bot);
        frame.Destroy(bot);
    }
}
