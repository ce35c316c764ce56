namespace Velkas.Simulation.Movement;

/// <summary>Rotations between a parent's space and the world.</summary>
public static class FPQuaternionUtils
{
    /// <summary>An unset, all-zero local rotation counts as none.</summary>
    public static FixedQuaternion LocalToGlobal(FixedQuaternion localRotation, FixedQuaternion parentGlobalRotation) =>
        localRotation == default ? parentGlobalRotation : parentGlobalRotation * localRotation;

    public static FixedQuaternion GlobalToLocal(FixedQuaternion globalRotation, FixedQuaternion parentGlobalRotation) =>
        parentGlobalRotation.inverse * globalRotation;
}
