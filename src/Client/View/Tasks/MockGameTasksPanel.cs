/*
 * Shows the match's tasks as pooled rows and moves them on from session events. Setup clears what
 * was there, then either creates the survival rows and listens for opened boxes and pickups, or,
 * in the tutorial, only listens for pickups and leaves the rows to ShowFtueTaskSequential, which
 * FtueCampGuidanceView calls. Initialize must come first, since it supplies the pool that
 * CreateTask takes rows from. taskObjects holds each row until RemoveRow or ReleaseRows hands it
 * back; the named view fields only point to rows in that list.
 */
using Platform.Deterministic.Frames;
using Platform.SceneLink;
using Velkas.Client.View.Backpack;
using Velkas.Simulation.Events;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;

namespace Velkas.Client.View.Tasks;

/// <summary>
/// The match's task list. A survival match has three fixed tasks; the first-time camp shows one task at a time, as its
/// guidance asks.
/// </summary>
public sealed class MockGameTasksPanel : UiElement
{
    public const string SearchForLootTaskTitle = "Search for loot";
    public const string FillBackpackTaskTitle = "Fill backpack";
    public const string LeaveAreaTaskTitle = "Leave Area";
    /// <summary>
    /// Titles double as keys: ShowFtueTaskSequential and OnFtueLootPickup compare them as text, and
    /// FtueCampGuidanceView takes its names for these two tasks from here, so both sides must keep
    /// sharing the constants.
    /// </summary>
    public const string FtueGrabLootTaskTitle = "Grab loot";
    public const string FtueReviveHeroTaskTitle = "Revive hero";

    /// <summary>A new player's first battles ask for a lighter backpack.</summary>
    public const int NewPlayerBattles = 4;
    /// <summary>
    /// GuideSurvival chooses between the same two targets by the same battle limit, so the arrow
    /// turns to the border at the number the row asks for.
    /// </summary>
    public const int NewPlayerBackpackTarget = 15;
    public const int BackpackTarget = 30;

    public int searchForLootTaskProgress;
    public int searchForLootTaskProgressMax = 1;
    public int fillBackpackTaskProgress;
    public int fillBackpackTaskProgressMax = BackpackTarget;

    public GameView? gameView;
    public IViewsPool? viewsPool;
    public readonly List<GameTaskView> taskObjects = [];
    public GameTaskView? searchForLootTaskView;
    public GameTaskView? fillBackpackTaskView;
    public bool ftueTasksMode;
    public string? ftueCurrentTaskTitle;
    public GameTaskView? ftueCurrentTaskView;
    /// <summary>
    /// The task set aside while "Revive hero" is current; its row stays in taskObjects and is not
    /// released.
    /// </summary>
    public string? ftueInterruptedTitle;
    public GameTaskView? ftueInterruptedTaskView;

    /// <summary>
    /// Read afresh on each use, and none while there is no HUD.
    /// </summary>
    EntityId localPlayer => gameView?.localPlayerUiController?.playerEntity ?? EntityId.none;

    public void Initialize(GameView view)
    {
        gameView = view;
        viewsPool = view.viewsPool;
        Initialize();
    }

    /// <summary>
    /// Can be called again for another match: ClearTasks drops the earlier subscriptions first, so
    /// no event is handled twice. Other game types get neither rows nor subscriptions.
    /// </summary>
    public void Setup(Frame frame)
    {
        ClearTasks();
        switch (frame.gameController.gameType)
        {
            case GameType.Tutorial:
                Session.Subscribe<EventOnLootPickup>(this, OnFtueLootPickup);
                break;
            case GameType.Survival:
                // With 3 battles started the goal is 15, with 4 it is 30; missing user stats also
                // give 30. This must be set before CreateTasks, which passes it to the row.
                fillBackpackTaskProgressMax = VelkasApp.instance?.features?.userStats is { } stats
                    && stats.totalBattlesStarted < NewPlayerBattles ? NewPlayerBackpackTarget : BackpackTarget;
                CreateTasks();
                Session.Subscribe<EventOnLootBoxOpened>(this, OnOnLootBoxOpened);
                Session.Subscribe<EventOnLootPickup>(this, OnOnLootPickup);
                break;
        }
    }

