/*
 * Holds behaviour names as constants, usable in attributes and case labels.
 */
namespace VelkasShared.Game;

public static class BehaviorId
{
    public const string StoryPaperman = "StoryPaperman";
    public const string CitizenAngry = "CitizenAngry";
}
