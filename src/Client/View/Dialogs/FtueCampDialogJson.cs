/*
 * Turns the JSON text of the camp dialogs into a FtueCampDialogBook in two steps. Read maps the
 * token tree onto the plain Json classes below, where a missing or wrongly typed value falls back
 * to a default or null. TryParse then drops unusable entries, corrects times and builds the
 * sequences, while TryLoad only supplies the text. No state is kept between calls, and malformed
 * JSON ends in a logged warning and a false result instead of an exception.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velkas.Client.View.Dialogs;

/// <summary>Reads the first-time camp's dialog book from its text resource. Keys are case-sensitive field names.</summary>
public static class FtueCampDialogJson
{
    public const string ResourcesPath = "Dialogs/ftue_01_camp";

    /// <summary>
    /// Replaces a duration that is written but not positive; a missing one gets its 3 from
    /// FtueCampDialogLineJson.
    /// </summary>
    const float DefaultLineDuration = 3;

    /// <summary>
    /// False without a usable sequence. <paramref name="book"/> may still hold a book then, one whose sequences were all
    /// dropped; callers keep whatever it holds.
    /// </summary>
    public static bool TryLoad(out FtueCampDialogBook? book) => TryParse(TextResources.Load(ResourcesPath), out book);

    public static bool TryParse(string? json, out FtueCampDialogBook? book)
    {
        book = null;
        if (string.IsNullOrEmpty(json) || Read(json) is not { } root)
            return false;
        if (root.sequences is not { Count: > 0 } sequences)
            return false;

        book = new FtueCampDialogBook { postOutroDelaySeconds = root.postOutroDelaySeconds };
        foreach (FtueCampDialogSequenceJson? entry in sequences)
        {
            if (entry == null || string.IsNullOrEmpty(entry.id) || entry.lines == null)
                continue;
            DialogSequence sequence = new() { introDelaySeconds = entry.introDelaySeconds };
            foreach (FtueCampDialogLineJson? line in entry.lines)
            {
                // A line without text is dropped alone, so the rest of its sequence still plays.
                if (line == null || string.IsNullOrEmpty(line.text))
                    continue;
                // A duration of 0 or -1 becomes 3 and an endDelay of -1 becomes 0, so no negative
                // time enters the sum that AddLine keeps.
                sequence.AddLine(new DialogLine
                {
                    speakerId = line.speakerId ?? "",
                    text = line.text,
                    duration = line.duration > 0 ? line.duration : DefaultLineDuration,
                    endDelay = Math.Max(line.endDelay, 0),
                    important = line.important,
                });
            }

            // A later sequence of the same id replaces the earlier one.
            if (sequence.lines.Count > 0)
                book.sequences[entry.id] = sequence;
        }

        // A missing key has the default by now, so this catches a written 0 or a negative number.
        if (book.postOutroDelaySeconds <= 0)
            book.postOutroDelaySeconds = FtueCampDialogBook.DefaultPostOutroDelaySeconds;
        return book.sequences.Count > 0;
    }

    static FtueCampDialogJsonRoot? Read(string json)
    {
        JToken parsed;
        try
        {
            parsed = JToken.Parse(json, new JsonLoadSettings { CommentHandling = CommentHandling.Ignore });
        }
        catch (JsonException exception)
        {
            DebugUtils.LogWarning($"[FtueCampDialogJson] {ResourcesPath}: {exception.Message}");
            return null;
        }

        // Valid JSON whose root is an array or a plain value is rejected too, but without a
        // warning.
        if (parsed is not JObject root)
            return null;
        FtueCampDialogJsonRoot book = new();
        book.postOutroDelaySeconds = Number(root, "postOutroDelaySeconds", book.postOutroDelaySeconds);
        // An array item that is not an object becomes a null entry here, which TryParse skips.
        book.sequences = Objects(root, "sequences")?.Select(entry => entry == null ? null : new FtueCampDialogSequenceJson
        {
            id = Text(entry, "id"),
            introDelaySeconds = Number(entry, "introDelaySeconds", 0),
            lines = Objects(entry, "lines")?.Select(ReadLine).ToList(),
        }).ToList();
        return book;
    }

    /// <summary>
    /// The new object's own field values serve as fallbacks: a line holding only a text gets 3 and
    /// 0.35 seconds, and so does one whose times are quoted strings.
    /// </summary>
    static FtueCampDialogLineJson? ReadLine(JObject? line)
    {
        if (line == null)
            return null;
        FtueCampDialogLineJson read = new() { speakerId = Text(line, "speakerId"), text = Text(line, "text") };
        read.duration = Number(line, "duration", read.duration);
        read.endDelay = Number(line, "endDelay", read.endDelay);
        // Only a JSON true or false counts; 1 or "true" in quotes leaves the flag false.
        read.important = line["important"] is { Type: JTokenType.Boolean } flag ? flag.Value<bool>() : read.important;
        return read;
    }

    // The indexer of a JSON object matches keys exactly, so "Text" is not "text". A value of the wrong kind is ignored.
    static float Number(JObject node, string key, float fallback) =>
        node[key] is { Type: JTokenType.Float or JTokenType.Integer } value ? value.Value<float>() : fallback;

    static string? Text(JObject node, string key) => node[key] is { Type: JTokenType.String } value ? value.Value<string>() : null;

    /// <summary>
    /// Null means the key is missing or holds no array, whereas an empty array gives an empty
    /// result.
    /// </summary>
    static IEnumerable<JObject?>? Objects(JObject node, string key) =>
        node[key] is JArray array ? array.Select(item => item as JObject) : null;
}

/// <summary>The book as written. A key that is missing keeps the value given here.</summary>
public sealed class FtueCampDialogJsonRoot
{
    public float postOutroDelaySeconds = FtueCampDialogBook.DefaultPostOutroDelaySeconds;
    public List<FtueCampDialogSequenceJson?>? sequences;
}

public sealed class FtueCampDialogSequenceJson
{
    public string? id;
    /// <summary>
    /// At 0 the runner uses its own default pause, if the caller asked for an intro pause.
    /// </summary>
    public float introDelaySeconds;
    public List<FtueCampDialogLineJson?>? lines;
}

public sealed class FtueCampDialogLineJson
{
    public string? speakerId;
    public string? text;
    public float duration = 3;
    /// <summary>
    /// Unlike the duration, a written 0 is kept and means no pause.
    /// </summary>
    public float endDelay = 0.35f;
    public bool important;
}
