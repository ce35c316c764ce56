/*
 * Checks how the player's progress is written, found again, rejected and retried, using the real
 * files in the test app's data folder. The constructor starts an app, which already writes a first
 * save, and notes the user id and the path built from it. Tests then change the progress or the
 * files, restart or let game time pass, and compare the app's state with what is on the disk.
 */
using Newtonsoft.Json.Linq;
using Platform.Scene;
using Platform.Scene.Input;
using Velkas.Client.App.Settings;
using Velkas.Client.App.User;

namespace Velkas.Client.Tests;

public sealed class SaveFileTests : IDisposable
{
    readonly TestApp app = new();
    readonly string userId;
    readonly string saveFile;

    public SaveFileTests()
    {
        userId = app.features.userProgress.userId!;
        saveFile = Path.Combine(app.dataFolder, "Users", userId + ".bin");
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_first_start_writes_an_encrypted_save_and_a_restart_finds_even_unflagged_changes()
    {
        // The plain JSON has a "version" key, so the word missing from the file shows that it is
        // not stored as readable text.
        Assert.DoesNotContain("version", File.ReadAllText(saveFile));
        app.features.userStats.IncreaseTotalBattlesStarted();

        app.Restart();
        Assert.Equal((userId, 1), (app.features.userProgress.userId, app.features.userStats.totalBattlesStarted));
        Assert.Empty(app.errors);
    }

    [Theory]
    [InlineData(""), InlineData("AAAA"), InlineData("{\"version\":"), InlineData("[1]")]
    [InlineData("{\"version\":\"0.6\"}"), InlineData("{\"version\":\"banana\"}")]
    public void An_unusable_save_is_kept_beside_a_new_one(string damaged)
    {
        app.Restart(() =>
        {
            // The name .bad is already taken, so the damaged save must go to .bad1 and leave the
            // older copy untouched.
            File.WriteAllText(saveFile + ".bad", "older");
            File.WriteAllText(saveFile, damaged);
        });
        Assert.Equal(("older", damaged), (File.ReadAllText(saveFile + ".bad"), File.ReadAllText(saveFile + ".bad1")));

        // Errors from the start that met the damaged save are dropped; the second start must read
        // the new save without any.
        app.errors.Clear();
        app.Restart();
        Assert.Empty(app.errors);
    }

    [Theory]
    [InlineData("0.6.0", true), InlineData("0.10.1", true), InlineData("1.0.0", true)]
    [InlineData("0.5.9", false), InlineData("0.6", false), InlineData("", false), InlineData(null, false)]
    public void A_save_older_than_0_6_0_is_dropped(string? version, bool loads)
    {
        app.features.userStats.totalBattlesStarted = 7;
        app.Restart(() =>
        {
            var save = JObject.Parse(SimplerAES.instance.Decrypt(File.ReadAllText(saveFile)));
            save["version"] = version;
            // Written back unencrypted, which the loader accepts too, so only the version decides
            // whether the 7 survives or the count falls back to 0.
            File.WriteAllText(saveFile, save.ToString());
        });
        Assert.Equal(loads ? 7 : 0, app.features.userStats.totalBattlesStarted);
    }

    [Fact]
    public void The_device_s_last_user_wins_over_the_account_that_signs_in()
    {
        app.Restart(() => app.stage.preferences.SetString("auth.userId", "store-7"));
        Assert.Equal(userId, app.features.userProgress.userId);
    }

    [Fact]
    public void Small_changes_are_saved_at_most_every_five_seconds_and_an_important_one_at_once()
    {
        // Start-up's last changes are written within a few seconds; then the autosave has been quiet for over five.
        app.Play(12);
        var saves = 0;
        app.features.userProgress.events.AddListener(UserProgressEventType.ProgressSaved, _ => saves++);
        app.features.userProgress.SetChangedFlag();
        app.Step();
        // The last save is over five seconds old, so a small change goes out on the very next
        // step.
        Assert.Equal(1, saves);

        app.features.userProgress.SetChangedFlag();
        app.Play(1);
        app.features.userProgress.SetChangedFlag();
        app.Play(2);
        // Only three seconds have passed since that save, so both changes are still waiting.
        Assert.Equal(1, saves);
        app.features.userProgress.SetChangedFlag(importantChange: true);
        app.Step();
        Assert.Equal(2, saves);

        app.features.userProgress.SetChangedFlag();
        app.Play(4.5f);
        // The important save restarted the interval: nothing at 4.5 seconds, and the third save
        // comes by 5.5.
        Assert.Equal(2, saves);
        app.Play(1);
        Assert.Equal(3, saves);
    }

    [Fact]
    public void A_failed_write_leaves_the_old_save_and_is_tried_again_after_five_seconds()
    {
        string before = File.ReadAllText(saveFile);
        // A directory in the place of the temporary file makes writing it fail.
        Directory.CreateDirectory(saveFile + ".tmp");
        app.features.tutorial.CompleteStep("Step");
        app.Play(3);
        // A single error after three seconds shows that the write is not retried on every step.
        Assert.Single(app.errors);
        Assert.Equal(before, File.ReadAllText(saveFile));

        Directory.Delete(saveFile + ".tmp");
        // This brings the total to six seconds, past the five-second wait, so the retry has
        // happened.
        app.Play(3);
        Assert.NotEqual(before, File.ReadAllText(saveFile));
    }

    [Theory]
    [InlineData("../elsewhere"), InlineData("two words")]
    public void A_last_user_that_is_no_plain_id_gives_way_to_the_signed_in_one(string lastUser)
    {
        app.Restart(() => File.WriteAllText(Path.Combine(app.dataFolder, "Users", "LastUser.txt"), lastUser));
        Assert.Equal(userId, app.features.userProgress.userId);
        // The id becomes part of the save's path, where "../elsewhere" would lead out of the Users
        // folder, so a direct load must throw as well.
        Assert.Throws<ArgumentException>(() => app.features.userProgress.userDataProvider.Load(lastUser));
    }

    [Fact]
    public void A_setting_changed_with_the_mouse_survives_a_restart()
    {
        app.Click(app.features.home.homeUi.settingsButton);
        app.Click(app.stage.Find<AppSettingsWindow>()!.autoFireToggle);
        app.Tap(Key.Escape);
        Assert.Null(app.stage.Find<AppSettingsWindow>());

        app.Restart();
        // One click has to turn auto fire off, so the test relies on it being on in a new profile.
        Assert.False(app.features.settings.GetAutoFire());
    }
}
