/*
 * Checks where the guidance arrow points in a survival match, depending on how many battles the
 * player has started and how much the backpack holds. Each case sets both values on a running
 * match, steps once and compares the arrow with the goal worked out from the same frame.
 */
using System.Numerics;
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Platform.SceneLink;
using Velkas.Client.View.Tutorial;
using Velkas.Simulation.Looting;

namespace Velkas.Client.Tests.View.Tutorial;

public sealed class SurvivalGuidanceTests
{
    public enum Goal { Loot, Border, None }

    /// <summary>
    /// With 2 battles started, 15 carried items are enough to send the player out; with 4, 15 show
    /// no arrow and it takes 30. An empty backpack leads to loot only in the case with 2 battles.
    /// </summary>
    [Theory]
    [InlineData(2, 0, Goal.Loot)]
    [InlineData(2, 15, Goal.Border)]
    [InlineData(4, 0, Goal.None)]
    [InlineData(4, 15, Goal.None)]
    [InlineData(4, 30, Goal.Border)]
    public void A_new_players_arrow_leads_to_loot_and_once_the_backpack_holds_enough_out_of_the_area(
        int battlesStarted, int carried, Goal goal)
    {
        using var match = new TestMatch();
        match.app.features.userStats.totalBattlesStarted = battlesStarted;
        Frame frame = match.frame;
        if (carried > 0)
        {
            // Written straight into the match's inventory list, so no looting has to be played.
            // The step below lets the view react to it.
            frame.List(frame.Get<Inventory>(match.hud.playerEntity).items).Add(new InventoryItem
            {
                type = InventoryItemType.Simple,
                config = new AssetRef<InventoryItemConfig>("Game/Items/Metal"),
                data = new InventoryItemData { tag = InventoryItemDataTag.SimpleItemData, value = carried },
            });
        }

        match.app.Step();

        var guidance = match.view!.sceneObject.Get<FtueCampGuidanceView>()!;
        Assert.Equal(goal != Goal.None, guidance.isArrowShown);
        if (goal == Goal.None)
            return;
        // Fetched again because the step has moved the match on.
        frame = match.frame;
        FixedVector3 from = frame.Get<FixedTransform>(match.hud.controlEntity).position;
        FixedVector3 to = goal == Goal.Border
            ? FtueCampGuidanceTargets.LeaveBorderGoal(frame, from)
            : TargetOf(frame, match);
        Vector3 expected = Vector3.Normalize(new Vector3((to - from).x.ToFloat(), 0, (to - from).z.ToFloat()));
        // Both vectors are compared by angle: a dot product above 0.99 allows about 8 degrees of
        // difference.
        Assert.True(Vector3.Dot(expected, guidance.arrow!.forward) > 0.99f);
    }

    static FixedVector3 TargetOf(Frame frame, TestMatch match)
    {
        FixedVector3 from = frame.Get<FixedTransform>(match.hud.controlEntity).position;
        Assert.True(FtueCampGuidanceTargets.TryFindNearestLootOrBuilding(frame, match.hud.controlEntity, from, out EntityId target));
        return frame.Get<FixedTransform>(target).position;
    }
}
