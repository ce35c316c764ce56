/*
 * Takes a pickup notice from the view pool, fills it in and follows it through its two seconds
 * until the pool hands out the same object again. The pool and stage come from the base class.
 */
using Platform.Scene;
using Platform.Scene.Ui;
using Velkas.Client.View;
using Velkas.Client.View.Backpack;

namespace Velkas.Client.Tests.View.Backpack;

public sealed class PickupFxTests : PooledViewsStage
{
    [Theory]
    [InlineData(3, "+3")]
    [InlineData(0, "0")]
    public void A_pickup_shows_its_count_and_goes_back_to_the_pool_after_two_seconds(int count, string shown)
    {
        SceneObject taken = pool.Take(TemplatePathGame.pickupFxUi);
        taken.SetParent(null);
        PickupFx notice = taken.Get<PickupFx>()!;
        // The notice returns itself, so it must be told its pool and path before it plays.
        notice.Initialize(pool, TemplatePathGame.pickupFxUi);
        notice.Setup(TemplatePathGame.inventoryIconsFolder + "Fuel", "Fuel", count);
        Assert.Equal((shown, "Fuel", true), (notice.counterText.text, notice.titleText.text, notice.isPlaying));
        Assert.NotNull(notice.iconObject);
        stage.RunFrame(0.01f);
        Assert.Equal(LayoutRect.Of(notice.iconContainer).size, LayoutRect.Of(notice.iconObject!).size);
        // These frames bring the time to 0.01 + 1.9 = 1.91 s, just short of the end; the two after
        // them reach 2.11 s.
        for (int frame = 0; frame < 19; frame++)
            stage.RunFrame(0.1f);
        Assert.True(taken.isActiveInHierarchy);
        stage.RunFrame(0.1f);
        stage.RunFrame(0.1f);
        Assert.False(taken.isActiveInHierarchy);
        Assert.Null(notice.iconObject);
        Assert.Same(taken, pool.Take(TemplatePathGame.pickupFxUi));
    }
}
