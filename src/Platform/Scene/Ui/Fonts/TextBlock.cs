/*
 * Breaks a label's letters into lines and, if a minimum size is given, shrinks the text until it
 * fits. Set parses the markup once, then BreakLines may run several times, each pass rewriting the
 * letters' positions in place along with lineWidths, fontSize and size. Letter positions and line
 * widths are in ems, while size is already multiplied by fontSize.
 */
using System.Runtime.InteropServices;

namespace Platform.Scene.Ui.Fonts;

/// <summary>A text broken into lines. It is worked out again only when what was asked for changes.</summary>
sealed class TextBlock
{
    public const float LineHeight = 1.2f;
    /// <summary>
    /// Slack for rounding, so that text exactly as wide as its room neither wraps nor shrinks.
    /// </summary>
    const float Tolerance = 0.01f;

    Request request;

    public List<Letter> letters { get; } = [];

    /// <summary>In ems, without trailing spaces.</summary>
    public List<float> lineWidths { get; } = [];

    public float fontSize { get; private set; }
    public Vector2 size { get; private set; }

    public readonly record struct Request(
        string text, Font font, IReadOnlyDictionary<string, Color> palette,
        float fontSize, float minFontSize, bool wraps, Vector2 room);

    public void Set(in Request wanted)
    {
        if (wanted == request)
            return;

        request = wanted;
        TextMarkup.Parse(request.text, request.font, request.palette, letters);
        BreakLines(request.fontSize);
        // Goes down by one and ends on the minimum even if the text still overflows: from 20.5
        // with a minimum of 18 it tries 19.5, 18.5 and 18.
        while (request.minFontSize > 0 && fontSize > request.minFontSize && Overflows())
            BreakLines(Math.Max(fontSize - 1, request.minFontSize));
    }

    /// <summary>
    /// The height of a single line is not held against it.
    /// </summary>
    bool Overflows() => size.X > request.room.X + Tolerance || (lineWidths.Count > 1 && size.Y > request.room.Y + Tolerance);

    void BreakLines(float atSize)
    {
        fontSize = atSize;
        lineWidths.Clear();
        var limit = request.wraps ? (request.room.X + Tolerance) / fontSize : float.MaxValue;
        var widest = 0f;
        var rest = CollectionsMarshal.AsSpan(letters);
        // Runs once even without letters, so an empty text still has the height of one line.
        do
        {
            var count = LineLength(rest, limit);
            widest = Math.Max(widest, AddLine(rest[..count]));
            rest = rest[count..];
        }
        while (!rest.IsEmpty);

        size = new Vector2(widest, lineWidths.Count * LineHeight) * fontSize;
    }

    /// <summary>Breaks after a space where it can, and inside a word that is too long for a line of its own.</summary>
    static int LineLength(Span<Letter> rest, float limit)
    {
        var (width, afterSpace) = (0f, 0);
        for (var i = 0; i < rest.Length; i++)
        {
            width += rest[i].advance;
            if (rest[i].character == '\n')
                return i + 1;

            // A space may hang over the limit without causing a break. With advances of 1 and a
            // limit of 4, "aa bbb" overflows at index 4 and breaks after the space, returning 3.
            // Requiring i > 0 gives each line at least one letter, so BreakLines always gets
            // further.
            if (rest[i].character == ' ')
                afterSpace = i + 1;
            else if (width > limit && i > 0)
                return afterSpace > 0 ? afterSpace : i;
        }

        return rest.Length;
    }

    float AddLine(Span<Letter> line)
    {
        var (pen, width) = (0f, 0f);
        foreach (ref var letter in line)
        {
            (letter.line, letter.x) = (lineWidths.Count, pen);
            pen += letter.advance;
            if (!char.IsWhiteSpace(letter.character))
                width = pen;
        }

        lineWidths.Add(width);
        return width;
    }
}
