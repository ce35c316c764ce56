namespace Velkas.Client.View.Dialogs;

/// <summary>The scripted dialogs of the first-time camp, by sequence id.</summary>
public sealed class FtueCampDialogBook
{
    public const float DefaultPostOutroDelaySeconds = 2;

    /// <summary>Real seconds between the outro's last line and the end of the camp.</summary>
    public float postOutroDelaySeconds = DefaultPostOutroDelaySeconds;

    public Dictionary<string, DialogSequence> sequences = [];

    public bool TryGetSequence(string id, out DialogSequence sequence) =>
        sequences.TryGetValue(id, out sequence!) && sequence.lines.Count > 0;
}
