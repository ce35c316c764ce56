/*
 * Pins down how camp dialog JSON turns into a book of sequences: which defaults replace bad
 * values, which entries are dropped and when reading counts as failed. Parse checks the success
 * flag and returns the book, which the tests then inspect. The dialog shipped with the game is
 * read by the same parser and checked for its speakers and the keys it teaches. Turning ids into
 * readable names is covered last.
 */
using Velkas.Client.View.Dialogs;
using VelkasShared.Parsing;

namespace Velkas.Client.Tests.View.Dialogs;

public sealed class DialogBookTests
{
    /// <summary>
    /// The book can be null despite the return type, when reading fails; with expected set to false
    /// a caller has to allow for that.
    /// </summary>
    static FtueCampDialogBook Parse(string json, bool expected = true)
    {
        Assert.Equal(expected, FtueCampDialogJson.TryParse(json, out FtueCampDialogBook? book));
        return book!;
    }

    [Fact]
    public void Missing_and_unusable_values_fall_back_to_the_defaults()
    {
        FtueCampDialogBook book = Parse("""
            { "postOutroDelaySeconds": 0, "sequences": [ { "id": "intro", "lines": [
                { "speakerId": "RifleMan", "text": "Go", "duration": 0, "endDelay": -1 },
                { "text": "Who said that?" },
                { "speakerId": "TechDoc", "duration": 9 },
                { "Text": "not a key", "speakerId": "TechDoc" },
                null ] } ] }
            """);
        DialogSequence intro = book.sequences["intro"];
        // A delay of 0 is not usable and becomes 2.
        Assert.Equal(2, book.postOutroDelaySeconds);
        // Two of the five lines survive: one without text, one whose key is "Text" with a capital,
        // and the null are dropped. A duration of 0 becomes 3, an end delay of -1 becomes 0, and a
        // missing end delay becomes 0.35.
        Assert.Equal(
            [("RifleMan", "Go", 3f, 0f), ("", "Who said that?", 3f, 0.35f)],
            intro.lines.Select(line => (line.speakerId, line.text, line.duration, line.endDelay)));
        Assert.Equal(3 + 0 + 3 + 0.35f, intro.TotalDuration, 3);
    }

    [Fact]
    public void A_later_sequence_replaces_one_of_the_same_id()
    {
        FtueCampDialogBook book = Parse("""
            { "postOutroDelaySeconds": 5, "sequences": [
                { "id": "intro", "lines": [ { "text": "first" } ] },
                { "id": "intro", "introDelaySeconds": 0.5, "lines": [ { "text": "second", "important": true } ] } ] }
            """);
        Assert.Equal(5, book.postOutroDelaySeconds);
        // Single shows that the later sequence replaces the earlier one whole, without joining
        // their lines.
        Assert.Equal((0.5f, "second", true), (book.sequences["intro"].introDelaySeconds,
            book.sequences["intro"].lines.Single().text, book.sequences["intro"].lines[0].important));
    }

    /// <summary>
    /// Broken text, a root that is not an object and an empty sequence list all give null, unlike
    /// the next test, where sequences were present but unusable.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[]")]
    [InlineData("""{ "sequences": [] }""")]
    public void An_unreadable_book_gives_none(string json) => Assert.Null(Parse(json, expected: false));

    [Fact]
    public void A_book_whose_sequences_are_all_dropped_is_empty_but_there()
    {
        // The first sequence loses its one line for want of text, and the second has no id to be
        // stored under.
        FtueCampDialogBook book = Parse("""
            { "sequences": [ { "id": "intro", "lines": [ { "speakerId": "TechDoc" } ] }, { "lines": [ { "text": "x" } ] } ] }
            """, expected: false);
        Assert.Empty(book.sequences);
    }

    [Fact]
    public void The_shipped_camp_dialog_is_spoken_by_the_three_starting_heroes_and_teaches_the_keys()
    {
        Assert.True(FtueCampDialogJson.TryParse(TextResources.Load(FtueCampDialogJson.ResourcesPath), out FtueCampDialogBook? book));
        Assert.True(book!.TryGetSequence("intro", out DialogSequence intro));
        Assert.True(book.TryGetSequence("outro", out DialogSequence outro));
        string[] heroes = ["RifleMan", "TechDoc", "SniperGirl"];
        Assert.All(intro.lines.Concat(outro.lines), line => Assert.Contains(line.speakerId, heroes));
        // The lines are joined with spaces so that a key at the end of one line is still followed
        // by a space, as "F " requires.
        string spoken = string.Join(' ', intro.lines.Select(line => line.text));
        Assert.All(["W A S D", "F ", "1 and 2", " E", "Tab"], key => Assert.Contains(key, spoken));
    }

    /// <summary>
    /// A space goes before a capital that follows a small letter or a digit, as in "King2 Boss"; a
    /// run of capitals stays together.
    /// </summary>
    [Theory]
    [InlineData("ScorpionKing2Boss", "Scorpion King2 Boss")]
    [InlineData("ABC", "ABC")]
    [InlineData("RifleMan", "Rifle Man")]
    [InlineData("", "")]
    public void Ids_read_as_words(string id, string readable) => Assert.Equal(readable, DialogSpeakerDisplayName.HumanizeId(id));
}
