/*
 * Mirrors the player's unit list as a row of pooled portrait buttons, where button i stands for
 * unit i. UpdateSquad refreshes each portrait from the frame, adds missing buttons and returns
 * surplus ones. Each button is given its unit and a shared callback, and a touch reaches
 * OnHeroButtonUp, which checks the choice and sends a command. The highlight moves only when a
 * later frame names the new controlled unit.
 */
using Platform.Deterministic.Frames;
using Platform.SceneLink;
using Velkas.Simulation.Commands;
using Velkas.Simulation.Damage;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;

namespace Velkas.Client.View.Ui;

/// <summary>The squad's portraits in the order of the player's unit list. A touch on one takes control of that member.</summary>
public sealed class SquadPanel : UiElement
{
    public const float otherMemberScale = 0.8f;

    public LayoutRect itemContainer = null!;
    public List<UnitUiElement> items = [];
    public GameView? gameView;
    public IViewsPool? viewsPool;

    /// <summary>
    /// One delegate is kept for all buttons, since passing the method itself would create a new one
    /// for every portrait on each update. It is set in the constructor because a field initializer
    /// cannot refer to the instance.
    /// </summary>
    readonly Action<EntityId> onHeroButtonUp;

    public SquadPanel() => onHeroButtonUp = OnHeroButtonUp;

    public void Initialize(GameView view)
    {
        gameView = view;
        viewsPool = view.viewsPool;
    }

    public void UpdateSquad(Frame frame)
    {
        if (viewsPool == null)
            return;
        EntityId player = gameView?.localPlayerUiController?.playerEntity ?? EntityId.none;
        bool hasController = frame.TryGet(player, out PlayerController controller);
        // With no controller or no allocated list the count is 0, so the loop is skipped and all
        // portraits go back to the pool.
        FrameList<EntityId>? units = hasController && controller.units.isAllocated ? frame.List(controller.units) : null;
        int count = units?.count ?? 0;
        for (int i = 0; i < count; i++)
        {
            EntityId unit = units![i];
            UnitConfig? config = frame.TryGet(unit, out Unit shown) ? frame.Find(shown.config) : null;
            bool hasHealth = frame.TryGet(unit, out Health health);
            if (items.Count <= i)
            {
                SceneObject made = viewsPool.Take(TemplatePathGame.unitUiElement);
                made.SetParent(itemContainer.sceneObject);
                made.localPosition = Vector3.Zero;
                UnitUiElement button = made.GetOrAdd<UnitUiElement>();
                button.Initialize(viewsPool);
                items.Add(button);
            }

            UnitUiElement item = items[i];
            // A missing unit, a missing configuration or an empty icon name gives null, not a path
            // made of the folder alone.
            item.SetIcon(config is { icon: not "" } ? TemplatePathGame.unitIconsFolder + config.icon : null);
            item.SetDeadState(frame.Has<DeadMarker>(unit));
            // A unit without health is shown as 0 of 0.
            item.SetHealth(hasHealth ? health.health.ToFloat() : 0, hasHealth ? health.healthMax.ToFloat() : 0);
            bool controlled = unit == controller.controlEntity;
            item.SetHighlight(controlled);
            item.sceneObject.localScale = new Vector3(controlled ? 1 : otherMemberScale);
            item.SetButtonAction(unit, onHeroButtonUp);
        }

        // Trims from the end: going from 5 units to 3 removes buttons 4 and 3. Each is reset
        // before its release, while the pool that lent it is still at hand.
        while (items.Count > count)
        {
            UnitUiElement last = items[^1];
            items.RemoveAt(items.Count - 1);
            last.ResetObject();
            viewsPool.Release(TemplatePathGame.unitUiElement, last.sceneObject);
        }
    }

    /// <summary>Judged on the verified frame. A dead member can be chosen too.</summary>
    public void OnHeroButtonUp(EntityId entity)
    {
        if (entity.isNone || Session.runner is not { isRunning: true } runner)
            return;
        Frame frame = runner.game.verifiedFrame;
        EntityId player = gameView?.localPlayerUiController?.playerEntity ?? EntityId.none;
        // Choosing the unit already under control sends nothing. The entity must also be in the
        // list now, since the portrait may have been drawn from a different frame.
        if (!frame.TryGet(player, out PlayerController controller) || controller.controlEntity == entity
            || !frame.List(controller.units).Contains(entity))
            return;
        runner.game.SendCommand(new SetControlUnitCommand { playerEntity = player, controlEntity = entity });
    }
}
