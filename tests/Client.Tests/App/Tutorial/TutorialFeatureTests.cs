/*
 * Takes one app's tutorial feature through loading, completing and saving steps, and watches the
 * change flags on the user's progress to see which calls count as news.
 */
using Velkas.Client.App.Tutorial;
using VelkasShared.Ids;
using VelkasShared.Progress;

namespace Velkas.Client.Tests.App.Tutorial;

public class TutorialFeatureTests
{
    [Fact]
    public void A_step_counts_once_and_its_record_drops_blanks_and_repeats()
    {
        using var app = new TestApp();
        TutorialFeature tutorial = app.features.tutorial;
        var progress = app.features.userProgress;
        var record = new UserProgressData();
        record.SetFeatureProgressData(FeatureId.Tutorial, new TutorialProgressData { completedStepIds = ["a", "", null!, "a", "b"] });
        tutorial.LoadData(record);
        Assert.Equal((true, true, false), (tutorial.IsStepCompleted("a"), tutorial.IsStepCompleted("b"), tutorial.IsStepCompleted("")));

        // Clears the flag so the assertion sees only the next two calls: a step already done and
        // an empty id must both leave it down.
        progress.ResetChangedFlag();
        tutorial.CompleteStep("a");
        tutorial.CompleteStep("");
        Assert.False(progress.isChanged);
        tutorial.CompleteStep(TutorialFeature.FtueCamp01MissionCompleteStep);
        Assert.True(progress.isChanged && progress.hasImportantChange);

        var saved = new UserProgressData();
        tutorial.SaveData(saved);
        // Ordinal sorting makes the check independent of the stored order; the repeated "a" must
        // appear once.
        Assert.Equal(
            [TutorialFeature.FtueCamp01MissionCompleteStep, "a", "b"],
            saved.GetFeatureProgressData<TutorialProgressData>(FeatureId.Tutorial)!.completedStepIds!.Order(StringComparer.Ordinal));
    }
}
