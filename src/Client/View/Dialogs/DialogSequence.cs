namespace Velkas.Client.View.Dialogs;

/// <summary>One line of a scripted dialog, spoken by a hero of the squad. Times are in real seconds.</summary>
public sealed class DialogLine
{
    /// <summary>The unit configuration id of the speaking hero; empty when none was given.</summary>
    public string speakerId = "";
    public string text = "";
    public float duration;

    /// <summary>The pause after the bubble has gone.</summary>
    public float endDelay;

    /// <summary>Shown in the emphasised style.</summary>
    public bool important;
}

/// <summary>Lines played one after the other.</summary>
public sealed class DialogSequence
{
    readonly List<DialogLine> lineList = [];

    /// <summary>The pause before the first line, when the caller asks for one.</summary>
    public float introDelaySeconds;

    public IReadOnlyList<DialogLine> lines => lineList;

    /// <summary>Seconds from the first bubble to the end of the last pause.</summary>
    public float TotalDuration { get; private set; }

    public void AddLine(DialogLine line)
    {
        lineList.Add(line);
        TotalDuration += line.duration + line.endDelay;
    }

    /// <summary>A copy in which every line says <paramref name="value"/> where the book wrote <paramref name="placeholder"/>.</summary>
    public DialogSequence Filled(string placeholder, string value)
    {
        var filled = new DialogSequence { introDelaySeconds = introDelaySeconds };
        foreach (DialogLine line in lineList)
        {
            filled.AddLine(new DialogLine
            {
                speakerId = line.speakerId,
                text = line.text.Replace(placeholder, value, StringComparison.Ordinal),
                duration = line.duration,
                endDelay = line.endDelay,
                important = line.important,
            });
        }

        return filled;
    }
}
