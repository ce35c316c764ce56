/*
 * Checks the health bar's reaction to losses, healing and reuse: the main slider, the damage trail
 * behind it and the shake timer. Each test puts a bar in the UI layer of a test app, calls
 * SetHealth and steps frames so that the animations advance. The first SetHealth call only sets a
 * starting value, and later calls count as hits or healing against it.
 */
using System.Numerics;
using Platform.Scene;
using Velkas.Client.View.Ui;
using Velkas.Content.GameUi;
using Zorv.Engine;

namespace Velkas.Client.Tests.View.Ui;

public class UnitHealthBarTests
{
    // The test app's frames are 1/30 s, so 6 frames are 0.2 s.
    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_hit_leaves_a_trail_that_holds_then_slides_to_the_new_health(bool setEveryFrame)
    {
        using var app = new TestApp();
        UnitHealthBar bar = Bar(app);
        bar.SetHealth(100, 100);
        bar.SetHealth(80, 100);
        Assert.Equal(UnitHealthBar.damageShakeAnimTimeMax, bar.damageShakeAnimTime);

        // After 5 frames (0.17 s) the trail still holds at the old health, after 10 (0.33 s) it is
        // sliding, and after 16 (0.53 s) it has finished. It then drops to 0, not to 0.8.
        Step(app, bar, 5, setEveryFrame);
        Assert.Equal(1, bar.healthDamageSlider!.value, 3);
        Step(app, bar, 5, setEveryFrame);
        Assert.InRange(bar.healthDamageSlider.value, 0.81f, 0.99f);
        Step(app, bar, 6, setEveryFrame);
        Assert.Equal((0f, 0.8f), (bar.healthDamageSlider.value, bar.healthSlider!.value));
        Assert.Equal(Vector3.One, bar.healthShakeRoot!.localScale);
    }

    [Fact]
    public void Healing_clears_the_trail_and_a_tiny_loss_does_not_shake()
    {
        using var app = new TestApp();
        UnitHealthBar bar = Bar(app);
        bar.SetHealth(100, 100);
        // A loss of 0.5 out of 100 still records the health before it, but starts no shake.
        bar.SetHealth(99.5f, 100);
        Assert.Equal((0f, 100f), (bar.damageShakeAnimTime, bar.lastHealthBeforeDamage));

        bar.SetHealth(100, 100);
        Assert.Equal((0f, 0f), (bar.lastHealthBeforeDamage, bar.healthDamageSlider!.value));
    }

    /// <summary>
    /// 1 frame is 0.03 s and 4 frames are 0.13 s, which puts the cases on either side of the tenth
    /// of a second.
    /// </summary>
    [Theory]
    [InlineData(1, false), InlineData(4, true)]
    public void A_second_hit_shakes_again_only_a_tenth_of_a_second_after_the_first(int framesBetween, bool shakesAgain)
    {
        using var app = new TestApp();
        UnitHealthBar bar = Bar(app);
        bar.SetHealth(100, 100);
        bar.SetHealth(80, 100);
        app.Step(framesBetween);
        bar.SetHealth(60, 100);
        Assert.Equal(shakesAgain, bar.damageShakeAnimTime == UnitHealthBar.damageShakeAnimTimeMax);
        // Still 100 and not 80: the trail of quick hits starts from the health before the first of
        // them.
        Assert.Equal(100, bar.lastHealthBeforeDamage);
    }

    [Fact]
    public void A_reset_bar_takes_the_next_units_health_for_no_hit()
    {
        using var app = new TestApp();
        UnitHealthBar bar = Bar(app);
        bar.SetProgressColor(Color.black);
        bar.SetHealth(400, 400);
        // Without the reset, going from 400 to 120 would count as a hit. The reset also brings
        // back the original colour.
        bar.ResetObject();
        bar.SetHealth(120, 300);
        Assert.Equal((0f, 0f), (bar.lastHealthBeforeDamage, bar.damageShakeAnimTime));
        Assert.Equal(bar.originalColor, bar.healthSliderImage!.color);
    }

    static UnitHealthBar Bar(TestApp app)
    {
        GameUiTemplates.HealthBar(out UnitHealthBar bar, 200, 20).SetParent(ZorvUi.required.GetLayer().sceneObject);
        app.Step();
        return bar;
    }

    /// <summary>
    /// With setEveryFrame the same health is set again before each frame, as a caller polling the
    /// unit would do. That must not restart the trail.
    /// </summary>
    static void Step(TestApp app, UnitHealthBar bar, int frames, bool setEveryFrame)
    {
        for (int i = 0; i < frames; i++)
        {
            if (setEveryFrame)
                bar.SetHealth(80, 100);
            app.Step();
        }
    }
}
