/*
 * Lists the ids of the character dialogs, which share the prefix Intro.
 */
namespace VelkasShared.Ids;

public static class CharacterDialogId
{
    public const string IntroPapermanTalk = "IntroPapermanTalk";
    public const string IntroCatastropheBegins = "IntroCatastropheBegins";
    public const string IntroLeaveCity = "IntroLeaveCity";
    public const string IntroNewHome = "IntroNewHome";
}
