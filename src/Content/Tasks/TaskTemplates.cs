/*
 * Registers a builder that gives each task row its own GameTaskView, lays out tick, title,
 * progress text and gauge, and fills the view's fields with those parts and the colours for open
 * and finished tasks.
 */
using Velkas.Client.View;
using Velkas.Client.View.Tasks;

namespace Velkas.Content.Tasks;

/// <summary>A row of the match's task list, taken from the pool as tasks come.</summary>
public static class TaskTemplates
{
    const float RowWidth = 46 * Theme.Step;

    public static void Register(AssetCatalog catalog) =>
        catalog.AddTemplate(TemplatePathGame.gameTask, () => TaskRow(new GameTaskView()));

    static SceneObject TaskRow(GameTaskView task)
    {
        task.normalTextColor = Theme.text;
        task.completeTextColor = Theme.muted;
        task.normalProgressColor = Theme.action;
        task.completeProgressColor = Theme.good;
        var mark = Icon(Glyphs.check, 3 * Theme.Step).Tinted(Theme.good).As(out task.completeMark);
        var check = Box(Icon(Glyphs.ring, 3 * Theme.Step).Tinted(Theme.line), mark.At(middle))
            .Sized(3 * Theme.Step, 3 * Theme.Step);
        var heading = Row(
            check,
            Label(out task.titleText).Bold().Outlined().Aligned(left).Flexible(),
            Label(out task.progressText, size: Theme.SmallestSize).Outlined())
            .Spaced(Theme.Step).Wide(RowWidth);
        var gauge = Gauge(out task.progressSlider, Theme.action).Sized(RowWidth, Theme.Step);
        // The gauge hands out only its slider, so the image that carries the bar's colour is
        // reached through the rect the slider uses as its fill.
        task.progressFillImage = task.progressSlider.fill!.sceneObject.Get<Image>()!;
        // The outer size is fixed and must follow the padding: 46 steps of content plus 2 at each
        // side make 50.
        return Box(Column(heading, gauge).Spaced(Theme.Step / 2)
                .Padded(2 * Theme.Step, Theme.Step)
                .With(new Image { sprite = Theme.controlFace, color = Theme.ink, takesHits = false }))
            .Set<LayoutRect>(rect => rect.size = new Vector2(RowWidth + 4 * Theme.Step, 9 * Theme.Step))
            .With(task);
    }
}
