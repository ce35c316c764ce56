/*
 * Drives the loading splash frame by frame through a TestApp to pin down when its callback fires,
 * what keeps it open, and how a newer splash replaces one still showing.
 */
using Velkas.Client.App.LoadingSplash;

namespace Velkas.Client.Tests.App.LoadingSplash;

public class LoadingSplashTests
{
    [Fact]
    public void A_splash_covers_the_screen_calls_back_once_and_stays_until_it_may_close()
    {
        using var app = new TestApp();
        LoadingSplashFeature splash = app.features.loadingSplash;
        var (expanded, mayClose) = (0, false);
        splash.ShowSplash(splash.defaultLoadingSplashAnimation, () => expanded++, () => mayClose);
        app.PlayUntil(splash.IsExpanded);
        // A further second with mayClose still false shows that the splash neither repeats its
        // callback nor leaves on its own.
        app.Play(1);
        Assert.Equal(1, expanded);
        Assert.True(splash.IsExpanded());

        mayClose = true;
        app.PlayUntil(() => !splash.IsAnimating());
        Assert.Equal(1, expanded);
    }

    [Fact]
    public void A_splash_shown_over_another_completes_the_first_and_starts_covered()
    {
        using var app = new TestApp();
        LoadingSplashFeature splash = app.features.loadingSplash;
        List<string> calls = [];
        splash.ShowSplash(splash.defaultLoadingSplashAnimation, () => calls.Add("first"), () => false);
        app.Step();
        // No frame runs between this call and the next assert, so the first callback must fire
        // inside ShowSplash itself, even though the first splash was never allowed to close.
        splash.ShowSplash(splash.startLoadingSplashAnimation, () => calls.Add("second"), () => true);
        Assert.Equal("first", calls.FirstOrDefault());
        app.PlayUntil(() => !splash.IsAnimating());
        Assert.Equal(["first", "second"], calls);
    }
}
