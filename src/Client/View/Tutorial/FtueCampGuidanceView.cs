/*
 * Chooses one goal on each late frame and points a single pooled arrow at it. OnLateFrame checks
 * that a match, a player and a placed control unit exist, then hands over to GuideCamp or
 * GuideSurvival, where the first matching goal wins and ends the search. Both end in PointAt,
 * UpdateArrow or HideArrow, and only GuideCamp also names a task to MockGameTasksPanel. The arrow
 * is taken from the pool when first needed, reused while it lives, and released in OnDestroyed.
 */
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Platform.SceneLink;
using Velkas.Client.View.Backpack;
using Velkas.Client.View.Tasks;
using Velkas.Simulation.Actions;
using Velkas.Simulation.Autopilot;
using Velkas.Simulation.Looting;
using Velkas.Simulation.Match;
using Velkas.Simulation.World;

namespace Velkas.Client.View.Tutorial;

/// <summary>
/// The arrow at the hero's feet and, in the first-time camp, the one task line that says what to do next. The arrow
/// also leads a new player's first survival matches to loot and then out.
/// </summary>
public sealed class FtueCampGuidanceView : Component
{
    /// <summary>
    /// Shared with the panel because it treats these titles specially: this one interrupts the
    /// current task, and "Grab loot" is completed by a pickup.
    /// </summary>
    public const string TaskReviveHero = MockGameTasksPanel.FtueReviveHeroTaskTitle;
    public const string TaskDefeatScorpion = "Defeat scorpion";
    public const string TaskSearchLoot = "Search loot";
    public const string TaskGrabLoot = MockGameTasksPanel.FtueGrabLootTaskTitle;

    /// <summary>Metres around the hero searched for loot in the first-time camp.</summary>
    public float lootSearchRadius = 40;

    GameView? _gameView;
    bool _ftueTasksStarted;
    SceneObject? _arrow;
    /// <summary>
    /// The address the arrow was really taken under, which may be the fallback; the pool must get
    /// it back under the same one.
    /// </summary>
    string? _arrowTemplateKey;

    public SceneObject? arrow => _arrow;

    public bool isArrowShown => _arrow is { isActive: true };

    protected override void OnCreated() => _gameView = sceneObject.Get<GameView>();

    /// <summary>
    /// The arrow is only hidden and stays out of the pool for the next activation. Resetting the
    /// flag makes the next guided camp frame call BeginFtueTasks again.
    /// </summary>
    protected override void OnDeactivated()
    {
        HideArrow();
        _ftueTasksStarted = false;
    }

    protected override void OnDestroyed()
    {
        if (_gameView?.viewsPool is { } pool && _arrow.IsAlive() && _arrowTemplateKey != null)
            pool.Release(_arrowTemplateKey, _arrow);
        (_arrow, _arrowTemplateKey) = (null, null);
    }

    protected override void OnLateFrame()
    {
        if (_gameView == null || VelkasApp.instance is not { } app)
            return;
        if (!FtueCampMatch.isRunning || Session.frame is not { } frame)
        {
            HideArrow();
            return;
        }

        PlayerUiController? hud = _gameView.localPlayerUiController;
        EntityId player = hud?.playerEntity ?? EntityId.none;
        EntityId control = hud == null ? EntityId.none : GameView.ActiveControlEntity(hud.controlEntity, hud.subControlEntity);
        // The arrow starts at the control unit, so without its transform there is nowhere to lay
        // it.
        if (player.isNone || control.isNone || !frame.TryGet(control, out FixedTransform placed))
        {
            HideArrow();
            return;
        }

        FixedVector3 from = placed.position;
        switch (frame.gameController.gameType)
        {
            case GameType.Tutorial:
                GuideCamp(frame, player, control, from);
                break;
            case GameType.Survival:
                GuideSurvival(frame, player, control, from, app.features.userStats.totalBattlesStarted);
                break;
            default:
                HideArrow();
                break;
        }
    }

    void GuideCamp(Frame frame, EntityId player, EntityId control, FixedVector3 from)
    {
        // The pattern matches only a controller whose intro is still running; if there is no
        // controller, guidance goes ahead.
        if (FtueCampMatch.isHomeUnlocked || sceneObject.Get<FtueCampNarrativeController>() is { introFinished: false })
        {
            HideArrow();
            return;
        }

        MockGameTasksPanel? tasks = _gameView?.ui?.gameTasksPanel;
        if (!_ftueTasksStarted)
        {
            tasks?.BeginFtueTasks();
            _ftueTasksStarted = true;
        }

        // A fallen team-mate comes before all other goals, so the revive task can interrupt
        // whichever task is current.
        if (FtueCampGuidanceTargets.TryFindReviveTarget(frame, control, out EntityId fallen))
        {
            tasks?.ShowFtueTaskSequential(TaskReviveHero);
            PointAt(frame, from, fallen);
            return;
        }

        // The capacity test matters because an empty backpack of capacity 0 would otherwise count
        // as full. This goal has no task title, so the row shown before stays.
        if (frame.TryGet(player, out Inventory backpack) && backpack.capacity > 0
            && InventoryFrameUtils.CountInventoryItems(frame, player) >= backpack.capacity)
        {
            UpdateArrow(from, FtueCampGuidanceTargets.LeaveBorderGoal(frame, from));
            return;
        }

        if (FtueCampGuidanceTargets.TryFindAliveScorpion(frame, out EntityId scorpion))
        {
            PointAt(frame, from, scorpion);
            tasks?.ShowFtueTaskSequential(TaskDefeatScorpion);
            return;
        }

        // Reached only when no scorpion is alive. The action found decides the title: a box gives
        // "Search loot", anything else "Grab loot".
        if (PlayerBotUtils.TryGetNearestLootOrLootBox(
            frame, control, from, lootSearchRadius.ToFixed(), out EntityId loot, out EntityActionType action))
        {
            PointAt(frame, from, loot);
            tasks?.ShowFtueTaskSequential(action == EntityActionType.OpenLootBox ? TaskSearchLoot : TaskGrabLoot);
            return;
        }

        HideArrow();
    }

