/*
 * Checks that the time-over flash runs on unscaled time and returns to the views pool when it
 * ends.
 */
using Platform.Scene;
using Velkas.Client.App;
using Velkas.Client.View;
using Velkas.Client.View.Ui;
using Zorv.Engine;
using Zorv.Engine.Assets;

namespace Velkas.Client.Tests.View.Ui;

public class TimeOverFlashTests
{
    [Fact]
    public void The_flash_keeps_to_real_time_in_a_slowed_game_and_goes_back_to_its_pool()
    {
        using var app = new TestApp();
        IViewsPool pool = VelkasApp.instance!.viewsPool;
        SceneObject shown = pool.Take(TemplatePathGame.timeOverFx);
        shown.SetParent(ZorvUi.required.GetLayer().sceneObject);
        var flash = shown.Get<TimeOverFlashAnimation>()!;
        flash.Initialize(pool, TemplatePathGame.timeOverFx);
        // At a tenth of normal speed, a flash on game time would still be fading in at the first
        // check below.
        app.stage.time.scale = 0.1f;
        flash.Play();

        app.Play(flash.fadeInDuration + 0.2f);
        Assert.Equal(flash.flashColor, flash.flashImage!.color);
        app.Play(flash.holdDuration + flash.fadeOutDuration + 0.2f);
        Assert.False(shown.isActiveInHierarchy);
        Assert.Equal(0, flash.flashImage.color.a);
        // Getting the same object back shows that it was returned to the pool and not merely
        // hidden.
        Assert.Same(shown, pool.Take(TemplatePathGame.timeOverFx));
    }
}
