/*
 * Lists camera settings ids as compile-time strings, each with the same text as its member; the
 * prefixes Game and Home split them into two sets.
 */
namespace VelkasShared.Ids;

public static class CameraSettingsId
{
    public const string GameDefault = "GameDefault";
    public const string GameDefaultTutorial = "GameDefaultTutorial";
    public const string GameZoomOut = "GameZoomOut";
    public const string HomeDefault = "HomeDefault";
    public const string HomePrepareBattle = "HomePrepareBattle";
    public const string HomeHeroes = "HomeHeroes";
    public const string HomeCraft = "HomeCraft";
    public const string HomeLab = "HomeLab";
}
