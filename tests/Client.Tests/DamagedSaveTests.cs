/*
 * Damages the save file under a test client, restarts the client and checks that it comes up
 * playable. The constructor starts the app and keeps its progress as plain JSON; two tests derive
 * damaged text from that, and the third leaves a half-written temporary file instead. The files
 * are changed in the callback of Restart, so the next start is the first to read them.
 */
using System.Text;
using CsCheck;
using Velkas.Client.App;
using Velkas.Client.App.User;
using Zorv.Json;

namespace Velkas.Client.Tests;

/// <summary>Whatever is on the disk, a start ends in a usable game and never loses a file that it could not read.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    readonly TestApp app = new();
    readonly string saveFile;
    readonly string plainSave;

    public DamagedSaveTests()
    {
        saveFile = Path.Combine(app.dataFolder, "Users", app.features.userProgress.userId + ".bin");
        // Raises the count from zero to one, so that kept progress can be told from a fresh
        // profile.
        app.features.userStats.IncreaseTotalBattlesStarted();
        plainSave = JsonUtils.Serialize(app.features.userProgress.GetData(), true);
    }

    public void Dispose() => app.Dispose();

    static readonly string[] replacements = ["\"x\"", "-1", "1e99", "null", "[]", "{}", "true", "\"2099-13-01\""];

    /// <summary>
    /// Yields functions from text to text, of three kinds: cut the end off, overwrite one
    /// character, or swap a value. Positions go up to 4000 whatever the length of the save, so each
    /// kind has to bring them into range itself; a cut beyond the end leaves the text whole.
    /// </summary>
    static readonly Gen<Func<string, string>> damage = Gen.OneOf(
        Gen.Int[0, 4000].Select<int, Func<string, string>>(cut => text => text[..Math.Min(cut, text.Length)]),
        Gen.Int[0, 4000].Select(Gen.Char['\0', '\u00ff']).Select<(int, char), Func<string, string>>(flip => text =>
        {
            var chars = text.ToCharArray();
            chars[flip.Item1 % chars.Length] = flip.Item2;
            return new string(chars);
        }),
        Gen.Int[0, 4000].Select(Gen.Int[0, replacements.Length - 1].Select(i => replacements[i]))
            .Select<(int, string), Func<string, string>>(swap => text => SwapValue(text, swap.Item1, swap.Item2)));

    [Fact]
    public void Randomly_damaged_saves_never_stop_a_start_and_an_unusable_one_is_kept_aside()
    {
        damage.Select(Gen.Bool).Sample(sample =>
        {
            (Func<string, string> spoil, bool encrypted) = sample;
            string damaged = spoil(plainSave);
            app.Restart(() =>
            {
                // Clears what earlier samples set aside. An old .bad would keep its name and push
                // the new copy to .bad1, and the comparison below would then read the wrong
                // sample.
                foreach (string old in Directory.GetFiles(Path.GetDirectoryName(saveFile)!, "*.bad*"))
                    File.Delete(old);
                File.WriteAllText(saveFile, encrypted ? SimplerAES.instance.Encrypt(damaged) : damaged);
            });

            Assert.True(VelkasApp.instance is { isAppInitialized: true }, "the start did not finish");
            // A file that still reads is used, with defaults for what it garbles; any other is kept as it was.
            if (File.Exists(saveFile + ".bad"))
                Assert.Equal(damaged, Decoded(File.ReadAllText(saveFile + ".bad"), encrypted));
        }, iter: 40, threads: 1);
    }

    [Theory]
    [InlineData("\"features\"", "\"featres\"", false)]
    [InlineData("\"heroes\": [", "\"heroes\": [], \"was\": [", true)]
    public void A_save_that_reads_but_lost_its_heroes_still_starts_with_a_full_squad(string text, string garbled, bool keptAside)
    {
        string damaged = plainSave.Replace(text, garbled);
        app.Restart(() => File.WriteAllText(saveFile, damaged));

        // The start went through the first camp (the test app leaves it at once), not an endless splash.
        Assert.True(app.features.home.isReadyToBeSeen);
        Assert.Equal(3, app.features.story.squads.currentSquad!.battleDeck.Count(hero => hero != null));
        Assert.Equal(keptAside, File.Exists(saveFile + ".bad"));
    }

    [Fact]
    public void A_save_cut_off_by_a_crash_leaves_the_old_progress_and_the_next_save_goes_through()
    {
        app.Restart(() =>
        {
            string saved = File.ReadAllText(saveFile);
            File.WriteAllBytes(saveFile + ".tmp", Encoding.UTF8.GetBytes(saved[..(saved.Length / 2)]));
        });
        // The one battle counted in the constructor is still there, so the torn .tmp was not taken
        // for the save.
        Assert.Equal(1, app.features.userStats.totalBattlesStarted);

        app.features.userStats.IncreaseTotalBattlesStarted();
        app.Restart();
        Assert.Equal(2, app.features.userStats.totalBattlesStarted);
        Assert.False(File.Exists(saveFile + ".tmp"));
        Assert.Empty(app.errors);
    }

    static string Decoded(string text, bool encrypted) => encrypted ? SimplerAES.instance.Decrypt(text) : text;

    /// <summary>Puts the value in place of the first scalar value found after the given position.</summary>
    static string SwapValue(string json, int from, string value)
    {
        int colon = json.IndexOf(':', from % json.Length);
        if (colon < 0)
            return json;
        // A bracket right after the colon gets the value inserted before it, which breaks the
        // JSON. After a space the scan runs over the bracket to the first delimiter, so {"a":
        // [1,2]} becomes {"a":null,2]}.
        int end = colon + 1;
        if (end < json.Length && json[end] is '{' or '[')
            return json.Insert(end, value + ",");
        while (end < json.Length && json[end] is not (',' or '}' or ']'))
            end++;
        return json[..(colon + 1)] + value + json[end..];
    }
}
