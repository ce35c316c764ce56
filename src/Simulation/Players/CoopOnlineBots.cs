namespace Velkas.Simulation.Players;

/// <summary>Fills an online survival match with an ally for each player and a few rival squads.</summary>
public static class CoopOnlineBots
{
    public const int EnemyBotsCount = 2;
    const int RivalTeamId = 5;

    public static void AddBots(Frame frame)
    {
        if (BotSlots.FindTemplate(frame) is not { } template)
            return;
        List<int> freeSlots = BotSlots.FindFree(frame);
        int allies = frame.List(frame.gameController.players).count;
        int allyTeam = Math.Max(template.teamId, GameControllerSystem.playerTeamId);
        int enemyTeam = allyTeam == GameControllerSystem.playerTeamId ? RivalTeamId : GameControllerSystem.playerTeamId;
        for (int i = 0; i < Math.Min(freeSlots.Count, allies + EnemyBotsCount); i++)
            AddOneBot(frame, freeSlots[i], i < allies ? allyTeam : enemyTeam, template);
    }

    public static void AddOneBot(Frame frame, int botSlot, int teamId, RuntimePlayer templateData) =>
        PlayerSystem.CreateSquad(frame, botSlot, templateData, teamId, teamId, isBot: true);
}
