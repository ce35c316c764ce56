namespace Velkas.Client.App.HeroesUi;

/// <summary>The list of heroes, which takes back a card dragged out of the deck.</summary>
public sealed class HeroesListDropTarget : Component, IDropTarget
{
    public event Action<DraggableHeroCard>? onDrop;

    public void OnDrop(Pointer pointer)
    {
        if (pointer.dragged?.Get<DraggableHeroCard>() is { } card)
            onDrop?.Invoke(card);
    }

    public void ClearListeners() => onDrop = null;
}
