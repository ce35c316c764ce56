/*
 * Checks the UI root: the order of layers, the window stack with its background, screens, input
 * blocking and the back key. Windows and screens are created from small image templates, and most
 * results are read as the names of a layer's active children, in sibling order. Showing a window
 * changes the stack at once, while disposing one takes effect in the next frame.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Assets;
using Platform.Scene.Ui;
using Zorv.Engine;

namespace Zorv.Tests.Engine;

public class UiRootTests : TestHost
{
    sealed class Dialog : ModalWindow
    {
        public int backs;

        public override void OnNativeBackButton() => backs++;
    }

    sealed class Page : UiScreen
    {
        public int backs;

        public override void OnNativeBackButton() => backs++;
    }

    /// <summary>
    /// The root carries an image, so the panel itself can be hit by a click. The created object
    /// bears the template's name, which the stack checks rely on.
    /// </summary>
    static ViewTemplate Panel(string name) => new(name, () => new SceneObject().Add<Image>().sceneObject);

    /// <summary>
    /// Children are listed in sibling order, lowest first, so the last name is the one on top.
    /// </summary>
    static string Shown(SceneObject parent) => string.Join(", ", parent.children.Where(child => child.isActive));

    static string windowStack => Shown(ui.GetLayer(UiLayerId.Windows).sceneObject);

    [Fact]
    public void Layers_stack_by_id_whatever_the_order_of_first_use()
    {
        // Asked for out of order on purpose. Windows is in the expected list without being asked
        // for here, because it already exists.
        foreach (var id in new[] { UiLayerId.Overlay2, UiLayerId.Default, UiLayerId.Drag, UiLayerId.SceneUI, UiLayerId.Overlay })
            ui.GetLayer(id);
        Assert.Equal("SceneUI, Default, Windows, Drag, Overlay, Overlay2", Shown(ui.sceneObject));
    }

    [Fact]
    public void The_background_always_lies_right_below_the_top_window()
    {
        var changes = 0;
        ui.windows.onModalWindowChanged += () => changes++;
        var a = ModalWindow.Create<Dialog>(Panel("A"));
        var b = ModalWindow.Create<Dialog>(Panel("B"));
        Assert.Equal("A, UI Splash, B", windowStack);

        a.sceneObject.isActive = false;
        // Showing a window again puts it on top, and the background moves along to lie just below
        // it.
        a.sceneObject.isActive = true;
        Assert.Equal("B, UI Splash, A", windowStack);

        a.Dispose();
        // A disposed window stays current until the frame that destroys it has run.
        Assert.Same(a, ui.windows.currentWindow);
        Run();
        Assert.Equal("UI Splash, B", windowStack);

        b.Dispose();
        Run();
        // Six changes match two windows shown, one hidden and shown again, and two disposed.
        Assert.Equal(("", 6), (windowStack, changes));
    }

    [Fact]
    public void A_click_beside_the_top_window_reaches_it_alone_even_above_a_scene_canvas_and_unless_blocked()
    {
        var heard = "";
        new SceneObject("Hud").Add<Canvas>().sceneObject.Add<Image>();
        ModalWindow.Create<Dialog>(Panel("Lower")).onOutsideClick = () => heard += "lower ";
        ModalWindow.Create<Dialog>(Panel("Top")).onOutsideClick = () => heard += "top ";

        // The centre lies on the windows themselves, so this click is not outside. The next one is
        // outside but falls while input is blocked.
        Click(screenCenter);
        ui.uiBlocker.Block();
        Click(Vector2.One);
        Assert.Equal("", heard);

        ui.uiBlocker.Unblock();
        Click(Vector2.One);
        Assert.Equal("top ", heard);
    }

    [Fact]
    public void The_back_key_goes_to_the_top_window_or_else_the_screen()
    {
        // With neither a window nor a screen open the key must do nothing, and above all log no
        // error, which would fail the test on disposal.
        TapBack();
        var page = UiScreen.Create<Page>(Panel("Page"));
        ui.screens.GotoScreen(page);
        TapBack();
        var (lower, top) = (ModalWindow.Create<Dialog>(Panel("A")), ModalWindow.Create<Dialog>(Panel("B")));
        TapBack();

        Assert.Equal((1, 0, 1), (page.backs, lower.backs, top.backs));
    }

    [Fact]
    public void A_window_initialized_while_shown_stays_off_the_stack_and_hiding_it_is_an_error()
    {
        var window = ModalWindow.Create<Dialog>(Panel("Early"), initialize: false);
        // The panel is already active by now, so no activation follows that would put it on the
        // stack. Hiding it then finds it missing there, which is the error taken below.
        window.Initialize();
        Assert.Null(ui.windows.currentWindow);

        window.sceneObject.isActive = false;
        Assert.Single(TakeLog(LogLevel.Error));
    }

    [Fact]
    public void Screens_swap_with_an_event_on_either_side_and_events_forget_destroyed_screens()
    {
        var heard = new List<ScreenEvent>();
        var (home, shop) = (UiScreen.Create<Page>(Panel("Home")), UiScreen.Create<Page>(Panel("Shop")));
        ui.screens.GotoScreen(home);
        // Added after the first screen is shown, so only the events from the swap onwards are
        // heard.
        ui.screens.events.AddAnyEventListener(e => heard.Add((ScreenEvent)e));

        ui.screens.GotoScreen(shop);
        Assert.Equal("Shop", Shown(ui.GetLayer(UiLayerId.Screens).sceneObject));
        // Must be read before home is disposed: the same event object gives null for it
        // afterwards, so events do not keep destroyed screens reachable.
        Assert.Same(home, heard[0].prevScreen);
        home.Dispose();
        stage.screenSize /= 2;
        Run(2);

        Assert.Equal([30001, 30002, 30003], heard.Select(e => e.eventType));
        Assert.Equal((shop, null), (heard[0].screen, heard[0].prevScreen));
    }

    [Theory]
    [InlineData("+ + -a", true), InlineData("- +", false), InlineData("+a +a +a !a", false), InlineData("+a +a + -a !a !a", true)]
    public void The_blocker_counts_its_total_apart_from_the_owners(string calls, bool blocks)
    {
        var blocker = ui.uiBlocker;
        var actions = new Dictionary<char, Action<object?>>
        {
            ['+'] = blocker.Block,
            ['-'] = blocker.Unblock,
            ['!'] = blocker.UnblockAll,
        };
        foreach (var call in calls.Split(' '))
            actions[call[0]](call.Length > 1 ? this : null);
        Run();

        Assert.Equal((blocks, blocks), (blocker.isBlocked, ui.isMouseOverGui));
    }

    [Fact]
    public void A_missing_template_or_factory_is_reported_by_name()
    {
        Assert.Contains("Dialog", Assert.ThrowsAny<Exception>(() => ModalWindow.Create<Dialog>(null)).Message);
        // An unset factory gives null and a logged error, whereas a missing template throws.
        Assert.Null(StandardWindows.instance!.ShowYesNoWindow("Leave", "Sure?"));
        Assert.Equal(["createYesNoWindowFunc is not set"], TakeLog(LogLevel.Error));
    }

    [Fact]
    public void A_safe_area_fills_its_canvas_and_stays_put_without_one()
    {
        var (inside, loose) = (new SceneObject("", ui.sceneObject).Add<SafeArea>(), new SceneObject().Add<SafeArea>());
        Run();
        // Without a canvas above it the area keeps its own size of 100 by 100.
        Assert.Equal((Canvas.referenceSize, new Vector2(100)), (inside.rect.size, loose.rect.size));
    }
}
