namespace Platform.Scene.Rigs;

/// <summary>
/// A place the main camera can be put. Of the active rigs, the one of highest priority drives the camera; an earlier
/// one wins a tie.
/// </summary>
public sealed class CameraRig : Component
{
    public int priority;

    /// <summary>What the rig's orbit and aim are about; none leaves the rig where its object is.</summary>
    public SceneObject? trackingTarget;

    protected override void OnActivated() => stage.Service<CameraRigs>().active.Add(this);

    protected override void OnDeactivated() => stage.Service<CameraRigs>().active.Remove(this);
}

/// <summary>The rigs of a stage.</summary>
public sealed class CameraRigs
{
    internal List<CameraRig> active { get; } = [];

    internal CameraRig? top
    {
        get
        {
            CameraRig? best = null;
            foreach (CameraRig rig in active)
            {
                if (best == null || rig.priority > best.priority)
                    best = rig;
            }
            return best;
        }
    }
}
