using System.Runtime.InteropServices;
using Platform.Deterministic.Physics;

namespace Platform.Deterministic.Characters;

/// <summary>What one character may touch during one step, looked up once for all parts of its move.</summary>
internal sealed class Surroundings : IFrameCache
{
    private readonly List<int> nearbyStatics = new(32);
    private readonly List<Neighbour> nearbyEntities = new(32);

    public StaticWorld world { get; private set; } = StaticWorld.empty;
    public HeightField? ground { get; private set; }
    public ReadOnlySpan<int> statics => CollectionsMarshal.AsSpan(nearbyStatics);
    public ReadOnlySpan<Neighbour> neighbours => CollectionsMarshal.AsSpan(nearbyEntities);

    public void Invalidate()
    {
    }

    public void Gather(Frame frame, EntityId self, CharacterSettings settings, FixedVector3 feet, FixedVector3 motion)
    {
        world = frame.map.world;
        ground = world.HasGroundOn(settings.collisionMask) ? world.ground : null;

        // Sliding and being pushed can take it anywhere within its stride and its own radius.
        var stride = FixedMath.Abs(motion.x) + FixedMath.Abs(motion.z);
        var reach = settings.radius * 2 + stride;
        var climb = settings.height / 2 + settings.stepHeight + reach + FixedMath.Abs(motion.y);
        var box = Extent.Around(Geometry.Raised(feet, settings.height / 2), reach, climb, reach);
        GatherStatics(box, settings.collisionMask);

        nearbyEntities.Clear();
        if (frame.Has<Collider>(self) && !frame.Blocks(self))
            return;

        // One that a shove brings it up against is met in the next step.
        var body = Extent.Between(feet, Geometry.Raised(feet, settings.height)).Grown(settings.radius + stride);
        foreach (var other in frame.Cache<ColliderIndex>().Near(frame, body))
        {
            if (other == self || !frame.TryPlace(other, settings.collisionMask, out var solid))
                continue;
            if (!solid.extent.Overlaps(body) || !frame.Blocks(other))
                continue;
            bool isSmaller = solid.radius < settings.radius * 3 / 4 && frame.Has<CharacterController>(other);
            nearbyEntities.Add(new Neighbour(solid, isSmaller, other.index < self.index));
        }
    }

    public void GatherStatics(in Extent box, int layerMask)
    {
        nearbyStatics.Clear();
        for (int cursor = 0; world.NextNear(box, layerMask, ref cursor, out int index);)
            nearbyStatics.Add(index);
    }

    /// <summary>The highest surface within a depth below a point. The ground also counts from beneath.</summary>
    public bool TryFindFloor(in FixedVector3 top, Fixed depth, out Fixed height, out FixedVector3 normal)
    {
        normal = default;
        height = ground?.HeightAt(top.x, top.z, out normal) ?? Fixed.minValue;
        if (nearbyStatics.Count > 0)
        {
            var drop = new Sweep(top, Geometry.Raised(top, -depth), 0);
            foreach (int index in statics)
            {
                if (world[index].Cast(drop, out var distance, out var surface) && top.y - distance > height)
                    (height, normal) = (top.y - distance, surface);
            }
        }
        return height >= top.y - depth;
    }
}

/// <param name="isSmaller">A smaller character blocks a larger one's way but cannot shove it.</param>
/// <param name="comesFirst">Decides which way two characters part when they stand on the very same spot.</param>
internal readonly struct Neighbour(Solid solid, bool isSmaller, bool comesFirst)
{
    public readonly Solid solid = solid;
    public readonly bool isSmaller = isSmaller, comesFirst = comesFirst;
}
