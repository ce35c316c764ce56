/*
 * Keeps a row of pooled buttons in step with the abilities of the unit the local player controls.
 * UpdateAbilities goes from the player entity to its controller, the controlled unit and that
 * unit's inventory, then fills, adds or returns buttons to match. Initialize has to run first,
 * since without its pool an update does nothing. The remaining methods pass aim and press queries
 * to the first two buttons, or show, hide and block the row. Their indexes count buttons in the
 * list, not ability slots.
 */
using Platform.Deterministic.Frames;
using Platform.SceneLink;
using Velkas.Simulation.Abilities;
using Velkas.Simulation.Players;

namespace Velkas.Client.View.Ui;

/// <summary>
/// The row of ability buttons of the controlled unit, one per ability whose configuration resolves, in slot order.
/// Only the first two buttons aim and answer the look queries.
/// </summary>
public sealed class AbilitiesPanel : UiElement
{
    public LayoutRect itemContainer = null!;
    public List<AbilityUiElement> items = [];
    public GameView? gameView;
    public IViewsPool? viewsPool;

    /// <summary>The keys of the two buttons that the keyboard works.</summary>
    static readonly string[] abilityKeys = ["1", "2"];

    public void Initialize(GameView view)
    {
        gameView = view;
        viewsPool = view.viewsPool;
    }

    public void UpdateAbilities(Frame frame)
    {
        EntityId player = gameView?.localPlayerUiController?.playerEntity ?? EntityId.none;
        EntityId unit = frame.TryGet(player, out PlayerController controller) ? controller.controlEntity : EntityId.none;
        // With no pool, or no inventory on the controlled unit, the row stays as the last update
        // left it.
        if (viewsPool == null || !frame.TryGet(unit, out AbilityInventory inventory))
            return;
        int shown = 0;
        for (int slot = 0; slot < AbilitySlots.Length; slot++)
        {
            Ability ability = inventory.abilities[slot];
            // A slot without a configuration uses up no button, so later abilities move forward.
            // If only slots 0 and 2 resolve, they take buttons 0 and 1, and slot 2 gets the key
            // "2".
            if (frame.Find(ability.config) is not { } config)
                continue;
            // The list is at most one button short here, because each pass adds the one it needs
            // before moving on.
            if (items.Count <= shown)
            {
                SceneObject made = viewsPool.Take(TemplatePathGame.abilityUiElement);
                made.SetParent(itemContainer.sceneObject);
                made.localPosition = Vector3.Zero;
                made.localScale = Vector3.One;
                AbilityUiElement button = made.GetOrAdd<AbilityUiElement>();
                // The button needs the pool before SetIcon below, which borrows the icon from it.
                button.Initialize(viewsPool);
                items.Add(button);
            }

            AbilityUiElement item = items[shown];
            item.SetKey(shown < abilityKeys.Length ? abilityKeys[shown] : "");
            shown++;
            item.SetIcon(TemplatePathGame.abilityIconsFolder + config.icon);
            item.SetCooldown(ability.cooldown.ToFloat(), config.cooldown.ToFloat());
            item.SetUseJoystickButton(NeedsJoystickButton(config));
        }

        // Surplus buttons leave from the end, so the ones kept hold their positions. ResetObject
        // gives back the borrowed icon before the button itself returns to the pool.
        while (items.Count > shown)
        {
            AbilityUiElement last = items[^1];
            items.RemoveAt(items.Count - 1);
            last.ResetObject();
            viewsPool.Release(TemplatePathGame.abilityUiElement, last.sceneObject);
        }
    }

    /// <summary>
    /// The switch binds tighter than the &amp;&amp;, so a null configuration gives false without
    /// reading the targeting mode. Modes other than the two listed get the stick only if they use
    /// the aim marker.
    /// </summary>
    public static bool NeedsJoystickButton(AbilityConfig? config) => config != null && config.targeting.mode switch
    {
        AbilityTargetingMode.Direction or AbilityTargetingMode.PointOrEntity => true,
        _ => config.useAimLookMarker,
    };

    public static CanvasGroup GetOrAddCanvasGroup(SceneObject target) => target.GetOrAdd<CanvasGroup>();

    public bool IsAbilityButtonPressed(int index) => At(index)?.IsAbilityPressedForLook() ?? false;

    public bool IsAbilityDown(int index) => At(index)?.IsAbilityDown() ?? false;

    public bool IsAbilityTouchStyleLookActive(int index) => At(index)?.IsAbilityTouchStyleLookActive() ?? false;

    /// <summary>
    /// The first button wins if both are active. The active check is false for a missing button, so
    /// the direct indexing stays within the list.
    /// </summary>
    public Vector2 GetActiveAbilityTouchStyleLookInput() =>
        IsAbilityTouchStyleLookActive(0) ? items[0].GetAbilityTouchStyleLookInput()
        : IsAbilityTouchStyleLookActive(1) ? items[1].GetAbilityTouchStyleLookInput()
        : Vector2.Zero;

    /// <summary>Both buttons' flags are consumed, whichever was set.</summary>
    public bool ConsumeAnyAbilityCancelOnRelease()
    {
        // Both results are taken into locals first, because a direct || would skip the second call
        // once the first gave true and leave that flag set.
        bool first = At(0)?.ConsumeCancelOnRelease() ?? false;
        bool second = At(1)?.ConsumeCancelOnRelease() ?? false;
        return first || second;
    }

    public void ConsumeAnyAbilityReleaseFrameStates()
    {
        At(0)?.ConsumeReleaseFrameStates();
        At(1)?.ConsumeReleaseFrameStates();
    }

    /// <summary>
    /// Counts a press on a plain button too, while the touch-style check below is true only for
    /// buttons whose stick is enabled.
    /// </summary>
    public bool IsAnyAbilityJoystickActiveForLook() => IsAbilityButtonPressed(0) || IsAbilityButtonPressed(1);

    public bool IsAnyAbilityTouchStyleLookActive() => IsAbilityTouchStyleLookActive(0) || IsAbilityTouchStyleLookActive(1);

    /// <summary>
    /// Gives -1 when neither button is aiming.
    /// </summary>
    public int GetAimAbilityIndex() => IsAbilityTouchStyleLookActive(0) ? 0 : IsAbilityTouchStyleLookActive(1) ? 1 : -1;

    /// <summary>
    /// While aiming, only the button at the given index stays visible, so -1 hides the whole row.
    /// With aiming off, the index has no effect.
    /// </summary>
    public void SetAbilitiesRootVisibilityForAim(bool aimActive, int aimAbilityIndex)
    {
        for (int i = 0; i < items.Count; i++)
            items[i].SetRootActive(!aimActive || i == aimAbilityIndex);
    }

    /// <summary>
    /// Makes every button pass the pointer through, or take it again. The button at <paramref name="excludeIndex"/> gets
    /// the same setting as the rest.
    /// </summary>
    public void SetAbilitiesRaycastBlocked(bool blocked, int excludeIndex)
    {
        foreach (AbilityUiElement item in items)
            GetOrAddCanvasGroup(item.sceneObject).takesHits = !blocked;
        if (At(excludeIndex) is { } excluded)
            GetOrAddCanvasGroup(excluded.sceneObject).takesHits = !blocked;
    }

    /// <summary>
    /// An index outside the list gives null, which the callers turn into false or no action, so
    /// they can ask about both buttons however many exist.
    /// </summary>
    AbilityUiElement? At(int index) => index >= 0 && index < items.Count ? items[index] : null;
}
