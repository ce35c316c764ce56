/*
 * Lists the ids of daily task groups. Journey and missions levels have separate ids for playing
 * and for completing, so the two are distinct goals.
 */
namespace VelkasShared.Ids;

public static class DailyTaskGroupId
{
    public const string CompleteJourneyLevel = "CompleteJourneyLevel";
    public const string PlayJourneyLevel = "PlayJourneyLevel";
    public const string CompleteMissionsLevel = "CompleteMissionsLevel";
    public const string PlayMissionsLevel = "PlayMissionsLevel";
    public const string GetExp = "GetExp";
    public const string KillEnemy = "KillEnemy";
    public const string UseAbility = "UseAbility";
    public const string PlayHero = "PlayHero";
}
