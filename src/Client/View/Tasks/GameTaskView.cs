/*
 * Displays one task's progress and derives its done state from the numbers. SetProgress updates
 * text and bar, then passes the result to ApplyCompleteState, which sets the look.
 */
namespace Velkas.Client.View.Tasks;

/// <summary>One row of the match's task list: a title, a count and a bar, struck through once done.</summary>
public sealed class GameTaskView : UiElement
{
    /// <summary>
    /// These references start out null and must be assigned before Initialize, which already writes
    /// to them.
    /// </summary>
    public Text titleText = null!;
    public Text progressText = null!;
    public Slider progressSlider = null!;
    public Image progressFillImage = null!;
    public SceneObject completeMark = null!;
    public Color normalTextColor = Color.white;
    public Color completeTextColor = Color.white;
    public Color normalProgressColor = Color.white;
    public Color completeProgressColor = Color.white;

    public bool isComplete { get; private set; }

    public override bool Initialize()
    {
        if (!base.Initialize())
            return false;
        // Puts a new row into the unfinished look, but only when the base setup succeeded.
        ApplyCompleteState(false);
        return true;
    }

    public void SetTitle(string title) => titleText.text = title;

    public void SetProgress(int current, int max)
    {
        progressText.text = $"{current}/{max}";
        // A max of zero gives an empty bar instead of a division by zero, and the row never counts
        // as done; 3 of 4 gives 0.75.
        progressSlider.value = max > 0 ? (float)current / max : 0;
        ApplyCompleteState(max > 0 && current >= max);
    }

    /// <summary>
    /// Sets each property both ways, so a finished row can return to normal.
    /// </summary>
    public void ApplyCompleteState(bool complete)
    {
        isComplete = complete;
        titleText.color = complete ? completeTextColor : normalTextColor;
        titleText.isStruckThrough = complete;
        progressText.color = complete ? completeTextColor : normalTextColor;
        progressFillImage.color = complete ? completeProgressColor : normalProgressColor;
        completeMark.isActive = complete;
    }
}
