/*
 * Checks when the hooks of scene objects run as they are created, moved, switched, destroyed or
 * replaced by another scene. Probes from the inherited StageTest log each hook as name.hook, and
 * TakeCalls returns the log and empties it, so each comparison covers only what happened since the
 * last. A probe's reaction runs inside its hooks, which lets a test change the tree in the middle
 * of one.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Assets;

namespace Scene.Tests;

public sealed class LifecycleTests : StageTest
{
    [Fact]
    public void Hooks_wait_until_the_object_is_moved_out_of_an_inactive_parent()
    {
        Probe view = AddProbe("a", new SceneObject("pool") { isActive = false });
        AddProbe("b", view.sceneObject);
        Assert.Equal("", TakeCalls());

        // Leaving the pool makes both active for the first time, parent before child; switching
        // off and on later does not repeat created.
        view.sceneObject.SetParent(null);
        Assert.Equal("a.created a.on b.created b.on", TakeCalls());

        view.sceneObject.isActive = false;
        view.sceneObject.isActive = true;
        Assert.Equal("a.off b.off a.on b.on", TakeCalls());
    }

    [Fact]
    public void A_template_is_complete_before_its_first_hook()
    {
        int childrenSeen = -1;
        var template = new ViewTemplate("card", () =>
        {
            // The second Instantiate would otherwise find the hooks of the first in the log and
            // fail the check below.
            calls.Clear();
            Probe root = AddProbe("a");
            // Set after the probe is added, so it catches the first hook only because hooks wait
            // until the builder has returned.
            root.reaction = _ => childrenSeen = root.sceneObject.children.Count;
            AddProbe("b").sceneObject.SetParent(root.sceneObject);
            Assert.Empty(calls);
            return root.sceneObject;
        });

        Assert.NotSame(template.Instantiate(), template.Instantiate());
        Assert.Equal((1, 2), (childrenSeen, stage.roots.Count));
    }

    [Fact]
    public void A_doomed_object_is_skipped_at_once_and_goes_after_the_late_frame()
    {
        Probe killer = AddProbe("a");
        Probe victim = AddProbe("b");
        Step();
        // Destroys itself again from its own last hooks, which must neither fail nor repeat them.
        victim.reaction = _ => victim.sceneObject.Destroy();
        killer.reaction = hook =>
        {
            if (hook != "frame")
                return;
            victim.sceneObject.Destroy();
            Assert.Null(victim.sceneObject.Get<Probe>());
            Assert.True(victim.IsAlive());
        };
        calls.Clear();

        // With no time passing there is no fixed step, so the log holds only the frame and late
        // hooks.
        stage.RunFrame(0);
        Assert.Equal("a.frame a.late b.off b.destroyed", TakeCalls());
        Assert.False(victim.IsAlive());
        // The loop catches what hooks throw, so a failed assertion inside the reaction would show
        // up only here.
        Assert.Empty(errors);
    }

    [Fact]
    public void A_child_rescued_by_a_destroy_hook_lives_on()
    {
        Probe point = AddProbe("point");
        Probe marker = AddProbe("marker", point.sceneObject);
        point.sceneObject.isActive = false;
        // Set after the switching off, so that the off hook does not already free the marker and
        // only the destruction does.
        point.reaction = _ => marker.sceneObject.SetParent(null);

        point.sceneObject.Destroy();
        Step(2);
        Assert.False(point.IsAlive());
        Assert.True(marker.isRunning);
    }

    [Fact]
    public void A_single_scene_replaces_everything_and_quitting_is_told_before_anything_goes()
    {
        stage.assets.AddTemplate("next", () => AddProbe("new").sceneObject);
        AddProbe("old");
        Task missing = stage.scenes.LoadSingle("nowhere");
        stage.scenes.LoadSingle("next");
        Step();
        Assert.True(missing.IsFaulted);
        Assert.EndsWith("old.late old.off old.destroyed new.created new.on", TakeCalls());

        stage.Dispose();
        Assert.EndsWith("new.quit new.off new.destroyed", TakeCalls());
    }

    [Fact]
    public void Moving_in_the_tree_can_keep_the_place_in_the_world()
    {
        var turned = new SceneObject { rotation = Rotation.FromEuler(0, 90), localScale = new Vector3(2) };
        var thing = new SceneObject { position = new Vector3(4, 0, 0), rotation = Rotation.FromEuler(30, 200) };
        thing.SetParent(turned, keepWorldPlacement: true);

        // The parent's +Z points along world +X and its scale is 2, so 4 units along X become 4 /
        // 2 = 2 along its local Z.
        Assert.True(Vector3.Distance(new Vector3(0, 0, 2), thing.localPosition) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(30, 200, 0), thing.rotation.ToEuler() with { Z = 0 }) < 1e-2f);
        Assert.True(thing.forward.Y < 0);
    }
}
