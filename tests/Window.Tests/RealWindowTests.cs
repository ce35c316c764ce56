/*
 * Drives the sample game through RunningGame: xdotool sends real input, questions on standard
 * input read the game's state, and screenshots show what was drawn. Input reaches the game some
 * time after xdotool returns, so counts are polled with Expect rather than asked once. Every test
 * starts a process of its own and shares no state with the others. The last one starts the process
 * without the harness, because the harness always brings a display.
 */
using Window.Tests.Harness;

namespace Window.Tests;

public class RealWindowTests
{
    /// <summary>
    /// 12 ms is shorter than a 60 Hz frame of 16.7 ms, so press and release can both fall within
    /// one frame. The space at the end matters, as these strings are joined into one command chain.
    /// </summary>
    const string ShortClick = "mousedown 1 sleep 0.012 mouseup 1 ";
    /// <summary>
    /// The zero delays keep xdotool from adding its own pause to the 12 ms.
    /// </summary>
    const string ShortTap = "keydown --delay 0 space sleep 0.012 keyup --delay 0 space ";

    [WindowTheory]
    [InlineData(1280, 720), InlineData(1920, 1080)]
    public void A_button_in_a_modal_window_is_clicked_in_front_of_a_sunlit_scene(int width, int height)
    {
        using var game = new RunningGame();
        Assert.Equal(new Vector2(1280, 720), game.Locate("size"));
        game.Resize(width, height);
        // Asked only after the resize, so that the point belongs to the new window size.
        var button = game.Locate("button");
        game.PointAt(button);
        game.Do("click 1");
        game.Expect("clicks", 1);

        var picture = game.Capture($"window-{height}");
        Assert.Equal(new Vector2(width, height), picture.size);
        var screen = new Rect(0, 0, width, height);
        // The divisions are whole numbers: at height 720 amber is sought within 90 pixels of the
        // button, and its middle may lie at most 14 away.
        Assert.InRange(Vector2.Distance(picture.Find(IsAmber, Around(button, height / 8)), button), 0, height / 50);
        // East is to the right in this view, so at width 1280 the red beacon lies beyond x 896 and
        // the cyan one before 384.
        Assert.InRange(picture.Find(IsRed, screen).X, width * 0.7f, width);
        Assert.InRange(picture.Find(IsCyan, screen).X, 0, width * 0.3f);

        // Both points lie on the same sand, so the ratio of their reds measures the light and not
        // the ground's colour.
        var (shaded, sunny) = (picture[game.Locate("shadedGround")], picture[game.Locate("sunnyGround")]);
        Assert.InRange(shaded.r / sunny.r, 0.4f, 0.7f);
        Assert.True(shaded.b / shaded.r > sunny.b / sunny.r, "Shade is cooler than sunlight");
        // Rows count upward, so at height 720 these are rows 718 and 612, both in the sky.
        var (high, low) = (picture[new Vector2(10, height - 2)], picture[new Vector2(10, height * 0.85f)]);
        Assert.True(high.r < low.r && high.b > high.r, "The sky deepens to blue overhead");

        var map = game.Locate("map");
        // Measured from the map's own point, where positive X is east and positive Y north.
        var beaconOnMap = picture.Find(IsRed, Around(map, height / 6)) - map;
        Assert.True(beaconOnMap is { X: > 10, Y: > 10 }, $"The north-eastern beacon is at {beaconOnMap} on the map");

        Assert.Equal(0, game.Quit());
        Assert.Empty(game.errors);
    }

    /// <summary>
    /// xdotool holds each press for 12 ms of real time, and a machine busy enough can leave the game unscheduled for all of
    /// it; so this one, alone of the window tests, is tried once more when it fails, and the run says so.
    /// </summary>
    [RetriedWindowTheory]
    [InlineData(0), InlineData(150)]
    public void Short_clicks_and_taps_are_never_lost(int extraFrameMilliseconds)
    {
        using var game = new RunningGame();
        game.PointAt(game.Locate("button"));
        // One click, one tap and the pause take about 77 ms, so with 150 ms more per frame several
        // presses land in the same frame.
        game.Ask($"slow {extraFrameMilliseconds}");

        // In bursts, because a stage keeps only so many presses waiting, however slow the machine makes its frames.
        const int Burst = 5;
        // The game's counts are running totals, so 5, 10, 15 and 20 are expected in turn, and a
        // burst is fully handled before the next is sent.
        for (var sent = Burst; sent <= 20; sent += Burst)
        {
            game.Do(string.Concat(Enumerable.Repeat(ShortClick + ShortTap + "sleep 0.053 ", Burst)));
            game.Expect("clicks", sent);
            game.Expect("taps", sent);
        }
    }

