/*
 * Carries the settings of one outpost as plain fields, with no logic or checks of its own.
 */
namespace VelkasShared.Story;

public sealed class StoryOutpostConfig
{
    public string? id;
    public string? pointId;
    public string? encounterId;
    public int loyalty;
    public int strength;
    public int enemyLevelModMin;
    public int enemyLevelModMax;
}
