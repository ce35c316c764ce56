/*
 * Draws a heading strip from the camera's direction and the units and boxes known to the player's
 * team. Each LateTick takes the player and steered unit from PlayerUiController, gathers points
 * with CollectPois, then places the letters and the icons. The points pass between steps in two
 * parallel lists, so CollectPois must run before UpdatePoiIcons. Icons come from one pool per
 * kind, with usedCounts tracking how many this pass has taken, and the leftovers are hidden at the
 * end.
 */
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Platform.SceneLink;
using Velkas.Client.View.Markers;
using Velkas.Simulation.Actions;
using Velkas.Simulation.Interactions;
using Velkas.Simulation.Looting;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;
using Velkas.Simulation.World;

namespace Velkas.Client.View.Tasks;

/// <summary>
/// The compass across the top of the screen: the cardinal letters and, where the team has explored, icons for the
/// squad, allies, enemies, unopened boxes and fallen heroes around the camera's view direction.
/// </summary>
public sealed class CompassBarUi : UiElement
{
    /// <summary>
    /// Squared, so the limit is a ground length of 0.01. For a forward of length one, that is a
    /// view within about 0.6 degrees of straight up or down, where a heading means little.
    /// </summary>
    const float MinFlatLengthSquared = 1e-4f;

    /// <summary>
    /// Parent of the created icons and the source of the strip's width. While it is null, neither
    /// letters nor icons are updated.
    /// </summary>
    public LayoutRect? barRect;
    // Recipes rather than hidden children, so that each icon is a fresh copy.
    public ViewTemplate? squadMemberTemplate;
    public ViewTemplate? allyTemplate;
    public ViewTemplate? enemyTemplate;
    public ViewTemplate? lootboxTemplate;
    /// <summary>
    /// May be left null: corpses then use allyTemplate and differ by their tint.
    /// </summary>
    public ViewTemplate? revivableCorpseTemplate;
    public LayoutRect? northLabel;
    public LayoutRect? eastLabel;
    public LayoutRect? southLabel;
    public LayoutRect? westLabel;

    /// <summary>Degrees each side of the view direction that the strip spans.</summary>
    public float maxVisibleAngle = 90;
    /// <summary>
    /// Icons at this distance or nearer get the largest scale and alpha; those at maxDistance or
    /// beyond get the smallest but are still shown.
    /// </summary>
    public float minDistance = 5;
    public float maxDistance = 60;
    public float minIconScale = 0.5f;
    public float maxIconScale = 1.2f;
    public float minIconAlpha = 0.2f;
    public float maxIconAlpha = 1;
    /// <summary>
    /// Squad members are collected regardless; this only decides whether UpdatePoiIcons draws them.
    /// </summary>
    public bool showSquadMembers;

    /// <summary>
    /// The pools grow to the highest number needed at once and are not trimmed. A slot belongs to
    /// no particular unit, since it is handed out afresh on each update in collection order.
    /// </summary>
    readonly List<LayoutRect> _squadIcons = [];
    readonly List<LayoutRect> _allyIcons = [];
    readonly List<LayoutRect> _enemyIcons = [];
    readonly List<LayoutRect> _lootboxIcons = [];
    readonly List<LayoutRect> _revivableCorpseIcons = [];

    /// <summary>The points collected this frame, on the ground (y = 0), and their kinds.</summary>
    public readonly List<Vector3> _poiPositions = [];
    /// <summary>
    /// Entry i describes entry i of _poiPositions, so both lists must be filled and cleared
    /// together.
    /// </summary>
    public readonly List<PoiType> _poiTypes = [];
    /// <summary>
    /// Indexed by the numeric value of PoiType, so a new kind needs a larger array and its own
    /// DisableUnusedIcons call.
    /// </summary>
    readonly int[] usedCounts = new int[5];

    GameView? _gameView;

    /// <summary>The camera the strip is read against; the match camera unless a test gives another.</summary>
    public Camera? viewCamera;

    /// <summary>
    /// The whole pool, including icons that are hidden at the moment.
    /// </summary>
    public IReadOnlyList<LayoutRect> enemyIcons => _enemyIcons;

