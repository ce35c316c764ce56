namespace Velkas.Client.App.Story.Model;

public enum EncounterComplexity
{
    Unknown,
    Easy,
    Normal,
    Hard,
    TooHard,
}

/// <summary>What an encounter may hold. The campaign does not foretell its enemies, so every encounter reads as Normal.</summary>
public static class PossibleEnemiesHelper
{
    public static List<UnitEntityTemplate> GetPossibleEnemies(string? gameGuid, StoryEncounterModel? encounter, int enemyLevelMod, IAppFeatureProvider? features) => [];

    public static EncounterComplexity GetEncounterComplexity(IReadOnlyList<UnitEntityTemplate>? possibleEnemies, IAppFeatureProvider? features) =>
        EncounterComplexity.Normal;
}
