namespace Velkas.Simulation.Players;

/// <summary>
/// Fills an online survival match with an ally for each player and a few rival squads. The bots stand only on the slots
/// above those that the room keeps for people, so that nobody who joins later finds a bot on their slot; when those
/// run short there are fewer bots, the rivals first.
/// </summary>
public static class CoopOnlineBots
{
    public const int EnemyBotsCount = 2;
    const int RivalTeamId = 5;

    /// <summary>Slots from 0 up that a co-operative room gives to people, who take the lowest free one.</summary>
    public const int PeopleSeats = 5;

    public static void AddBots(Frame frame)
    {
        if (BotSlots.FindTemplate(frame) is not { } template)
            return;
        List<int> freeSlots = BotSlots.FindFree(frame, PeopleSeats);
        int allies = frame.List(frame.gameController.players).count;
        int allyTeam = Math.Max(template.teamId, GameControllerSystem.playerTeamId);
        int enemyTeam = allyTeam == GameControllerSystem.playerTeamId ? RivalTeamId : GameControllerSystem.playerTeamId;
        for (int i = 0; i < Math.Min(freeSlots.Count, allies + EnemyBotsCount); i++)
            AddOneBot(frame, freeSlots[i], i < allies ? allyTeam : enemyTeam, template);
    }

    public static void AddOneBot(Frame frame, int botSlot, int teamId, RuntimePlayer templateData) =>
        PlayerSystem.CreateSquad(frame, botSlot, templateData, teamId, teamId, isBot: true);
}
