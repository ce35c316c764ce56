/*
 * Checks how competing requests for a unit's animator controller are settled. Requests are kept by
 * source name with a priority; the highest one is put on the animator, and clearing it hands over
 * to the next, down to the controller the animator started with. The tests call SetOverride and
 * ClearOverride and compare the animator's controller by reference after each step.
 */
using Platform.Scene;
using Platform.Scene.Animation;
using Velkas.Client.View.Entities;

namespace Velkas.Client.Tests.View.Entities;

public sealed class AnimatorControllerOverrideTests : IDisposable
{
    readonly Stage stage = new();
    /// <summary>
    /// These controllers do nothing when run; they are told apart as instances.
    /// </summary>
    readonly AnimatorController standing = Named("Standing"), rifle = Named("Rifle"), pistol = Named("Pistol"), dash = Named("Dash");
    readonly Animator animator;
    readonly AnimatorControllerOverride controllers;

    public AnimatorControllerOverrideTests()
    {
        var unit = new SceneObject("Unit");
        // The starting controller is in place before the override component is added, and is what
        // must return once no request is left.
        animator = unit.Add(new Animator { controller = standing });
        controllers = unit.Add<AnimatorControllerOverride>();
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void An_ability_shows_over_the_weapon_and_hands_back_to_it()
    {
        controllers.SetOverride("Weapon", 50, rifle);
        controllers.SetOverride("Ability", 100, dash);
        Assert.Same(dash, animator.controller);
        Assert.Equal("Ability", controllers.CurrentOverrideSource);
        Assert.True(controllers.IsCurrentOverrideSource("Ability"));

        controllers.ClearOverride("Ability");
        Assert.Same(rifle, animator.controller);
        Assert.True(controllers.IsCurrentOverrideSource("Weapon"));
        // An empty name must not pass for the winning source.
        Assert.False(controllers.IsCurrentOverrideSource(""));
    }

    [Fact]
    public void Among_equal_priorities_the_first_request_wins_until_it_is_cleared()
    {
        controllers.SetOverride("Weapon", 50, rifle);
        controllers.SetOverride("Sidearm", 50, pistol);
        Assert.Same(rifle, animator.controller);

        // The pistol's request lost but was kept, so it takes over without being made again.
        controllers.ClearOverride("Weapon");
        Assert.Same(pistol, animator.controller);
        controllers.ClearOverride("Sidearm");
        Assert.Same(standing, animator.controller);
        Assert.False(controllers.HasActiveOverride);
        Assert.Null(controllers.CurrentOverrideSource);
    }

    [Fact]
    public void The_animator_is_only_touched_when_the_winner_changes()
    {
        controllers.SetOverride("Weapon", 50, rifle);

        // Anything else put on the animator in between shows that no assignment happened.
        animator.controller = pistol;
        // None of these three calls changes the winner: a repeat of the same request, a clear of a
        // source that has none, and a request at 10 below the weapon's 50.
        controllers.SetOverride("Weapon", 50, rifle);
        controllers.ClearOverride("Ability");
        controllers.SetOverride("Ability", 10, dash);
        Assert.Same(pistol, animator.controller);

        // A null controller withdraws the request, so the dash waiting at priority 10 wins and the
        // animator is assigned again.
        controllers.SetOverride("Weapon", 50, null);
        Assert.Same(dash, animator.controller);
    }

    static AnimatorController Named(string name) => new((_, _) => { }) { name = name };
}
