/*
 * Opens the settings window by its button on the home screen and checks that the stored settings
 * change only when the player picks something, and that Escape and Enter both close it.
 */
using Platform.Scene;
using Platform.Scene.Input;
using Velkas.Client.App.Settings;
using VelkasShared.StaticApp;

namespace Velkas.Client.Tests.App.Settings;

public class AppSettingsWindowTests
{
    /// <summary>
    /// Expects the home screen to be clickable, so a window opened earlier has to be closed first.
    /// </summary>
    static AppSettingsWindow Open(TestApp app)
    {
        app.Click(app.features.home.homeUi.settingsButton);
        return app.stage.Find<AppSettingsWindow>()!;
    }

    [Fact]
    public void Opening_writes_nothing_and_a_chosen_row_stores_its_id()
    {
        using var app = new TestApp();
        SettingsFeature settings = app.features.settings;
        Assert.Equal((true, ""), (settings.GetAutoFire(), settings.GetRegion()));
        AppSettingsWindow window = Open(app);
        Assert.Equal((true, 0, "Auto Select"), (window.autoFireToggle.isOn, window.regionDropdown.value, window.regionDropdown.options[0]));
        Assert.Equal(MagicNumbersApp.regions.Length, window.regionDropdown.options.Count);
        app.Tap(Key.Escape);

        // A region from an older table is kept, and no row shows it.
        settings.SetRegion("old");
        window = Open(app);
        Assert.Equal(-1, window.regionDropdown.value);
        app.Tap(Key.Escape);
        // Opening and closing left "old" in place: a dropdown at -1 must not write a row of its
        // own back into the settings.
        Assert.Equal((true, "old"), (settings.GetAutoFire(), settings.GetRegion()));

        window = Open(app);
        // What gets stored is the id of the row, not its index, so this line relies on "eu" being
        // at index 5 of the region table.
        window.regionDropdown.Choose(5);
        Assert.Equal("eu", settings.GetRegion());
        window.regionDropdown.Choose(0);
        Assert.Equal("", settings.GetRegion());
        app.Tap(Key.Enter);
        Assert.Null(app.stage.Find<AppSettingsWindow>());
    }
}
