/*
 * Names the sounds that callers hand to the audio service as strings, and pairs the spoken order
 * confirmations with their texts.
 */
namespace Velkas.Client.App.Audio;

public static class SoundId
{
    public const string ButtonTap = "ButtonTap";
    public const string PopupShow = "PopupShow";
    public const string PopupHide = "PopupHide";
    public const string Locked = "Locked";
    public const string RewardAppear = "RewardAppear";
    public const string ExpGained = "ExpGained";
    public const string LevelUp = "LevelUp";
    public const string GameStart = "GameStart";
    public const string GameWin = "GameWin";
    public const string GameLose = "GameLose";
    public const string AbilityUse = ButtonTap;

    /// <summary>
    /// Builds 16 names with a two-digit number, from OrderConfirmMale00 to OrderConfirmMale15.
    /// </summary>
    public static readonly IReadOnlyList<string> OrderConfirm =
        [.. Enumerable.Range(0, 16).Select(number => $"OrderConfirmMale{number:00}")];

    /// <summary>
    /// Holds 16 texts, as many as OrderConfirm, so an index valid there is valid here. "Copy!"
    /// occurs twice, so look up by index, not by text.
    /// </summary>
    public static readonly IReadOnlyList<string> orderConfirmSpeeches =
    [
        "Yeah!", "Affirmative!", "All right", "Confirm", "Copy!", "Copy!", "Copy that!", "Ha-ha!",
        "I'm on it", "Let's move", "Let's move!", "Of course", "Orders received", "Received", "Roger!", "Yep!",
    ];
}
