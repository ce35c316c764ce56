using Platform.Scene.Animation;

namespace Velkas.Client.View.Weapons;

/// <summary>
/// Holds off aiming while a clip plays that moves the arms on its own, such as a reload. One instance serves every unit
/// that shares the controller, so the solver is looked up on each animator rather than kept.
/// </summary>
public sealed class AimIKStateControl : IClipBehaviour
{
    public static AimIKStateControl shared { get; } = new();

    public void OnClipEnter(Animator animator) => animator.sceneObject.Get<AimSolver>()?.weight = 0;

    public void OnClipExit(Animator animator) => animator.sceneObject.Get<AimSolver>()?.weight = 1;
}