    void GuideSurvival(Frame frame, EntityId player, EntityId control, FixedVector3 from, int battlesStarted)
    {
        if (FtueCampGuidanceTargets.TryFindReviveTarget(frame, control, out EntityId fallen))
        {
            PointAt(frame, from, fallen);
            return;
        }

        // With 3 battles started the arrow turns to the border at 15 items, with 4 at 30.
        int target = battlesStarted < MockGameTasksPanel.NewPlayerBattles
            ? MockGameTasksPanel.NewPlayerBackpackTarget
            : MockGameTasksPanel.BackpackTarget;
        if (InventoryFrameUtils.CountInventoryItems(frame, player) >= target)
        {
            // Once the hero is past the border there is nothing left to point out.
            if (LeaveBorderParams.IsPastLeaveBorder(frame, from))
                HideArrow();
            else
                UpdateArrow(from, FtueCampGuidanceTargets.LeaveBorderGoal(frame, from));
            return;
        }

        // Players past their first battles are guided only to revives and, with enough items, to
        // the border; the search for loot and buildings is for new players.
        if (battlesStarted >= MockGameTasksPanel.NewPlayerBattles)
        {
            HideArrow();
            return;
        }

        if (FtueCampGuidanceTargets.TryFindNearestLootOrBuilding(frame, control, from, out EntityId goal))
            PointAt(frame, from, goal);
        else
            HideArrow();
    }

    void PointAt(Frame frame, FixedVector3 from, EntityId target)
    {
        if (frame.TryGet(target, out FixedTransform placed))
            UpdateArrow(from, placed.position);
        else
            HideArrow();
    }

    /// <summary>Lays the arrow at the hero's feet, pointing along the ground to the goal; a goal underfoot hides it.</summary>
    public void UpdateArrow(FixedVector3 from, FixedVector3 to)
    {
        if (!EnsureArrow())
            return;
        Vector3 start = from.ToVector3();
        Vector3 end = to.ToVector3();
        Vector2 along = new(end.X - start.X, end.Z - start.Z);
        // Height is ignored, so a goal straight overhead counts as underfoot. The limit is on the
        // squared length and equals a distance of 0.01: a goal 0.005 away gives 0.000025 and hides
        // the arrow.
        bool shown = along.LengthSquared() >= 0.0001f;
        if (shown)
        {
            _arrow!.position = start + new Vector3(0, 0.05f, 0);
            Vector3 direction = along.Length() > 0.00001f
                ? Vector3.Normalize(new Vector3(along.X, 0, along.Y))
                : Vector3.Zero;
            // The angle is measured from the Z axis, hence X before Z: a goal along +Z gives 0 and
            // one along +X gives 90 degrees, which assumes a model that points along +Z.
            _arrow.rotation = direction == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));
        }

        _arrow!.isActive = shown;
    }

    public void HideArrow() => _arrow?.isActive = false;

    bool EnsureArrow()
    {
        if (_arrow.IsAlive())
            return true;
        if (_gameView?.viewsPool is not { } pool)
            return false;
        // Only an InvalidOperationException from the first Take leads to the fallback; if the
        // second Take throws, the exception goes on to the caller.
        try
        {
            _arrow = pool.Take(TemplatePathGame.tutorialDirectionArrow);
            _arrowTemplateKey = TemplatePathGame.tutorialDirectionArrow;
        }
        catch (InvalidOperationException)
        {
            DebugUtils.LogWarning($"[FtueCampGuidance] Pool.Take('{TemplatePathGame.tutorialDirectionArrow}') returned null, using DirectionArrow");
            _arrow = pool.Take(TemplatePathGame.directionArrowMarker);
            _arrowTemplateKey = TemplatePathGame.directionArrowMarker;
        }

        // The pool keeps its views under its own container; the arrow lies on the ground in world space.
        Vector3 position = _arrow.localPosition;
        Quaternion rotation = _arrow.localRotation;
        Vector3 scale = _arrow.localScale;
        // The local pose is read before detaching and written back as the world pose, so the
        // container's own offset drops out: a local position of (0, 0, 0) becomes the world origin
        // wherever the container stands.
        _arrow.SetParent(null);
        (_arrow.position, _arrow.rotation, _arrow.localScale) = (position, rotation, scale);
        return true;
    }
}
