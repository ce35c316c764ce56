/*
 * Builds the debug console as a single template: a corner button and a dialog with two pages, of
 * which one or the other is visible. Two panels work on the same dialog, one for the cheats and
 * one for switching tabs, and get their controls through out arguments before they are attached.
 */
namespace Velkas.Content.Shell;

/// <summary>The testers' console of debug builds: a small button in the corner opens its pages.</summary>
static class DebugTemplates
{
    public static void Register(AssetCatalog catalog) => catalog.AddTemplate(TemplatePathApp.debugPanel, Console);

    static SceneObject Console()
    {
        var cheats = new DebugCheatsPanel();
        var tabs = new DebugTabsPanel();
        // Hidden at first. Tab buttons and pages are handed over below as two lists matched by
        // position, so a new page needs an entry at the same index in both.
        SceneObject window = Dialog("Debug", out Button close,
            Row(Button("About", out Button aboutTab), Button("Cheats", out Button cheatsTab), Spacer()),
            Column(
                Caption($"{AppInfo.ProductName} {AppInfo.Version}"),
                Caption("Saves and the log are in the data folder.")).As(out SceneObject aboutPage),
            Column(
                ActionButton("Win the match", out cheats.winGameButton),
                Row("Hero", Dropdown(out cheats.heroDropdown)),
                Row(Button("+10 cards", out cheats.addHeroCards), Button("+1 level", out cheats.addHeroLevel)),
                Button("Wipe progress and restart", out cheats.userProgressResetButton)).As(out SceneObject cheatsPage))
            .Hidden();
        (cheats.closeButton, tabs.tabButtons, tabs.tabContents) = (close, [aboutTab, cheatsTab], [aboutPage, cheatsPage]);

        SceneObject open = Button(Caption("Debug"), Theme.line, out Button opener).At(bottomLeft, Theme.Step, Theme.Step);
        // This handler and the next are exact opposites, so the way back in is there whenever the
        // window is closed.
        close.clicked += () => (window.isActive, open.isActive) = (false, true);
        opener.clicked += () => (window.isActive, open.isActive) = (true, false);
        // An order of 300 puts the console above the main UI canvas, which has 100.
        return Screen(open, window).Named("DebugConsole").With(new Canvas { sortOrder = 300 }).With(cheats).With(tabs);
    }
}
