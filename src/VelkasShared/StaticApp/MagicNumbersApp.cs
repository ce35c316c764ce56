/*
 * Gathers the fixed numbers and ids of the game outside the matches, such as energy costs, daily
 * limits and hero growth, plus the list of network regions. The class holds no logic.
 */
namespace VelkasShared.StaticApp;

/// <summary>A selectable region of the relay service; the empty id is the automatic choice.</summary>
public sealed record NetworkRegionDescription(string id, string name);

/// <summary>Constants of the game around the matches.</summary>
public static class MagicNumbersApp
{
    /// <summary>
    /// These are compile-time constants, copied into each assembly that uses them, so a changed
    /// value takes effect there only after a rebuild.
    /// </summary>
    public const int startIntItemId = 1;
    public const int journeyLevelMax = 550;
    public const int playEnergyCost = 1;
    public const int restoreEnergyCost = 1;
    public const int maxDailyTasks = 3;
    public const int dailyTasksPeriodHours = 8;
    public const int maxDailyDeals = 6;
    public const int dailyDealsPeriodHours = 18;
    public const string startMapRegionId = "00";
    /// <summary>
    /// The point id begins with the region id and an underscore, so change the two start ids
    /// together.
    /// </summary>
    public const string startMapPointId = "00_000";
    public const int heroEnergyRecoveryTimePerLevel = 300;
    public const int heroExpToLevelUpPerLevel = 100;
    public const int heroCardsToLevelUpPerLevel = 10;
    public const int fuelRegenMax = 10;
    public const int fuelRegenIntervalSeconds = 600;

    /// <summary>
    /// Readonly fixes only the reference: all callers get this same array.
    /// </summary>
    public static readonly NetworkRegionDescription[] regions =
    [
        new("", "Auto Select"),
        new("asia", "Asia"),
        new("au", "Australia"),
        new("cae", "Canada East"),
        new("cn", "Canada Mainland"),
        new("eu", "Europe"),
        new("hk", "Hong Kong"),
        new("in", "India"),
        new("jp", "Asia"),
        new("za", "South Africa"),
        new("sa", "South America"),
        new("kr", "South Korea"),
        new("tr", "Turkey"),
        new("uae", "United Arab Emirates"),
        new("us", "USA East"),
        new("usw", "USA West"),
        new("ussc", "USA Central"),
    ];
}
