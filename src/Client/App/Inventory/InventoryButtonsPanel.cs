/*
 * Relays clicks on the inventory's action buttons as events and lets the owner switch each button
 * on or off. It keeps no record of the selection or the items, so the owner decides which actions
 * are possible and sets the buttons again when that changes. Initialize must run before a tap can
 * raise anything.
 */
namespace Velkas.Client.App.Inventory;

/// <summary>The action buttons under an inventory: each raises its own event, and each can be switched off.</summary>
public sealed class InventoryButtonsPanel : UiElement
{
    public Button useButton = null!, infoButton = null!, takeOneButton = null!;
    public Button throwAwayButton = null!, moveAllButton = null!, takeAllButton = null!;

    public event Action? onUseButtonTap;
    public event Action? onInfoButtonTap;
    public event Action? onTakeOneButtonTap;
    public event Action? onThrowAwayButtonTap;
    public event Action? onMoveAllButtonTap;
    public event Action? onTakeAllButtonTap;

    public override bool Initialize()
    {
        // The handlers are attached only when the base call succeeds; attaching them again would
        // raise each event twice per tap.
        if (!base.Initialize())
            return false;
        useButton.clicked += () => onUseButtonTap?.Invoke();
        infoButton.clicked += () => onInfoButtonTap?.Invoke();
        takeOneButton.clicked += () => onTakeOneButtonTap?.Invoke();
        throwAwayButton.clicked += () => onThrowAwayButtonTap?.Invoke();
        moveAllButton.clicked += () => onMoveAllButtonTap?.Invoke();
        takeAllButton.clicked += () => onTakeAllButtonTap?.Invoke();
        return true;
    }

    /// <summary>
    /// Changes only whether the button takes clicks; the scene object's active state is left alone.
    /// </summary>
    public void SetUseButtonActive(bool active) => useButton.isClickable = active;

    public void SetInfoButtonActive(bool active) => infoButton.isClickable = active;

    public void SetTakeOneButtonActive(bool active) => takeOneButton.isClickable = active;

    public void SetThrowAwayButtonActive(bool active) => throwAwayButton.isClickable = active;

    public void SetMoveAllButtonActive(bool active) => moveAllButton.isClickable = active;

    public void SetTakeAllButtonActive(bool active) => takeAllButton.isClickable = active;
}