    /// <summary>
    /// Gives the tint only; UpdatePoiIcons replaces the alpha according to distance.
    /// </summary>
    public static Color GetBaseColorForPoiType(PoiType poiType) => poiType switch
    {
        PoiType.SquadMember => new Color(0.2f, 0.9f, 1.0f),
        PoiType.Ally => new Color(0.2f, 1.0f, 0.4f),
        PoiType.Enemy => new Color(1.0f, 0.3f, 0.2f),
        PoiType.Lootbox => new Color(1.0f, 0.9f, 0.2f),
        PoiType.RevivableCorpse => new Color(0.85f, 0.35f, 1.0f),
        _ => Color.white,
    };

    /// <summary>Whether the team has explored the cell under a position, by the same cells as the match rules.</summary>
    public static bool IsCellExplored(in ExplorationMap map, FixedVector3 position, Map world)
    {
        (int column, int row) = new ExplorationCells(world).CellAt(position);
        // The unsigned cast turns a negative index into a huge one, so a single comparison rejects
        // both ends. Positions off the grid count as unexplored.
        if ((uint)column >= ExplorationCells.PerSide || (uint)row >= ExplorationCells.PerSide)
            return false;
        // Each row is a bit mask with one bit per column. For a row of binary 1010, column 3
        // shifts to 1 and is explored, while column 2 shifts to 10, whose lowest bit is 0.
        return (map.grid[row] >> column & 1) != 0;
    }

    /// <summary>An angle in degrees brought into (-180, 180].</summary>
    public static float WrapAngle(float degrees)
    {
        // The remainder keeps the sign of its input, hence the step up by 360. So -190 becomes
        // 170, 270 becomes -90, and -180 comes out as 180.
        float a = degrees % 360;
        if (a < 0)
            a += 360;
        return a > 180 ? a - 360 : a;
    }

    /// <summary>
    /// The view is stored before the base setup runs. LateTick does the work, so callLateTick has
    /// to be switched on here.
    /// </summary>
    public void Initialize(GameView gameView)
    {
        _gameView = gameView;
        Initialize();
        callLateTick = true;
    }

    public void CollectPois(Frame frame, EntityId playerEntity, EntityId controlEntity, int playerTeamId, int localPlayerRef)
    {
        // Cleared before any return, so a team without an exploration map ends with no points and
        // its old icons get hidden rather than frozen.
        _poiPositions.Clear();
        _poiTypes.Clear();
        EntityId mapEntity = EntityId.none;
        // The first map whose team matches is used.
        foreach (EntityId entity in frame.With<ExplorationMap, Team>())
        {
            if (frame.Get<Team>(entity).teamId == playerTeamId)
            {
                mapEntity = entity;
                break;
            }
        }

        if (mapEntity.isNone)
            return;
        ref ExplorationMap explored = ref frame.Get<ExplorationMap>(mapEntity);
        foreach (EntityId box in frame.With<LootBox, FixedTransform>())
        {
            FixedVector3 at = frame.Get<FixedTransform>(box).position;
            if (!frame.Get<LootBox>(box).opened && IsCellExplored(explored, at, frame.map))
                Add(at, PoiType.Lootbox);
        }

        foreach (EntityId unit in frame.With<Unit, Team, FixedTransform>())
        {
            // The steered unit is the strip's point of reference and gets no icon.
            if (unit == controlEntity)
                continue;
            FixedVector3 at = frame.Get<FixedTransform>(unit).position;
            int team = frame.Get<Team>(unit).teamId;
            if (!frame.Has<DeadMarker>(unit))
            {
                // Living units of team 0 are left out, as are those on unexplored ground.
                if (team == 0 || !IsCellExplored(explored, at, frame.map))
                    continue;
                // Team is tested first, so only a teammate can be a squad member: one whose
                // PlayerLink names the local player. Teammates linked to another player, or to
                // none, are allies.
                PoiType kind = team != playerTeamId ? PoiType.Enemy
                    : frame.TryGet(unit, out PlayerLink link) && link.player == localPlayerRef ? PoiType.SquadMember
                    : PoiType.Ally;
                // Dead units reach the next branch without a team test here. CanInteract decides
                // for the steered unit, and the action must be Revive, since being able to
                // interact in some other way does not make a corpse revivable.
                Add(at, kind);
            }
            else if (IsCellExplored(explored, at, frame.map)
                && InteractUtils.CanInteract(frame, controlEntity, unit, out EntityActionType action)
                && action == EntityActionType.Revive)
            {
                Add(at, PoiType.RevivableCorpse);
            }
        }
    }

