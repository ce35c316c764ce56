namespace Velkas.Client.View.Ui;

/// <summary>
/// A health bar whose trailing bar holds where the health stood before a hit and then slides down to it, with a short
/// shake on every real hit. Setting it every frame or only on changes draws the same trail.
/// </summary>
public sealed class UnitHealthBar : UiElement
{
    /// <summary>Seconds from a drop to the trail's end: it holds for the first 0.2 s and slides over the last 0.3 s.</summary>
    public const float damageSliderAnimTimeFull = 0.5f;

    public const float damageSliderAnimTimeMax = 0.3f;
    public const float damageShakeAnimTimeMax = 0.3f;

    /// <summary>A new shake starts no sooner than this after the last one.</summary>
    public const float damageShakeAnimTimeMinPeriod = 0.1f;

    public SceneObject? healthShakeRoot;
    public Slider? healthSlider;
    public Image? healthSliderImage;

    /// <summary>Drawn behind the health fill.</summary>
    public Slider? healthDamageSlider;

    public Color color;
    public Color originalColor = Color.white;

    /// <summary>0 while no trail runs.</summary>
    public float lastHealthBeforeDamage;

    public float damageSliderAnimTime;
    public float damageShakeAnimTime;

    public float health { get; private set; }
    public float healthMax { get; private set; }

    public void SetHealth(float value, float valueMax)
    {
        if (lastHealthBeforeDamage > 0 && value >= lastHealthBeforeDamage)
        {
            ResetDamageTrail();
        }
        else if (value < health)
        {
            damageSliderAnimTime = damageSliderAnimTimeFull;
            if (lastHealthBeforeDamage == 0)
                lastHealthBeforeDamage = health;
            UpdateDamageSlider();
        }

        if (health - value > 0.01f * healthMax && damageShakeAnimTimeMax - damageShakeAnimTime > damageShakeAnimTimeMinPeriod)
            damageShakeAnimTime = damageShakeAnimTimeMax;
        health = value;
        healthMax = valueMax;
        healthSlider?.value = Fraction(value, valueMax);
    }

    /// <summary>Ignored for a colour equal to the one applied last.</summary>
    public void SetProgressColor(Color newColor)
    {
        if (SameColor(color, newColor))
            return;
        color = newColor;
        healthSliderImage?.color = newColor;
    }

    public void SetDamageSliderAnim()
    {
        damageSliderAnimTime = damageSliderAnimTimeFull;
        UpdateDamageSlider();
    }

    /// <summary>
    /// Forgets the unit shown so far, so that the next one's first value is not taken for a hit.
    /// </summary>
    public void ResetObject()
    {
        ResetDamageTrail();
        health = healthMax = 0;
        damageShakeAnimTime = 0;
        healthShakeRoot?.localScale = Vector3.One;
        color = default;
        SetProgressColor(originalColor);
    }

    /// <summary>Squared RGBA difference below 1e-10.</summary>
    public static bool SameColor(Color a, Color b)
    {
        float r = a.r - b.r, g = a.g - b.g, bl = a.b - b.b, al = a.a - b.a;
        return r * r + g * g + bl * bl + al * al < 1e-10f;
    }

    /// <summary>1 or 0 by the sign of the value when the maximum is 0.</summary>
    public static float Fraction(float value, float max) => max != 0 ? value / max : value > 0 ? 1 : 0;

    protected override void OnCreated()
    {
        base.OnCreated();
        originalColor = healthSliderImage?.color ?? Color.white;
        color = default;
    }

    protected override void OnFrame()
    {
        float delta = stage.time.delta;
        if (damageSliderAnimTime > 0)
        {
            damageSliderAnimTime -= delta;
            if (damageSliderAnimTime > 0)
                UpdateDamageSlider();
            else
                ResetDamageTrail();
        }

        if (damageShakeAnimTime > 0)
        {
            damageShakeAnimTime -= delta;
            float scale = damageShakeAnimTime > 0
                ? 1.1f + 0.1f * MathF.Cos(2 * MathF.PI * damageShakeAnimTime / damageShakeAnimTimeMax)
                : 1;
            healthShakeRoot?.localScale = new Vector3(scale);
        }
    }

    /// <summary>The trail's value: held at the health before the hit, then sliding linearly over the last 0.3 s.</summary>
    public float DamageSliderValue()
    {
        if (healthMax == 0)
            return 0;
        float now = health / healthMax;
        float before = lastHealthBeforeDamage / healthMax;
        return now + (before - now) * Math.Clamp(damageSliderAnimTime / damageSliderAnimTimeMax, 0, 1);
    }

    void UpdateDamageSlider() => healthDamageSlider?.value = DamageSliderValue();

    void ResetDamageTrail()
    {
        lastHealthBeforeDamage = 0;
        damageSliderAnimTime = 0;
        healthDamageSlider?.value = 0;
    }
}
