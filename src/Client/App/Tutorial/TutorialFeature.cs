/*
 * Holds the ids of completed tutorial steps in a set that is refilled from the user's progress
 * record on load and written back on save. The first completion of a step flags an important
 * change, which lets the autosave skip its usual interval.
 */
namespace Velkas.Client.App.Tutorial;

/// <summary>Remembers the completed tutorial steps and, during the first-time camp, how that match is to end.</summary>
public sealed class TutorialFeature : AppFeatureBase, IStorableAppFeature
{
    public const string FtueCamp01MissionCompleteStep = "Camp01_MissionComplete";

    readonly HashSet<string> completedSteps = [];

    /// <summary>Not saved.</summary>
    public FtueCampEndKind ftueCampPendingEnd;

    public enum FtueCampEndKind
    {
        None,
        WipeRestart,
        CompletedReturnHome,
    }

    public string type => FeatureId.Tutorial;

    public bool IsStepCompleted(string? stepId) => !string.IsNullOrEmpty(stepId) && completedSteps.Contains(stepId);

    public void CompleteStep(string? stepId)
    {
        // Add answers false for a step already in the set, so repeating a step asks for no further
        // save.
        if (!string.IsNullOrEmpty(stepId) && completedSteps.Add(stepId))
            features.userProgress.SetChangedFlag(importantChange: true);
    }

    public void LoadData(UserProgressData userData)
    {
        completedSteps.Clear();
        // A missing record or list leaves the set empty.
        foreach (string? stepId in userData.GetFeatureProgressData<TutorialProgressData>(type)?.completedStepIds ?? [])
        {
            if (!string.IsNullOrEmpty(stepId))
                completedSteps.Add(stepId);
        }
    }

    public void SaveData(UserProgressData userData) =>
        userData.SetFeatureProgressData(type, new TutorialProgressData { completedStepIds = [.. completedSteps] });
}