    public void UpdateCardinalMarks()
    {
        if (barRect == null || ViewCamera() is not { } camera || Flat(camera.sceneObject.forward) is not { } forward)
            return;
        // Flat puts world Z into Y, so the yaw is 0 along +Z, shown as north, and 90 along +X,
        // shown as east. The label angles below use the same sense.
        float yaw = float.RadiansToDegrees(MathF.Atan2(forward.X, forward.Y));
        float halfWidth = barRect.width / 2;
        UpdateCardinalLabel(northLabel, 0, yaw, halfWidth);
        UpdateCardinalLabel(eastLabel, 90, yaw, halfWidth);
        UpdateCardinalLabel(southLabel, 180, yaw, halfWidth);
        UpdateCardinalLabel(westLabel, -90, yaw, halfWidth);
    }

    public void UpdateCardinalLabel(LayoutRect? label, float worldAngleDeg, float camYawDeg, float halfWidth)
    {
        if (label == null)
            return;
        // With the camera at yaw 170, south (180) lies at 10 and, for a half width of 300 and a
        // limit of 90, sits at about 33. West gives -260, which wraps to 100 and is hidden.
        float a = WrapAngle(worldAngleDeg - camYawDeg);
        bool shown = Math.Abs(a) <= maxVisibleAngle;
        label.sceneObject.isActive = shown;
        if (shown)
            label.anchoredPosition = label.anchoredPosition with { X = a / maxVisibleAngle * halfWidth };
    }

    public void UpdatePoiIcons()
    {
        // Returning here or at the next check leaves the icons as they were last drawn.
        if (barRect == null || !HasAnyTemplate() || ViewCamera() is not { } camera)
            return;
        Vector3 eye = camera.sceneObject.position;
        if (Flat(camera.sceneObject.forward) is not { } flatForward)
            return;
        Vector2 forward = Vector2.Normalize(flatForward);
        float halfWidth = barRect.width / 2;
        // The counts must start from zero, or each update would take new slots and enlarge the
        // pools.
        Array.Clear(usedCounts);
        for (int i = 0; i < _poiPositions.Count; i++)
        {
            PoiType kind = _poiTypes[i];
            if (kind == PoiType.SquadMember && !showSquadMembers)
                continue;
            Vector3 point = _poiPositions[i];
            // Points lie at y = 0 and the eye's height is not subtracted, so the distance is
            // measured along the ground.
            Vector3 offset = new(point.X - eye.X, point.Y, point.Z - eye.Z);
            float distance = offset.Length();
            // A point right under the camera has no direction, and dividing by its distance would
            // spoil the result.
            if (distance < 0.001f)
                continue;
            Vector2 direction = new(offset.X / distance, offset.Z / distance);
            float cos = Vector2.Dot(forward, direction);
            // Drops what is level with or behind the camera, so icons stay within 90 degrees each
            // side even if maxVisibleAngle is larger.
            if (cos <= 0)
                continue;
            // Rounding can push the cosine slightly above 1, for which Acos returns NaN.
            float angle = float.RadiansToDegrees(MathF.Acos(Math.Min(cos, 1)));
            if (angle > maxVisibleAngle)
                continue;
            // Taken only after the filters, so points out of view use up no slot.
            if (GetIconFromPool(kind, usedCounts) is not { } icon)
                continue;

            // Acos loses the side, and the cross product restores it. Facing +Z with a point
            // toward +X gives 1, which is right of centre; a point toward -X gives -1.
            float sign = forward.Y * direction.X - forward.X * direction.Y < 0 ? -1 : 1;
            float x = Math.Clamp(WrapAngle(sign * angle) / maxVisibleAngle, -1, 1) * halfWidth;
            icon.anchoredPosition = icon.anchoredPosition with { X = x };
            icon.sceneObject.isActive = true;
            // 0 when near, 1 when far. With the default limits of 5 and 60, a distance of 32.5
            // gives 0.5, thus scale 0.85 and alpha 0.6. The divisor is at least 1, so equal limits
            // do not divide by zero.
            float t = Math.Clamp((distance - minDistance) / Math.Max(maxDistance - minDistance, 1), 0, 1);
            float scale = maxIconScale + (minIconScale - maxIconScale) * t;
            icon.sceneObject.localScale = new Vector3(scale, scale, 1);
            if (icon.sceneObject.Get<Image>() is { } image)
                image.color = GetBaseColorForPoiType(kind).WithAlpha(maxIconAlpha + (minIconAlpha - maxIconAlpha) * t);
        }

        // Hides icons still active from an earlier update that had more points of the kind.
        DisableUnusedIcons(_squadIcons, usedCounts[(int)PoiType.SquadMember]);
        DisableUnusedIcons(_allyIcons, usedCounts[(int)PoiType.Ally]);
        DisableUnusedIcons(_enemyIcons, usedCounts[(int)PoiType.Enemy]);
        DisableUnusedIcons(_lootboxIcons, usedCounts[(int)PoiType.Lootbox]);
        DisableUnusedIcons(_revivableCorpseIcons, usedCounts[(int)PoiType.RevivableCorpse]);
    }

