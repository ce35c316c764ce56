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
}
