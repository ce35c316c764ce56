/*
 * Registers the application's two scenes, its splash screens, the home screen with its resource
 * bar, and the common windows. Each factory creates a new view, and the builder method fills that
 * view's fields through out arguments before With attaches it. The message, question and wait
 * windows all go through Standard and differ only in their buttons.
 */
namespace Velkas.Content.Shell;

/// <summary>The two application scenes, the home screen and the standard windows.</summary>
static class ShellTemplates
{
    const float Margin = 3 * Theme.Step;

    /// <summary>
    /// The factories run only when a template is asked for, so registering creates no objects and
    /// the order of these lines does not matter.
    /// </summary>
    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(BootstrapLoader.SceneAddress, () => new SceneObject().With(new BootstrapLoader()));
        catalog.AddTemplate(BootstrapLoader.MainSceneAddress, MainScene);
        catalog.AddTemplate("Error", () => Icon(Glyphs.warning, 96).Tinted(Theme.danger));
        catalog.AddTemplate(TemplatePathApp.startLoadingSplash, () => StartSplash(new()));
        catalog.AddTemplate(TemplatePathApp.loadingSplash, () => Screen().With(new SimpleLoadingSplashAnimation { fadeColor = Theme.ink }));
        catalog.AddTemplate(TemplatePathApp.appVersionPanel, () => Version(new()));
        catalog.AddTemplate(TemplatePathApp.homeUi, () => Home(new()));
        catalog.AddTemplate(TemplatePathApp.topPanel, () => ResourceBar(new()));
        catalog.AddTemplate(TemplatePathApp.settingsWindow, () => Settings(new()));
        catalog.AddTemplate(TemplatePathApp.standardMessagePopup, () => Message(new()));
        catalog.AddTemplate(TemplatePathApp.standardYesNoPopup, () => YesNo(new()));
        catalog.AddTemplate(TemplatePathApp.standardWaitPopup, () => Waiting(new()));
    }

    /// <summary>
    /// The UI canvas is a child of the object that carries VelkasApp. Its order of 100 leaves room
    /// above it for canvases such as the debug console.
    /// </summary>
    static SceneObject MainScene() =>
        new SceneObject().Holding(
            new SceneObject("World camera").With(new Camera { isMain = true, background = Theme.ink }),
            new SceneObject("App").With(new VelkasApp()).Holding(Box().Named("UI").With(new Canvas { sortOrder = 100 })));

    /// <summary>
    /// The picture takes hits, so nothing beneath the splash can be clicked. The canvas group
    /// belongs to the whole screen, while the bar panel covers just the gauge and its text, so the
    /// two can be shown or faded separately.
    /// </summary>
    static SceneObject StartSplash(StartLoadingSplashAnimation splash) =>
        Screen(
            Picture(TitlePicture.sprite, Color.white).Stretched().TakingHits(),
            Label("V E L K A S", 150).Bold().Outlined().At(middle, 0, 220),
            Column(Gauge(out splash.progressBar, Theme.action).Wide(640), Label(out splash.progressText))
                .At(bottom, 0, 72).As(out splash.progressBarPanel))
        .As(out splash.canvasGroup).With(splash);

    static SceneObject Version(AppVersionPanel panel) =>
        Caption(out panel.buildNumberLabel).Outlined().At(bottomRight, -Theme.Step, 0).With(panel);

    static SceneObject Home(HomeUi home) =>
        Screen(GlyphButton(Glyphs.gear, out home.settingsButton).At(topRight, -Margin, -Margin)).With(home);

    /// <summary>
    /// Sits 14 steps in from the right, clear of the settings button that Home puts in the same
    /// corner. The cooldown label is a child of the fuel counter and hangs 30 below it, so it moves
    /// and hides along with it.
    /// </summary>
    static SceneObject ResourceBar(TopPanel bar) =>
        Row(
            Counter(Glyphs.star, Theme.action, out bar.bitsValueText, out bar.bitsButton).As(out bar.bitsPanel),
            Counter(Glyphs.bolt, Theme.ally, out bar.energyValueText, out bar.energyButton).As(out bar.energyPanel),
            Counter(Glyphs.fuel, Theme.danger, out bar.fuelValueText, out bar.fuelButton).As(out bar.fuelPanel)
                .Holding(Label(out bar.fuelAddCooldown, size: Theme.SmallestSize).Outlined().At(bottom, 0, -30)))
        .At(topRight, -14 * Theme.Step, -Margin).With(bar);

    /// <summary>
    /// The width is fixed, with the icon held to the left and the number to the right, so a growing
    /// value does not shift the counters beside it.
    /// </summary>
    static SceneObject Counter(Sprite glyph, Color color, out Text value, out Button button) =>
        Pressable(
            Picture(Theme.controlFace, Theme.panel).Holding(
                Icon(glyph).Tinted(color).At(left, 2 * Theme.Step),
                Label(out value, "0").Bold().At(right, -Margin)),
            out button).Sized(176, 8 * Theme.Step);

    static SceneObject Settings(AppSettingsWindow window) =>
        Dialog("Settings", out window.closeButton,
            Row("Auto fire", Toggle(out window.autoFireToggle)),
            Row("Region", Dropdown(out window.regionDropdown)))
        .With(window);

    // Enter answers OK and Yes, Escape answers No; the keys stand on the outer side of their buttons.
    static SceneObject Message(MessageWindow window) => Standard(window, ActionButton("OK", out window.okButton), KeyLabel("Enter"));

    static SceneObject YesNo(YesNoWindow window) =>
        Standard(window, KeyLabel("Esc"), Button("No", out window.noButton), ActionButton("Yes", out window.yesButton), KeyLabel("Enter"));

    static SceneObject Waiting(WaitWindow window) => Standard(window, Button("Cancel", out window.cancelButton));

    /// <summary>
    /// Takes the base window type, so title and description are bound in one place. Callers bind
    /// their own buttons while building the arguments, before the window is attached. The spacers
    /// keep any number of buttons centred.
    /// </summary>
    static SceneObject Standard(StandardWindow window, params SceneObject[] buttons) =>
        Window(Theme.DialogWidth,
            Title(out window.titleText),
            Paragraph(out window.descriptionText),
            Row([Spacer(), .. buttons, Spacer()]))
        .With(window);
}
