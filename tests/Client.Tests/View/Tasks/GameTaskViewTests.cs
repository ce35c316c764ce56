/*
 * Checks how SetProgress turns a count and a target into a pooled row's text, completion mark and
 * bar.
 */
using Velkas.Client.View;
using Velkas.Client.View.Tasks;

namespace Velkas.Client.Tests.View.Tasks;

public sealed class GameTaskViewTests : PooledViewsStage
{
    /// <summary>
    /// The text keeps the raw count, as in 20/15, while the bar stops at 1. A target of 0 leaves
    /// the row open and its bar empty.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "0/1", false, 0f)]
    [InlineData(20, 15, "20/15", true, 1f)]
    [InlineData(7, 0, "7/0", false, 0f)]
    public void A_row_shows_its_count_and_turns_complete_at_its_target(int current, int max, string text, bool done, float bar)
    {
        GameTaskView row = pool.Take(TemplatePathGame.gameTask).Get<GameTaskView>()!;
        row.Initialize();
        row.SetProgress(current, max);
        Assert.Equal((text, done, bar), (row.progressText.text, row.isComplete, row.progressSlider.value));
        Assert.Equal(done, row.completeMark.isActive);
    }
}
