/*
 * Hands a dropped hero card, along with the slot itself, to onDrop and ignores drops that carry no
 * DraggableHeroCard. HeroesWindow numbers each slot through Setup.
 */
namespace Velkas.Client.App.HeroesUi;

/// <summary>A deck slot that takes a dropped hero card.</summary>
public sealed class HeroDeckSlotDropTarget : Component, IDropTarget
{
    public int slotIndex = -1;

    public event Action<DraggableHeroCard, HeroDeckSlotDropTarget>? onDrop;

    public void Setup(int index) => slotIndex = index;

    public void OnDrop(Pointer pointer)
    {
        if (pointer.dragged?.Get<DraggableHeroCard>() is { } card)
            onDrop?.Invoke(card, this);
    }

    public void ClearListeners() => onDrop = null;
}
