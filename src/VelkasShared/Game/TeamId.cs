/*
 * Numbers the teams from 1 to 8. Zero serves as both unknown and default, so the two cannot be
 * told apart.
 */
namespace VelkasShared.Game;

public static class TeamId
{
    public const int teamUnknown = 0;
    public const int teamDefault = 0;
    public const int teamA = 1;
    public const int teamB = 2;
    public const int teamC = 3;
    public const int teamD = 4;
    public const int teamM1 = 5;
    public const int teamM2 = 6;
    public const int teamM3 = 7;
    public const int teamM4 = 8;
}
