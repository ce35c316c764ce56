namespace Velkas.Client.View.Ui;

/// <summary>One ability button: a drag-to-aim stick for abilities that aim, a plain button for the rest.</summary>
public sealed class AbilityUiElement : UiElement
{
    public LayoutRect iconContainer = null!;

    /// <summary>Fill 1 is the whole cooldown still to run, 0 ready.</summary>
    public Image? cooldownImage;

    /// <summary>The visible part, hidden while another ability is being aimed.</summary>
    public SceneObject? root;

    public UiJoystickButton? uiJoystickButton;
    public UiButton? uiButton;
    public IViewsPool? viewsPool;

    /// <summary>The key that casts it, which a new player has no other way to learn.</summary>
    public Text? keyLabel;

    PooledIcon icon;

    bool joystickEnabled => uiJoystickButton is { isEnabled: true };

    public void Initialize(IViewsPool pool)
    {
        viewsPool = pool;
        EnsureJoystickButton();
    }

    public UiJoystickButton EnsureJoystickButton() => uiJoystickButton ??= sceneObject.GetOrAdd<UiJoystickButton>();

    public UiButton? GetUiButton() => uiButton;

    public SceneObject? iconObject => icon.instance;

    public string? iconTemplateKey => icon.key;

    public void SetIcon(string key) => icon.Set(viewsPool, iconContainer.sceneObject, key);

    public void ResetIcon() => icon.Reset(viewsPool);

    public void SetCooldown(float cooldown, float cooldownMax)
    {
        if (cooldownImage == null)
            return;
        if (!cooldownImage.sceneObject.isActive)
            cooldownImage.sceneObject.isActive = true;
        cooldownImage.fillAmount = UnitHealthBar.Fraction(cooldown, cooldownMax);
    }

    public void SetUseJoystickButton(bool useJoystickButton)
    {
        EnsureJoystickButton().isEnabled = useJoystickButton;
        uiButton?.isEnabled = !useJoystickButton;
    }

    public void SetRootActive(bool active) => root?.isActive = active;

    /// <summary>Hides the key label for an empty text.</summary>
    public void SetKey(string key)
    {
        if (keyLabel == null)
            return;
        keyLabel.text = key;
        SceneObject plate = keyLabel.sceneObject.parent ?? keyLabel.sceneObject;
        if (plate.isActive != (key != ""))
            plate.isActive = key != "";
    }

    public void ResetObject()
    {
        ResetIcon();
        rectTransform.anchoredPosition = Vector2.Zero;
        sceneObject.localScale = Vector3.One;
    }

    public bool IsAbilityPressedForLook() => joystickEnabled ? uiJoystickButton!.IsPressedForLook : uiButton is { isPressed: true };

    public bool IsAbilityDown() => joystickEnabled ? uiJoystickButton!.IsDown : uiButton is { isPressed: true };

    public bool IsAbilityTouchStyleLookActive() => joystickEnabled && uiJoystickButton!.IsTouchStyleLookActive;

    public Vector2 GetAbilityTouchStyleLookInput() => uiJoystickButton?.GetLookInputVector() ?? Vector2.Zero;

    public bool ConsumeCancelOnRelease() => joystickEnabled && uiJoystickButton!.ConsumeCancelOnRelease();

    public void ConsumeReleaseFrameStates()
    {
        if (joystickEnabled)
            uiJoystickButton!.ConsumeReleaseFrameStates();
    }
}
