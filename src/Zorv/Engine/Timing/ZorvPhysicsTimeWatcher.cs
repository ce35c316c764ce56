using Platform.Scene.Picking;

namespace Zorv.Engine.Timing;

/// <summary>Takes over the stepping of the flat world, by the fixed step of <see cref="ZorvTime"/>.</summary>
public sealed class ZorvPhysicsTimeWatcher : Component
{
    float timer;

    FlatStepper stepper => stage.Service<FlatStepper>();

    protected override void OnStarted() => stepper.pace = FlatPace.Manual;

    protected override void OnFrame()
    {
        if (stepper.pace != FlatPace.Manual)
            return;
        var step = ZorvTime.fixedDeltaTime;
        if (step <= 0)
        {
            timer = 0;
            return;
        }
        for (timer += ZorvTime.deltaTime; timer >= step; timer -= step)
            stepper.Step(step);
    }

    protected override void OnDestroyed() => stepper.pace = FlatPace.EveryFrame;
}
