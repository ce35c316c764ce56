namespace Velkas.Client.App.HeroesUi;

/// <summary>The texts that the hero widgets share.</summary>
static class HeroCardTexts
{
    public static void Set(Text? text, string? value) => text?.text = value ?? "";

    /// <summary>Players count tiers from 1; no tiers at all gives no text.</summary>
    public static string? Tier(int currentTierIndex, int maxTierIndex) =>
        maxTierIndex < 0 ? null : $"Tier {currentTierIndex + 1}/{maxTierIndex + 1}";
}
