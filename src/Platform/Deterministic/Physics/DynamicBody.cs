using System.Runtime.CompilerServices;

namespace Platform.Deterministic.Physics;

/// <summary>
/// Lets gravity and impulses move an entity. It moves as the largest sphere inside its <see cref="Collider"/>, or as a point
/// without one, and does not spin.
/// </summary>
public struct DynamicBody : IComponent
{
    /// <summary>Zero counts as one.</summary>
    [InRange(0)]
    public Fixed mass;

    public FixedVector3 velocity;

    /// <summary>Layers that the body passes through.</summary>
    public int ignoredLayers;

    /// <summary>
    /// Who threw or fired it. Such a projectile never touches its launcher or other projectiles, and blocks nobody's way.
    /// </summary>
    public EntityId launcher;

    /// <summary>Whether new contacts raise <see cref="ICollisionEnter"/>.</summary>
    public bool reportsCollisions;

    internal ContactSet contacts;

    public void AddImpulse(FixedVector3 impulse) => velocity += mass > 0 ? impulse / mass : impulse;
}

/// <summary>What a body touched in one tick, as <see cref="Hit.key"/> values; zero is a free place.</summary>
[InlineArray(Capacity)]
internal struct ContactSet
{
    public const int Capacity = 6;

    private int first;

    public readonly bool Contains(int key) => ((ReadOnlySpan<int>)this).Contains(key);

    /// <summary>False when it is there already, or there is no room.</summary>
    public bool Add(int key)
    {
        int free = ((ReadOnlySpan<int>)this).IndexOf(0);
        if (free < 0 || Contains(key))
            return false;
        this[free] = key;
        return true;
    }
}

/// <summary>A body that reports its collisions has touched something that it did not touch in the tick before.</summary>
public interface ICollisionEnter
{
    void OnCollisionEnter(Frame frame, EntityId entity, in Hit other);
}
