/*
 * Checks where the compass strip puts its icons and letters, and how it scales and fades them, for
 * points around a camera. The constructor builds the bar from its content template on a canvas and
 * gives it a new camera object as its eye. ShowEnemyAt then replaces the compass's points with one
 * enemy and runs the icon update directly, without stepping a frame. Expected positions are
 * fractions of half the strip's width, so the tests hold for other strip sizes.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Assets;
using Platform.Scene.Graphics;
using Platform.Scene.Ui;
using Velkas.Client.View.Tasks;
using Velkas.Content;
using Velkas.Content.Tasks;

namespace Velkas.Client.Tests.View.Tasks;

public sealed class CompassBarTests : IDisposable
{
    readonly Stage stage = new(ContentCatalog.Build());
    readonly CompassBarUi compass;

    public CompassBarTests()
    {
        // The template's lambda assigns built while Instantiate runs, so built may only be read
        // after that call.
        CompassBarUi built = null!;
        new ViewTemplate("Compass", () => TaskPanelTemplates.CompassBar(out built)).Instantiate(new SceneObject().Add<Canvas>().sceneObject);
        compass = built;
        compass.viewCamera = new SceneObject("Eye").Add(new Camera());
    }

    public void Dispose() => stage.Dispose();

    float halfWidth => compass.barRect!.width / 2;

    /// <summary>
    /// Both lists are filled in step, since a point's type is matched to its position by index. The
    /// result is null when no enemy icon is active.
    /// </summary>
    LayoutRect? ShowEnemyAt(float x, float z)
    {
        compass._poiPositions.Clear();
        compass._poiTypes.Clear();
        compass._poiPositions.Add(new Vector3(x, 0, z));
        compass._poiTypes.Add(PoiType.Enemy);
        compass.UpdatePoiIcons();
        return compass.enemyIcons.FirstOrDefault(icon => icon.sceneObject.isActive);
    }

    [Theory]
    [InlineData(0, -10)]
    [InlineData(10, -0.2f)]
    public void A_point_behind_or_past_the_edge_of_view_is_not_shown(float x, float z) => Assert.Null(ShowEnemyAt(x, z));

    /// <summary>
    /// The strip's half width stands for 90 degrees: (10, 10) lies 45 degrees to the right, so 45 /
    /// 90 = 0.5 of it.
    /// </summary>
    [Fact]
    public void A_point_half_way_to_the_right_edge_sits_half_way_along_the_strip()
    {
        Assert.Equal(0.5f * halfWidth, ShowEnemyAt(10, 10)!.anchoredPosition.X, 2);
        Assert.Equal(-0.5f * halfWidth, ShowEnemyAt(-10, 10)!.anchoredPosition.X, 2);
    }

    /// <summary>
    /// The middle row expects the exact midpoints of the outer rows: 0.85 between 1.2 and 0.5, and
    /// 0.6 between 1 and 0.2.
    /// </summary>
    [Theory]
    [InlineData(4, 1.2f, 1f)]
    [InlineData(32.5f, 0.85f, 0.6f)]
    [InlineData(80, 0.5f, 0.2f)]
    public void Near_points_are_bigger_and_stronger_than_far_ones(float distance, float scale, float alpha)
    {
        LayoutRect icon = ShowEnemyAt(0, distance)!;
        Assert.Equal(scale, icon.sceneObject.localScale.X, 3);
        Assert.Equal(alpha, icon.sceneObject.Get<Image>()!.color.a, 3);
    }

    [Fact]
    public void Squad_members_need_the_switch_but_enemies_do_not()
    {
        compass._poiPositions.AddRange([new Vector3(0, 0, 10), new Vector3(1, 0, 10)]);
        compass._poiTypes.AddRange([PoiType.SquadMember, PoiType.Enemy]);
        compass.UpdatePoiIcons();
        Assert.Single(compass.enemyIcons, icon => icon.sceneObject.isActive);
        // A squad icon would be told from an enemy's by its weak red channel, so this check
        // depends on the icon colours.
        Assert.DoesNotContain(compass.barRect!.sceneObject.children, child => child.isActive && child.name == "CompassIcon"
            && child.Get<Image>()!.color.r < 0.5f);
    }

    /// <summary>
    /// The offset is (world - yaw) / 90, so 0 - 45 gives -0.5. Exactly 90 degrees still shows,
    /// while -90 - 45 = -135 is out of view.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, 0f)]
    [InlineData(90, 0, true, 1f)]
    [InlineData(180, 0, false, 0f)]
    [InlineData(-90, 45, false, 0f)]
    [InlineData(0, 45, true, -0.5f)]
    public void Cardinal_letters_move_against_the_view(float world, float yaw, bool shown, float along)
    {
        LayoutRect label = compass.northLabel!;
        compass.UpdateCardinalLabel(label, world, yaw, halfWidth);
        Assert.Equal(shown, label.sceneObject.isActive);
        if (shown)
            Assert.Equal(along * halfWidth, label.anchoredPosition.X, 2);
    }
}
