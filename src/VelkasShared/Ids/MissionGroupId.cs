/*
 * Lists the mission group ids: four kinds, each numbered 0 to 2. RewardId has the same four kinds,
 * but grades them Easy, Medium and Hard instead of by number.
 */
namespace VelkasShared.Ids;

public static class MissionGroupId
{
    public const string Assault0 = "Assault0";
    public const string Assault1 = "Assault1";
    public const string Assault2 = "Assault2";
    public const string Escort0 = "Escort0";
    public const string Escort1 = "Escort1";
    public const string Escort2 = "Escort2";
    public const string Scout0 = "Scout0";
    public const string Scout1 = "Scout1";
    public const string Scout2 = "Scout2";
    public const string Stash0 = "Stash0";
    public const string Stash1 = "Stash1";
    public const string Stash2 = "Stash2";
}
