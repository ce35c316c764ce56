/*
 * Lists the ids of predefined rewards for story levels, daily tasks and missions. Where JSON holds
 * a reward as a plain string, RewardParser wraps that string in a PredefinedRewardData, so
 * "DailyTaskEasy" alone is enough to refer to one.
 */
namespace VelkasShared.Ids;

public static class RewardId
{
    /// <summary>Followed by a story level, it names the reward of that level.</summary>
    public const string StoryPrefix = "Story";

    /// <summary>
    /// The four ids from here to StoryFailDefault also begin with StoryPrefix, so a test for the
    /// prefix alone does not prove that a level follows.
    /// </summary>
    public const string StoryDefault = "StoryDefault";
    public const string StoryEasy = "StoryEasy";
    public const string StoryHard = "StoryHard";
    public const string StoryFailDefault = "StoryFailDefault";
    public const string DailyTaskEasy = "DailyTaskEasy";
    public const string DailyTaskMedium = "DailyTaskMedium";
    public const string DailyTaskHard = "DailyTaskHard";
    /// <summary>
    /// Mission ids join the kind, the word Mission and the difficulty.
    /// </summary>
    public const string AssaultMissionEasy = "AssaultMissionEasy";
    public const string AssaultMissionMedium = "AssaultMissionMedium";
    public const string AssaultMissionHard = "AssaultMissionHard";
    public const string EscortMissionEasy = "EscortMissionEasy";
    public const string EscortMissionMedium = "EscortMissionMedium";
    public const string EscortMissionHard = "EscortMissionHard";
    public const string ScoutMissionEasy = "ScoutMissionEasy";
    public const string ScoutMissionMedium = "ScoutMissionMedium";
    public const string ScoutMissionHard = "ScoutMissionHard";
    public const string StashMissionEasy = "StashMissionEasy";
    public const string StashMissionMedium = "StashMissionMedium";
    public const string StashMissionHard = "StashMissionHard";
}
