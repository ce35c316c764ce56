/*
 * Lists the hero ids, and groups them into the full roster and the starting set. Both lists are
 * built from the constants, so a new hero needs a constant and an entry in allHeroes.
 */
namespace VelkasShared.Ids;

/// <summary>Saves store these ids: never rename one.</summary>
public static class HeroId
{
    public const string RifleMan = "RifleMan";
    public const string TechDoc = "TechDoc";
    public const string SniperGirl = "SniperGirl";
    public const string NinjaDroid = "NinjaDroid";
    public const string PsionicAlien = "PsionicAlien";
    public const string HoverBoy = "HoverBoy";
    public const string ElectroMonk = "ElectroMonk";
    public const string BigGuy = "BigGuy";
    public const string PurpleWitch = "PurpleWitch";
    public const string HackGirl = "HackGirl";
    public const string AlienWarrior = "AlienWarrior";
    public const string FemDroid = "FemDroid";

    /// <summary>Seeded rewards depend on this order.</summary>
    public static readonly IReadOnlyList<string> allHeroes =
    [
        RifleMan, TechDoc, SniperGirl, NinjaDroid, FemDroid, HoverBoy,
        PsionicAlien, ElectroMonk, BigGuy, PurpleWitch, HackGirl, AlienWarrior,
    ];

    /// <summary>
    /// One more than MagicNumbers.heroDeckSize. Positions differ from allHeroes: FemDroid is at
    /// index 3 here and at index 4 there.
    /// </summary>
    public static readonly IReadOnlyList<string> startHeroes = [RifleMan, TechDoc, SniperGirl, FemDroid];
}
