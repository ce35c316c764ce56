using Platform.Scene.Routines;

namespace Velkas.Client.View.Weapons;

/// <summary>Lights the surroundings for a moment each time its flash is shown; every flash restarts the moment.</summary>
public sealed class MuzzleFlashLightAutoOff : Component
{
    public SceneObject? muzzleLight;

    /// <summary>Seconds of scaled time.</summary>
    public float lightLifetime = 0.04f;

    Routine? disableRoutine;

    protected override void OnCreated() => muzzleLight ??= sceneObject.children.FirstOrDefault(child => child.name == "Light");

    protected override void OnActivated()
    {
        muzzleLight?.isActive = true;
        disableRoutine?.Stop();
        disableRoutine = StartRoutine(SwitchOffLater());
    }

    protected override void OnDeactivated()
    {
        disableRoutine?.Stop();
        disableRoutine = null;
        muzzleLight?.isActive = false;
    }

    IEnumerable<Wait> SwitchOffLater()
    {
        yield return Wait.Seconds(lightLifetime);
        muzzleLight?.isActive = false;
        disableRoutine = null;
    }
}
