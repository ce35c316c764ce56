/*
 * Plays short matches and checks that unit views keep step with the simulation, from the fall and
 * removal of a killed mite to the timed health bar. Each test takes a view from the match, plays a
 * span of time and reads the view's state. Both end by requiring an empty error list.
 */
using Platform.Deterministic.Frames;
using Platform.Scene;
using Platform.SceneLink;
using Velkas.Client.View.Entities;
using Velkas.Simulation.Units;

namespace Velkas.Client.Tests.View.Entities;

public sealed class UnitViewTests
{
    [Fact]
    public void A_killed_mite_falls_with_a_burst_and_its_body_stays_until_it_has_sunk()
    {
        using var match = new ViewedMatch(["RifleMan", "SniperGirl"], ("Units/Mite", 0, 7));
        EntityView mite = match.View("Mite");
        EntityId entity = mite.entity;
        DeadEntityStateView dead = mite.sceneObject.Get<DeadEntityStateView>()!;
        Assert.False(dead.stateValue);

        match.PlayUntil(() => match.frame.Has<DeadMarker>(entity));
        // The marker shows up in the simulation first; one more frame lets the view react to it.
        match.Play(ViewedMatch.FrameSeconds);
        Assert.True(dead.stateValue);
        Assert.Contains(match.stage.roots, root => root.Get<PooledEffect>() is { key: "Game/Fx/IchorBurst" } && root.isActive);

        // The corpse lies for 4 s, then its view lingers 1.6 s more while it sinks.
        match.PlayUntil(() => match.updater.GetView(entity) == null);
        // The view is already unbound from its entity here, yet its scene object lives on: 1.3 s
        // falls short of the 1.6 s, 1.8 s is past it.
        Assert.True(mite.IsAlive());
        Assert.Null(dead.entityView);
        match.Play(1.3f);
        Assert.True(mite.IsAlive());
        match.Play(0.5f);
        Assert.False(mite.IsAlive());
        Assert.Empty(match.errors);
    }

    [Fact]
    public void A_unit_shows_its_health_bar_while_its_health_changes_and_for_three_seconds_after()
    {
        using var match = new ViewedMatch(["TechDoc"]);
        HealthEntityStateView health = match.View("TechDoc").sceneObject.Get<HealthEntityStateView>()!;
        match.Play(0.5f);
        Assert.NotNull(health.shownHud);
        // 0.5 + 2.7 = 3.2 s since the start, just over the three seconds.
        match.Play(2.7f);
        Assert.Null(health.shownHud);
        Assert.Empty(match.errors);
    }
}