    public void ClearTasks()
    {
        Session.Unsubscribe(this);
        ReleaseRows();
        (searchForLootTaskProgress, fillBackpackTaskProgress) = (0, 0);
    }

    public void CreateTasks()
    {
        (searchForLootTaskProgress, fillBackpackTaskProgress) = (0, 0);
        searchForLootTaskView = CreateTask(SearchForLootTaskTitle, 0, searchForLootTaskProgressMax);
        fillBackpackTaskView = CreateTask(FillBackpackTaskTitle, 0, fillBackpackTaskProgressMax);
        CreateTask(LeaveAreaTaskTitle, 0, 1);
    }

    public GameTaskView CreateTask(string title, int currentProgress, int maxProgress)
    {
        IViewsPool pool = viewsPool ?? throw new InvalidOperationException("The task list has no views pool");
        SceneObject row = pool.Take(TemplatePathGame.gameTask);
        row.SetParent(sceneObject);
        GameTaskView task = row.Get<GameTaskView>()
            ?? throw new InvalidOperationException($"{TemplatePathGame.gameTask} carries no {nameof(GameTaskView)}");
        task.Initialize();
        // Listed so that ReleaseRows can find the row later; a row left out would never go back to
        // the pool.
        taskObjects.Add(task);
        task.SetTitle(title);
        task.SetProgress(currentProgress, maxProgress);
        return task;
    }

    /// <summary>Switches the list to one task at a time. Only the first call clears it; every call shows it.</summary>
    public void BeginFtueTasks()
    {
        if (!ftueTasksMode)
        {
            ReleaseRows();
            (searchForLootTaskProgress, fillBackpackTaskProgress) = (0, 0);
            // Set after ReleaseRows, which turns the mode off; in the other order every call would
            // clear the list again.
            ftueTasksMode = true;
        }

        sceneObject.isActive = true;
    }

    /// <summary>
    /// Completes the current task and starts the next. "Revive hero" only interrupts: the task it interrupted comes back
    /// as the same row when it is named again, and is completed when another follows.
    /// </summary>
    public void ShowFtueTaskSequential(string? title)
    {
        if (string.IsNullOrEmpty(title))
            return;
        BeginFtueTasks();
        // The guidance names its task on each late frame, so a repeated title must change nothing;
        // otherwise each frame would complete the row and add another.
        if (title == ftueCurrentTaskTitle)
            return;

        // Remembered because the branches below clear ftueCurrentTaskTitle, while the step after
        // them must know whether a revive has just ended.
        string? previousTitle = ftueCurrentTaskTitle;
        if (ftueCurrentTaskView != null)
        {
            if (ftueCurrentTaskTitle == FtueReviveHeroTaskTitle)
            {
                // A revive row is removed, not completed. After "Grab loot" and "Revive hero",
                // naming "Grab loot" makes the first row current again, while naming "Defeat
                // scorpion" sets that row to 1 of 1 and adds a new one.
                RemoveRow(ftueCurrentTaskView);
                (ftueCurrentTaskTitle, ftueCurrentTaskView) = (null, null);
            }
            else if (title == FtueReviveHeroTaskTitle)
            {
                (ftueInterruptedTitle, ftueInterruptedTaskView) = (ftueCurrentTaskTitle, ftueCurrentTaskView);
                (ftueCurrentTaskTitle, ftueCurrentTaskView) = (title, CreateTask(title, 0, 1));
                return;
            }
            else
            {
                ftueCurrentTaskView.SetProgress(1, 1);
                (ftueCurrentTaskTitle, ftueCurrentTaskView) = (null, null);
            }
        }

        if (previousTitle == FtueReviveHeroTaskTitle && ftueInterruptedTaskView != null)
        {
            if (title == ftueInterruptedTitle)
            {
                (ftueCurrentTaskTitle, ftueCurrentTaskView) = (ftueInterruptedTitle, ftueInterruptedTaskView);
                (ftueInterruptedTitle, ftueInterruptedTaskView) = (null, null);
                return;
            }

            ftueInterruptedTaskView.SetProgress(1, 1);
            (ftueInterruptedTitle, ftueInterruptedTaskView) = (null, null);
        }

        (ftueCurrentTaskTitle, ftueCurrentTaskView) = (title, CreateTask(title, 0, 1));
    }

