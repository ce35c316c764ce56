/*
 * Checks that time watchers pass the time scale on to playing components and that the flat physics
 * world advances in fixed steps. Both tests change the stage's time, run frames and then destroy
 * the watcher to see its effect undone.
 */
using Platform.Scene;
using Platform.Scene.Picking;
using Zorv.Engine.Timing;

namespace Zorv.Tests.Engine;

public class TimeTests : TestHost
{
    sealed class Clip : Component, IPlayback
    {
        public float speed { get; set; } = 1;
    }

    sealed record Clock(float time, float timeScale, float deltaTime, float fixedDeltaTime) : ITime;

    [Fact]
    public void Watched_objects_play_at_the_custom_scale_until_their_watcher_goes()
    {
        var root = new SceneObject();
        var clip = new SceneObject("", root).Add<Clip>();
        ZorvTime.SetCustomTime(new Clock(0, timeScale: 0, 0, 0));
        ZorvTimeUtils.AddTimeWatcher(root, addToChildren: true);
        // Adding watchers twice must leave one on the child, as Assert.Single checks below.
        ZorvTimeUtils.AddTimeWatcher(root, addToChildren: true);
        ZorvTime.SetCustomTime(null);
        // The zero scale was applied as the watcher was added; going back to stage time shows only
        // after a frame.
        Assert.Equal(0, clip.speed);

        stage.time.scale = 2;
        Run();
        Assert.Equal(2, clip.speed);

        Assert.Single(root.GetAllInChildren<ZorvTimeWatcher>()).Destroy();
        Run();
        Assert.Equal(1, clip.speed);
    }

    [Theory]
    [InlineData(0.02f, 7), InlineData(0, 0)]
    public void The_flat_world_steps_by_the_fixed_step_and_carries_the_remainder(float step, int stepsInThreeFrames)
    {
        var (stepper, steps) = (stage.Service<FlatStepper>(), 0);
        stepper.stepped += _ => steps++;
        stage.time.fixedStep = step;
        var watcher = new SceneObject().Add<ZorvPhysicsTimeWatcher>();
        Run(3);
        Assert.Equal(stepsInThreeFrames, steps);

        watcher.Destroy();
        Run();
        Assert.Equal(FlatPace.EveryFrame, stepper.pace);
    }
}
