/*
 * Shows one unit as a button with an icon, a health bar, a lifetime panel and a highlight.
 * Initialize has to run before an icon is set, because it stores the pool that SetIcon and
 * ResetIcon pass on, and it also connects the button. A click then travels through OnButtonUp to
 * the action that SetButtonAction bound to an entity. ResetObject unbinds the entity and hides the
 * extras, but the button stays connected until Dispose.
 */
using Platform.Deterministic.Frames;

namespace Velkas.Client.View.Ui;

/// <summary>A squad member's portrait button with its health, and a mark while it is down.</summary>
public sealed class UnitUiElement : UiElement
{
    public UnitHealthBar? healthBar;
    public SceneObject? deadMark;
    public SceneObject? lifetimePanel;
    public Slider? lifetimeSlider;
    public Text? lifetimeValueText;
    public SceneObject? highlight;
    public LayoutRect iconContainer = null!;
    public UiButton? uiButton;
    public Color color;
    public IViewsPool? viewsPool;
    public EntityId boundEntity = EntityId.none;
    public Action<EntityId>? onButtonUpAction;

    PooledIcon icon;
    /// <summary>
    /// True once OnButtonUp is attached, so that repeated takes from the pool don't make one click
    /// fire several times.
    /// </summary>
    bool subscribed;

    public bool isHighlighted { get; private set; }

    /// <summary>Runs on every take from the pool; the button is subscribed only once.</summary>
    public void Initialize(IViewsPool pool)
    {
        // Stored ahead of the early return, so a later take still replaces the pool. With no
        // button assigned, subscribed stays false and a later call can still connect one.
        viewsPool = pool;
        if (subscribed || uiButton == null)
            return;
        uiButton.onButtonUp += OnButtonUp;
        subscribed = true;
    }

    public SceneObject? iconObject => icon.instance;

    public string? iconTemplateKey => icon.key;

    public void SetIcon(string? key) => icon.Set(viewsPool, iconContainer.sceneObject, key);

    public void ResetIcon() => icon.Reset(viewsPool);

    public void SetDeadState(bool isDead)
    {
        deadMark?.isActive = isDead;
        healthBar?.sceneObject.isActive = !isDead;
    }

    public void SetHealth(float health, float healthMax) => healthBar?.SetHealth(health, healthMax);

    public void SetHighlight(bool on)
    {
        // The flag starts false, so a first call with false leaves the highlight object as its
        // template has it.
        if (on == isHighlighted)
            return;
        isHighlighted = on;
        highlight?.isActive = on;
    }

    public void SetButtonAction(EntityId entity, Action<EntityId>? action) => (boundEntity, onButtonUpAction) = (entity, action);

    public void SetTeamColor(Color newColor)
    {
        if (UnitHealthBar.SameColor(color, newColor))
            return;
        color = newColor;
        healthBar?.SetProgressColor(newColor);
    }

    public void SetLifetime(float lifetime, float lifetimeMax)
    {
        lifetimePanel?.isActive = true;
        lifetimeSlider?.value = UnitHealthBar.Fraction(lifetime, lifetimeMax);
        // The cast drops the fraction: 4.9 of 10 fills the slider to 0.49 and reads "4".
        lifetimeValueText?.text = ((int)lifetime).ToString();
    }

    public void ResetObject()
    {
        SetHighlight(false);
        ResetIcon();
        SetButtonAction(EntityId.none, null);
        lifetimePanel?.isActive = false;
        healthBar?.ResetObject();
        rectTransform.anchoredPosition = Vector2.Zero;
        sceneObject.localScale = Vector3.One;
    }

    public void OnButtonUp()
    {
        // Clicks on an unbound element do nothing, which is the state that ResetObject leaves
        // behind.
        if (!boundEntity.isNone && onButtonUpAction != null)
            onButtonUpAction(boundEntity);
    }

    public override void Dispose()
    {
        if (subscribed && uiButton != null)
            uiButton.onButtonUp -= OnButtonUp;
        base.Dispose();
    }
}
