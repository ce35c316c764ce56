using Platform.Deterministic.Physics;

namespace Platform.Deterministic.Characters;

/// <summary>
/// Walks an entity as an upright capsule whose feet are at the transform's position. To teleport, write the transform. Others
/// are blocked by the entity's <see cref="Collider"/>, not by this.
/// </summary>
public struct CharacterController : IComponent
{
    /// <summary>May be swapped at any time; none gives standard settings.</summary>
    public AssetRef<CharacterSettings> settings;

    /// <summary>Which way the character faces. The controller only keeps it and never turns the transform.</summary>
    public FixedQuaternion lookRotation;

    internal FixedVector3 walkVelocity;

    /// <summary>From gravity, jumps and pushes.</summary>
    internal FixedVector3 freeVelocity;

    internal FixedVector3 jumpImpulse;

    /// <summary>Where the last step ended; a transform that differs has been moved by something else.</summary>
    internal FixedVector3 lastPosition;

    private bool isSwitchedOff;

    /// <summary>An inactive character stays where it is. Switching it off drops all motion.</summary>
    public bool isActive
    {
        readonly get => !isSwitchedOff;
        set
        {
            isSwitchedOff = !value;
            if (value)
                return;
            Stop();
            realVelocity = jumpImpulse = default;
            hasJumped = false;
        }
    }

    /// <summary>Stays until it is set again. Its length, at most one, scales the speed.</summary>
    public FixedVector3 inputDirection { readonly get; private set; }

    public bool isGrounded { readonly get; internal set; }

    /// <summary>Whether the last step made a jump.</summary>
    public bool hasJumped { readonly get; internal set; }

    /// <summary>How far the last step really got, per second.</summary>
    public FixedVector3 realVelocity { readonly get; internal set; }

    public void SetInputDirection(FixedVector3 direction) => inputDirection = Geometry.Limit(direction, 1);

    /// <summary>Jumps in the next step, with the impulse scaled by <see cref="CharacterSettings.jumpSpeed"/>.</summary>
    public void Jump(FixedVector3 impulse) => jumpImpulse += impulse;

    /// <summary>Adds a velocity that dies away and that walls stop.</summary>
    public void AddImpulse(FixedVector3 impulse)
    {
        if (isActive)
            freeVelocity += impulse;
    }

    /// <summary>Zeroes both the walking velocity and that from gravity and pushes.</summary>
    public void Stop() => walkVelocity = freeVelocity = default;
}
