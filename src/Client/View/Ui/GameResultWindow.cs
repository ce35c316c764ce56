/*
 * Shows the outcome of a match with the carried items and closes once. The caller hands over the
 * pool through Initialize, fills the window with SetupItems and makes it visible with Show. The
 * button, the back action and a released confirm key all end in Close, which hides the window and
 * disposes it. A closed window is therefore finished and not meant to be shown again.
 */
using Platform.Deterministic.Frames;
using Velkas.Client.View.Backpack;
using Velkas.Simulation.Looting;

namespace Velkas.Client.View.Ui;

/// <summary>A window with the match's verdict and the loot it brought. OK, Enter or the first gamepad button close it.</summary>
public sealed class GameResultWindow : ModalWindow
{
    public Button? closeButton;
    public SceneObject? completePanel;
    public SceneObject? failedPanel;
    public GameInventoryPanel? inventoryPanel;
    public bool okKeyState;
    public IViewsPool? viewsPool;

    bool bound;
    bool closed;

    public void Initialize(IViewsPool pool)
    {
        viewsPool = pool;
        Initialize();
        // Keeps a repeated call from subscribing the button twice, though the newly given pool is
        // still stored.
        if (bound)
            return;
        bound = true;
        closeButton?.clicked += OnCloseButtonTap;
        inventoryPanel?.Initialize(pool);
    }

    public void SetupItems(Frame frame, Inventory? inventory, bool success)
    {
        completePanel?.isActive = success;
        failedPanel?.isActive = !success;
        // Without an inventory the verdict still shows, and the item panel is emptied so that no
        // earlier loot remains.
        if (inventory is not { } carried)
        {
            inventoryPanel?.Clear();
            return;
        }

        FrameList<InventoryItem> items = frame.List(carried.items);
        inventoryPanel?.Setup(frame, items, items.count, carried.capacity);
    }

    public void Show() => sceneObject.isActive = true;

    public void Hide() => sceneObject.isActive = false;

    public void OnCloseButtonTap() => Close();

    public override void OnNativeBackButton() => Close();

    public override void Dispose()
    {
        if (isDisposed)
            return;
        closeButton?.clicked -= OnCloseButtonTap;
        inventoryPanel?.Clear();
        viewsPool = null;
        base.Dispose();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        okKeyState = false;
    }

    protected override void OnLateFrame()
    {
        // A window that is not the current one only logs an error here; its key handling still
        // runs.
        if (ZorvUi.instance?.windows is { } windows && windows.currentWindow != this)
            Log.Error($"Window invalid update ({sceneObject.name})");
        bool held = stage.devices.gamepad[GamepadButton.FaceBottom].isHeld || stage.devices.keyboard[Key.Enter].isHeld;
        // Closes on release, not on press: held in one frame and up in the next gives okKeyState
        // true and held false. The state is stored after the test so that it describes the
        // previous frame.
        if (okKeyState && !held)
            Close();
        okKeyState = held;
    }

    void Close()
    {
        // Guards against several close requests, such as a tap and a key release in the same
        // frame.
        if (closed)
            return;
        closed = true;
        Hide();
        Dispose();
    }
}
