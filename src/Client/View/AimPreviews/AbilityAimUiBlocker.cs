using Velkas.Client.View.Ui;

namespace Velkas.Client.View.AimPreviews;

/// <summary>
/// While an ability button is dragged to aim, hides the look stick and the fire, jump and interact buttons, so that the
/// aiming thumb has the screen to itself; the other ability buttons hide too.
/// </summary>
public sealed class AbilityAimUiBlocker : Component
{
    public GameUi? ui;
    public CanvasGroup? lookJoystickCg;
    public CanvasGroup? fireButtonCg;
    public CanvasGroup? jumpButtonCg;
    public CanvasGroup? interactButtonCg;

    bool _aimBlocked;

    public void Apply(bool blocked)
    {
        foreach (CanvasGroup? group in (CanvasGroup?[])[lookJoystickCg, fireButtonCg, jumpButtonCg, interactButtonCg])
        {
            if (group == null)
                continue;
            group.alpha = blocked ? 0 : 1;
            group.takesHits = !blocked;
        }

        ui?.abilitiesPanel?.SetAbilitiesRootVisibilityForAim(blocked, ui.abilitiesPanel.GetAimAbilityIndex());
    }

    public void Restore() => Apply(false);

    protected override void OnCreated()
    {
        ui ??= sceneObject.Get<GameUi>();
        if (ui == null)
            return;
        lookJoystickCg ??= GroupOf(ui.lookJoystick);
        fireButtonCg ??= GroupOf(ui.fireButton);
        jumpButtonCg ??= GroupOf(ui.jumpButton);
        interactButtonCg ??= GroupOf(ui.interactButton);
    }

    protected override void OnFrame()
    {
        if (ui?.abilitiesPanel is not { } panel)
        {
            if (_aimBlocked)
                Apply(_aimBlocked = false);
            return;
        }

        bool blocked = panel.IsAnyAbilityTouchStyleLookActive();
        if (blocked != _aimBlocked)
            Apply(_aimBlocked = blocked);
        else if (blocked)
            panel.SetAbilitiesRootVisibilityForAim(true, panel.GetAimAbilityIndex());
    }

    static CanvasGroup? GroupOf(Component? control) => control?.sceneObject.GetOrAdd<CanvasGroup>();
}