    /// <summary>
    /// Hands out the next free slot of a kind and advances the caller's counter. Without a template
    /// or bar it returns null and leaves the counter alone.
    /// </summary>
    public LayoutRect? GetIconFromPool(PoiType poiType, int[] counters)
    {
        (ViewTemplate? template, List<LayoutRect> icons) = poiType switch
        {
            PoiType.SquadMember => (squadMemberTemplate, _squadIcons),
            PoiType.Ally => (allyTemplate, _allyIcons),
            PoiType.Enemy => (enemyTemplate, _enemyIcons),
            PoiType.Lootbox => (lootboxTemplate, _lootboxIcons),
            _ => (revivableCorpseTemplate ?? allyTemplate, _revivableCorpseIcons),
        };
        if (template == null || barRect == null)
            return null;
        int index = counters[(int)poiType];
        while (icons.Count <= index)
        {
            // Created inactive so that it does not appear before the caller has placed it and
            // switched it on.
            icons.Add(LayoutRect.Of(template.Instantiate(barRect.sceneObject, isActive: false)));
        }

        counters[(int)poiType] = index + 1;
        return icons[index];
    }

    public void DisableUnusedIcons(List<LayoutRect> list, int usedCount)
    {
        for (int i = usedCount; i < list.Count; i++)
            list[i].sceneObject.isActive = false;
    }

    protected override void LateTick()
    {
        if (_gameView == null || !Session.isRunning || Session.frame is not { } frame || ViewCamera() == null)
            return;
        PlayerUiController? hud = _gameView.localPlayerUiController;
        if (hud == null)
            return;
        EntityId player = hud.playerEntity;
        // The driven unit takes precedence, so it is the one left out of the icons and tested for
        // reviving.
        EntityId control = hud.subControlEntity.isNone ? hud.controlEntity : hud.subControlEntity;
        // Team and PlayerController are read from the player entity, not from the unit it steers.
        if (player.isNone || control.isNone || !frame.TryGet(player, out Team team)
            || !frame.TryGet(player, out PlayerController controller))
        {
            return;
        }

        CollectPois(frame, player, control, team.teamId, controller.player);
        UpdateCardinalMarks();
        UpdatePoiIcons();
    }

    /// <summary>
    /// Projects onto the ground without normalizing: the yaw does not need unit length, and
    /// UpdatePoiIcons normalizes for itself. Null means the view is too steep to have a heading.
    /// </summary>
    static Vector2? Flat(Vector3 forward)
    {
        Vector2 flat = new(forward.X, forward.Z);
        return flat.LengthSquared() < MinFlatLengthSquared ? null : flat;
    }

    Camera? ViewCamera() => viewCamera.IsAlive() ? viewCamera : HudCameras.Find();

    bool HasAnyTemplate() => squadMemberTemplate != null || allyTemplate != null || enemyTemplate != null
        || lootboxTemplate != null || revivableCorpseTemplate != null;

    /// <summary>
    /// Fills both lists together to keep their indexes matched, and drops the height.
    /// </summary>
    void Add(FixedVector3 at, PoiType kind)
    {
        _poiPositions.Add(new Vector3(at.x.ToFloat(), 0, at.z.ToFloat()));
        _poiTypes.Add(kind);
    }
}
