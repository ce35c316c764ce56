/*
 * Turns marked-up text into the letters that TextBlock places. Parse walks the text once, and its
 * local function Apply lets each known tag change the running state, a strike flag and a stack of
 * colours, which the letters after it copy. The line and x of a letter stay 0 until
 * TextBlock.AddLine sets them.
 */
using System.Globalization;

namespace Platform.Scene.Ui.Fonts;

/// <summary>One visible character. The place is in ems from the start of its line; no colour means the label's own.</summary>
record struct Letter(char character, int glyph, float advance, Color? color, bool isStruck, int line = 0, float x = 0);

/// <summary>Strips the tags out of a text. Anything that is not a known tag stays as written.</summary>
static class TextMarkup
{
    public static readonly Dictionary<string, Color> plainColors = new()
    {
        ["red"] = new Color(1, 0, 0, 1),
        ["green"] = new Color(0, 1, 0, 1),
        ["orange"] = new Color(1, 0.5f, 0, 1),
        ["yellow"] = new Color(1, 1, 0, 1),
        ["white"] = Color.white,
    };

    public static void Parse(string text, Font font, IReadOnlyDictionary<string, Color> palette, List<Letter> letters)
    {
        letters.Clear();
        Stack<Color>? colors = null;
        var isStruck = false;
        for (var i = 0; i < text.Length; i++)
        {
            var character = text[i];
            // The text is skipped only if Apply accepts it. In "a<b>c" the tag is refused, so the
            // bracket becomes a letter and the scan goes on with the next character.
            if (character == '<' && text.IndexOf('>', i) is > 0 and var end && Apply(text.AsSpan(i + 1, end - i - 1)))
            {
                i = end;
            }
            else if (character != '\r')
            {
                // Other white space borrows the glyph of the space but keeps its own character,
                // since line breaking looks for the newline.
                var glyph = font.GlyphId(char.IsWhiteSpace(character) ? ' ' : character);
                Color? color = colors?.Count > 0 ? colors.Peek() : null;
                letters.Add(new Letter(character, glyph, font.Advance(glyph), color, isStruck));
            }
        }

        bool Apply(ReadOnlySpan<char> tag)
        {
            const string colorTag = "color=";
            if (tag is "s" or "/s")
                isStruck = tag is "s";
            else if (tag is "/color")
                colors?.TryPop(out _);
            else if (tag.StartsWith(colorTag) && TryReadColor(tag[colorTag.Length..].Trim('"'), palette, out var color))
                (colors ??= []).Push(color);
            else
                return false;

            return true;
        }
    }

    static bool TryReadColor(ReadOnlySpan<char> name, IReadOnlyDictionary<string, Color> palette, out Color color)
    {
        // Only # with exactly six characters that parse as hexadecimal is a number; anything else,
        // "#fff" included, is looked up in the palette.
        if (name is not ['#', .. { Length: 6 } digits] || !int.TryParse(digits, NumberStyles.HexNumber, null, out var rgb))
            return palette.TryGetValue(name.ToString(), out color);

        color = Color.Hex(rgb);
        return true;
    }
}