    public void ResetObject()
    {
        ClearTasks();
        sceneObject.isActive = false;
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        Session.Unsubscribe(this);
        base.Dispose();
        (gameView, viewsPool) = (null, null);
    }

    void OnOnLootBoxOpened(EventOnLootBoxOpened opened)
    {
        // The upper bound leaves the row at 1 of 1 however many more boxes the player opens.
        if (!Session.isRunning || Session.frame is not { } frame || !IsByLocalPlayer(frame, opened.sourceEntity)
            || searchForLootTaskProgress >= searchForLootTaskProgressMax)
        {
            return;
        }

        searchForLootTaskProgress++;
        searchForLootTaskView?.SetProgress(searchForLootTaskProgress, searchForLootTaskProgressMax);
    }

    void OnOnLootPickup(EventOnLootPickup picked)
    {
        if (!Session.isRunning || Session.frame is not { } frame || !IsByLocalPlayer(frame, picked.sourceEntity))
            return;
        // The total is a fresh count, not a running sum, and has no cap: going from 14 items to 17
        // with a goal of 15 passes 17 and 15 to the row. Get can rely on the PlayerLink because
        // IsByLocalPlayer has just found it.
        int total = InventoryFrameUtils.CountInventoryItems(frame, frame.Get<PlayerLink>(picked.sourceEntity).playerEntity);
        if (total == fillBackpackTaskProgress)
            return;
        fillBackpackTaskProgress = total;
        fillBackpackTaskView?.SetProgress(total, fillBackpackTaskProgressMax);
    }

    void OnFtueLootPickup(EventOnLootPickup picked)
    {
        if (Session.frame is { } frame && frame.gameController.gameType == GameType.Tutorial
            && IsByLocalPlayer(frame, picked.sourceEntity) && ftueTasksMode
            && ftueCurrentTaskTitle == FtueGrabLootTaskTitle)
        {
            // The title stays current, so when the guidance names "Grab loot" again the completed
            // row is kept and no second one appears.
            ftueCurrentTaskView?.SetProgress(1, 1);
        }
    }

    /// <summary>
    /// Events name a unit, and its link leads to the player, so any unit linked to the local player
    /// counts. Without the isNone test, a link to no player would match localPlayer while there is
    /// no HUD.
    /// </summary>
    bool IsByLocalPlayer(Frame frame, EntityId unit) =>
        frame.TryGet(unit, out PlayerLink link) && !link.playerEntity.isNone && link.playerEntity == localPlayer;

    void RemoveRow(GameTaskView row)
    {
        taskObjects.Remove(row);
        viewsPool?.Release(TemplatePathGame.gameTask, row.sceneObject);
    }

    void ReleaseRows()
    {
        foreach (GameTaskView row in taskObjects)
        {
            // A row that has already been destroyed is only forgotten, not handed to the pool.
            if (row.IsAlive())
                viewsPool?.Release(TemplatePathGame.gameTask, row.sceneObject);
        }

        taskObjects.Clear();
        (searchForLootTaskView, fillBackpackTaskView) = (null, null);
        ftueTasksMode = false;
        (ftueCurrentTaskTitle, ftueCurrentTaskView, ftueInterruptedTitle, ftueInterruptedTaskView) = (null, null, null, null);
    }
}
