using System.Text;

namespace Velkas.Client.View.Dialogs;

/// <summary>The name to show for a speaker: the hero's display name, or its id made readable.</summary>
public static class DialogSpeakerDisplayName
{
    public static string Resolve(string? speakerId)
    {
        if (string.IsNullOrEmpty(speakerId))
            return "";
        StaticGameViewData? views = VelkasApp.instance?.features?.staticData?.staticGameViewData;
        if (views != null && views.entities.TryGetValue(speakerId, out EntityViewData? entry)
            && !string.IsNullOrWhiteSpace(entry?.name))
        {
            return entry.name.Trim();
        }

        return HumanizeId(speakerId);
    }

    /// <summary>A space before each capital that follows a small letter or a digit: "ScorpionKing2Boss" reads "Scorpion King2 Boss".</summary>
    public static string HumanizeId(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return "";
        StringBuilder readable = new(id.Length + 4);
        for (int i = 0; i < id.Length; i++)
        {
            if (i > 0 && char.IsUpper(id[i]) && (char.IsLower(id[i - 1]) || char.IsDigit(id[i - 1])))
                readable.Append(' ');
            readable.Append(id[i]);
        }

        return readable.ToString();
    }
}
