/*
 * Drives the first-time camp's task panel through ShowFtueTaskSequential and reads the rows back
 * as title and done pairs. Showing a new title normally completes the current row and adds
 * another, but a revive task only interrupts the current one. The constructor builds the panel
 * from its template and hands it a views pool before initializing it.
 */
using Platform.Scene;
using Platform.Scene.Assets;
using Platform.Scene.Ui;
using Velkas.Client.View.Tasks;
using Velkas.Content;
using Velkas.Content.Tasks;
using Zorv.Engine.Assets;

namespace Velkas.Client.Tests.View.Tasks;

public sealed class FtueTaskListTests : IDisposable
{
    readonly Stage stage = new(ContentCatalog.Build());
    readonly ViewsPool pool;
    readonly MockGameTasksPanel panel;

    public FtueTaskListTests()
    {
        pool = new ViewsPool(new CachedAssetProvider());
        MockGameTasksPanel built = null!;
        new ViewTemplate("Tasks", () => TaskPanelTemplates.TasksPanel(out built)).Instantiate(new SceneObject().Add<Canvas>().sceneObject);
        panel = built;
        panel.viewsPool = pool;
        // The panel is inactive after these two calls, which the first test checks before it adds
        // a task.
        panel.Initialize();
        panel.ResetObject();
    }

    public void Dispose()
    {
        pool.Dispose();
        stage.Dispose();
    }

    (string title, bool done)[] Rows() => [.. panel.taskObjects.Select(row => (row.titleText.text, row.isComplete))];

    [Fact]
    public void Tasks_appear_one_at_a_time_and_each_is_struck_when_the_next_comes()
    {
        Assert.False(panel.sceneObject.isActive);
        panel.ShowFtueTaskSequential("Defeat scorpion");
        // Repeating the current title must neither add a row nor complete the one there, so three
        // calls leave two rows.
        panel.ShowFtueTaskSequential("Defeat scorpion");
        panel.ShowFtueTaskSequential("Search loot");
        Assert.True(panel.sceneObject.isActive);
        Assert.Equal([("Defeat scorpion", true), ("Search loot", false)], Rows());
        Assert.True(panel.taskObjects[0].titleText.isStruckThrough);
        Assert.Equal("1/1", panel.taskObjects[0].progressText.text);
        Assert.Equal("0/1", panel.taskObjects[1].progressText.text);
    }

    /// <summary>
    /// Going back to the interrupted title removes the revive row and makes the old row current
    /// again. Assert.Same rules out a new row with the same title.
    /// </summary>
    [Fact]
    public void A_revive_interrupts_the_task_which_comes_back_as_the_same_row()
    {
        panel.ShowFtueTaskSequential("Grab loot");
        GameTaskView grab = panel.taskObjects[0];
        panel.ShowFtueTaskSequential("Revive hero");
        Assert.Equal([("Grab loot", false), ("Revive hero", false)], Rows());
        panel.ShowFtueTaskSequential("Grab loot");
        Assert.Equal([("Grab loot", false)], Rows());
        Assert.Same(grab, panel.ftueCurrentTaskView);
    }

    /// <summary>
    /// The revive row disappears here too, but the interrupted row is struck as done because a
    /// different task follows it.
    /// </summary>
    [Fact]
    public void A_revive_followed_by_another_task_completes_the_interrupted_one()
    {
        panel.ShowFtueTaskSequential("Grab loot");
        panel.ShowFtueTaskSequential("Revive hero");
        panel.ShowFtueTaskSequential("Defeat scorpion");
        Assert.Equal([("Grab loot", true), ("Defeat scorpion", false)], Rows());
    }

    [Fact]
    public void Clearing_returns_the_rows_and_forgets_the_camp_mode()
    {
        panel.ShowFtueTaskSequential("Search loot");
        panel.ResetObject();
        Assert.Empty(panel.taskObjects);
        Assert.False(panel.ftueTasksMode);
        Assert.Null(panel.ftueCurrentTaskTitle);
        // The same title as before the reset must give a fresh, open row. A remembered title would
        // make this call look like a repeat and leave the list empty.
        panel.ShowFtueTaskSequential("Search loot");
        Assert.Equal([("Search loot", false)], Rows());
    }
}
