/*
 * Lets the player pick a number from one up to the stack's full count and hands it to the callback
 * given to Show, which does the removing.
 */
using VelkasShared.AppCommon.Data;

namespace Velkas.Client.App.Inventory;

/// <summary>Asks how many of a stack to throw away.</summary>
public sealed class DeleteInventoryItemsPopup : InventoryPopup
{
    public Text itemCountText = null!;
    public Slider itemCountSlider = null!;
    public Button cancelButton = null!;

    Action<int>? onConfirm;

    public void Show(InventoryItemData item, Action<int> onConfirm)
    {
        this.onConfirm = onConfirm;
        itemCountSlider.minValue = 1;
        itemCountSlider.maxValue = item.count;
        itemCountSlider.value = item.count;
        // Written directly, so the text is right whether or not the assignments above raised
        // valueChanged.
        OnSliderValueChanged(item.count);
        ShowItem(item.id!, 1);
    }

    protected override void SetUp()
    {
        itemCountSlider.valueChanged += OnSliderValueChanged;
        cancelButton.clicked += Hide;
    }

    protected override void OnOkButtonTap()
    {
        var confirm = onConfirm;
        // Cleared before the call, so a second tap invokes nothing until Show stores a new
        // callback.
        onConfirm = null;
        confirm?.Invoke((int)itemCountSlider.value);
        Hide();
    }

    void OnSliderValueChanged(float value) => itemCountText.text = ((int)value).ToString();
}
