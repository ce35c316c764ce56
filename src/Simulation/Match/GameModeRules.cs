/*
 * Times every game type but Default and Tutorial, so a newly added type is timed too.
 */
namespace Velkas.Simulation.Match;

public static class GameModeRules
{
    public static bool GameTypeUsesRoundTimer(GameType gameType) => gameType is not (GameType.Default or GameType.Tutorial);
}
