using Platform.Deterministic.Frames;
using Platform.Scene.Animation;
using Platform.SceneLink;
using Velkas.Simulation.Events;
using Velkas.Simulation.Looting;

namespace Velkas.Client.View.Entities;

/// <summary>Rattles a chest's lid while it is being opened and throws it open when it is.</summary>
public sealed class LootBoxEntityStateView : EntityStateView
{
    public const string openingParamName = "Interact";
    public const string openParamName = "Open";
    public const string openedParamName = "Opened";

    Animator? animator;

    public override void SetupObject(EntityView view, GameView? owner)
    {
        base.SetupObject(view, owner);
        SubscribeOwn<EventOnLootBoxOpening>(OnLootBoxOpening);
        SubscribeOwn<EventOnLootBoxOpened>(OnLootBoxOpened);
        animator = view.sceneObject.Get<BaseEntityView>()?.Animator;

        // A box opened before its view existed shows the open pose straight away.
        if (Session.frame is { } frame && frame.TryGet(view.entity, out LootBox box) && box.opened)
            animator?.SetTrigger(openedParamName);
    }

    public override void ResetObject()
    {
        Unsubscribe();
        base.ResetObject();
        animator = null;
    }

    public void OnLootBoxOpening(EventOnLootBoxOpening _) => animator?.SetTrigger(openingParamName);

    public void OnLootBoxOpened(EventOnLootBoxOpened _) => animator?.SetTrigger(openParamName);
}