    [WindowFact]
    public void The_game_outlives_a_faulty_callback_and_lets_go_of_keys_when_the_focus_leaves()
    {
        using var game = new RunningGame();
        game.Ask("fail");
        // Space is pressed but never released by xdotool. The one tap expected below can only be
        // completed by the loss of focus, when window 0, which is none, receives it.
        game.Do("key Escape keydown space windowfocus 0");
        game.Expect("taps", 1);

        Assert.Equal(0, game.Quit());
        Assert.Contains(game.errors, error => error.Contains("A faulty callback"));
    }

    [WindowTheory]
    [InlineData(Signals.Terminate, "SIGTERM"), InlineData(Signals.Interrupt, "SIGINT"), InlineData(Signals.Hangup, "SIGHUP")]
    public void A_signal_to_end_ends_the_game_as_closing_its_window_does(int signal, string name)
    {
        using var game = new RunningGame();
        game.Signal(signal);

        Assert.Equal(0, game.WaitForEnd());
        // Compares the whole filtered sequence, so a missing, repeated or reordered line fails.
        Assert.Equal(
            [$"log Info {name}: ending as when the window is closed", "log Info The stage quits"],
            game.logged.Where(line => line.Contains(name) || line.Contains("quits")));
        Assert.Empty(game.errors);
    }

    /// <summary>
    /// A process ended by a signal is reported as 128 plus its number: 143 for the first case and
    /// 130 for the second.
    /// </summary>
    [WindowTheory]
    [InlineData(false, 128 + Signals.Terminate, "The game did not end within 10 s of SIGTERM")]
    [InlineData(true, 128 + Signals.Interrupt, "SIGINT came while the game was ending after SIGTERM")]
    public void A_game_that_hangs_is_ended_all_the_same_after_a_while_or_at_a_second_signal(bool again, int exitCode, string why)
    {
        using var game = new RunningGame();
        game.Ask("hang");
        game.Signal(Signals.Terminate);
        if (again)
        {
            // The second signal waits until the first is known to have arrived; sent together,
            // they could be handled in the other order.
            game.WaitForLog("log Info Asked to end while hanging");
            game.Signal(Signals.Interrupt);
        }

        Assert.Equal(exitCode, game.WaitForEnd());
        Assert.Contains(game.errors, error => error.Contains(why));
        Assert.DoesNotContain("log Info The stage quits", game.logged);
    }

    [WindowTheory]
    [InlineData(null, "there is no display"), InlineData(":31999", "\":31999\" cannot be reached")]
    public async Task Without_a_display_the_game_says_so_in_one_line_and_fails(string? display, string explanation)
    {
        using var game = RunningGame.Start(display);
        // This process is asked nothing, so its input is closed at once.
        game.StandardInput.Close();
        var output = await game.StandardError.ReadToEndAsync() + await game.StandardOutput.ReadToEndAsync();
        await game.WaitForExitAsync();

        Assert.Equal(1, game.ExitCode);
        // Both streams are joined first, so the explanation must be the only line printed on
        // either.
        Assert.Contains(explanation, Assert.Single(output.Trim().Split('\n')));
    }

    static Rect Around(Vector2 centre, int reach) => Rect.Between(centre - new Vector2(reach), centre + new Vector2(reach));

    /// <summary>
    /// The difference also rules out paler tones: red 0.92 with blue 0.4 passes the limits but
    /// differs by only 0.52.
    /// </summary>
    static bool IsAmber(Color color) => color is { r: > 0.9f, g: > 0.6f, b: < 0.45f } && color.r - color.b > 0.55f;

    /// <summary>
    /// A ratio holds in shade as well as in sun, and the floor keeps out near-black pixels, where
    /// ratios mean little. The beacon's tint has 240 red to 48 green, five to one.
    /// </summary>
    static bool IsRed(Color color) => color.r > 0.25f && color.r > color.g * 3;

    static bool IsCyan(Color color) => color.b > 0.25f && color.g > color.r * 3;
}
