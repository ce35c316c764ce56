using Platform.Deterministic.Physics;

namespace Platform.Deterministic.Characters;

/// <summary>
/// Moves one character by one tick's motion. The part of the capsule above step height is pushed out of walls, and the feet
/// are then put on the floor under its axis, which gives steps and slopes. A stride and the shove of neighbours are each under
/// half the radius, so the axis never crosses a wall, however thin.
/// </summary>
internal ref struct CharacterMove
{
    private const int MaxPasses = 4;

    private readonly Surroundings around;
    private readonly CharacterSettings settings;
    private readonly ref CharacterController character;

    /// <summary>Heights above the feet of the ends of the axis that walls push against.</summary>
    private readonly Fixed low, high;
    private readonly bool wasPlaced;
    private FixedVector3 feet;

    public CharacterMove(Surroundings around, CharacterSettings settings, ref CharacterController character, FixedVector3 feet)
    {
        this.around = around;
        this.settings = settings;
        this.character = ref character;
        this.feet = feet;
        low = settings.stepHeight + settings.radius;
        high = FixedMath.Max(low, settings.height - settings.radius);
        wasPlaced = feet != character.lastPosition;
    }

    /// <summary>Returns where the feet end up.</summary>
    public FixedVector3 Run(FixedVector3 motion)
    {
        if (wasPlaced)
            Emerge();
        int strides = (int)(motion.length / (settings.radius * 2 / 5)) + 1;
        var stride = strides == 1 ? motion : motion / strides;
        for (int i = 0; i < strides; i++)
            Stride(stride);
        return feet;
    }

    /// <summary>Gets out of whatever the character was put into, however deep.</summary>
    private void Emerge()
    {
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            var before = feet;
            if (around.ground != null)
                feet.y = FixedMath.Max(feet.y, around.ground.HeightAt(feet.x, feet.z));
            PushOutOfWalls();
            if (feet == before)
                return;
            var reach = settings.height + settings.radius * 2 + 1;
            around.GatherStatics(Extent.Around(feet, reach, reach, reach), settings.collisionMask);
        }
    }

    private void Stride(FixedVector3 stride)
    {
        var start = feet;
        feet += stride;
        KeepOffNeighbours(stride);
        bool isFree = LeaveWalls();
        var beforeFloor = feet;
        MeetFloor(start);
        if (isFree && (feet == beforeFloor || DepthInWalls(feet) < settings.radius / 8))
            return;

        // Wedged between walls or under a ceiling. Going back is safe, unless it was stuck at least as deep there.
        var depth = DepthInWalls(feet);
        if (depth < settings.radius / 8 || depth <= DepthInWalls(start))
            return;
        feet = start;
        if (character.freeVelocity.y <= 0)
            Land();
    }

    private void KeepOffNeighbours(in FixedVector3 stride)
    {
        var start = feet;
        foreach (ref readonly var neighbour in around.neighbours)
        {
            var nearest = neighbour.solid.NearestOnLine(Geometry.Raised(feet, settings.radius), Geometry.Raised(feet, high));
            var depth = settings.radius - neighbour.solid.DistanceTo(nearest, out var normal);
            if (depth <= 0)
                continue;

            // Only sideways: nobody stands on another's head.
            var away = Geometry.Direction(normal.flat, out _);
            if (Geometry.IsZero(away) || nearest.xz == neighbour.solid.centre.xz)
                away = neighbour.comesFirst ? FixedVector3.right : FixedVector3.left;
            if (neighbour.isSmaller)
                depth = FixedMath.Clamp(-FixedVector3.Dot(stride, away), 0, depth);
            feet += away * depth;
            StopPushInto(away);
        }
        feet = start + Geometry.Limit(feet - start, settings.radius * 9 / 20);
    }

    private bool LeaveWalls()
    {
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            if (!PushOutOfWalls())
                return true;
        }
        return false;
    }

    /// <summary>Returns whether any wall was entered by more than the skin.</summary>
    private bool PushOutOfWalls()
    {
        bool wasInside = false;
        foreach (int index in around.statics)
        {
            var depth = DepthIn(around.world[index], feet, out var normal);
            if (depth <= 0)
                continue;
            wasInside |= depth > Geometry.skin;
            var away = Geometry.Direction(normal.flat, out var sideways);
            if (sideways < Fixed.third)
            {
                feet += normal * depth;
            }
            else
            {
                // Sideways only, or walking against a leaning wall would climb it.
                feet += away * FixedMath.Min(depth / sideways, FixedMath.Max(depth, settings.radius / 2));
                StopPushInto(away);
            }
            if (normal.y < -Fixed.half && character.freeVelocity.y > 0)
                character.freeVelocity.y = 0;
        }
        return wasInside;
    }

    private void MeetFloor(in FixedVector3 start)
    {
        bool isRising = character.freeVelocity.y > 0;
        var depth = low + (character.isGrounded && !isRising ? settings.stepHeight : 0);
        character.isGrounded = false;
        if (!around.TryFindFloor(Geometry.Raised(feet, low), depth, out var floor, out var normal))
            return;
        if (normal.y < settings.leastFloorNormalY)
        {
            SlideOff(floor, normal, start);
        }
        else if (!isRising)
        {
            feet.y = floor;
            Land();
        }
        else
        {
            feet.y = FixedMath.Max(feet.y, floor);
        }
    }

    /// <summary>A floor that is too steep acts as a wall, and gravity takes the character down it.</summary>
    private void SlideOff(Fixed floor, in FixedVector3 normal, in FixedVector3 start)
    {
        if (floor <= feet.y)
            return;
        var away = Geometry.Direction(normal.flat, out var sideways);
        feet += away * FixedMath.Min((floor - feet.y) * normal.y / sideways + Geometry.skin / 4, settings.radius / 2);
        StopPushInto(away);
        if (!around.TryFindFloor(Geometry.Raised(feet, low), low + Geometry.skin, out floor, out var below))
            return;
        bool isFlat = below.y >= settings.leastFloorNormalY;
        if (!isFlat && floor <= feet.y)
            return;

        // At the foot of the slope, or in a crease between two.
        if (!isFlat && floor > start.y)
            feet = start;
        else
            feet.y = FixedMath.Max(feet.y, floor);
        if (character.freeVelocity.y <= 0)
            Land();
    }

    private readonly void Land()
    {
        character.isGrounded = true;
        character.freeVelocity.y = 0;
    }

    private readonly void StopPushInto(in FixedVector3 away)
    {
        var into = FixedVector3.Dot(character.freeVelocity, away);
        if (into < 0)
            character.freeVelocity -= away * into;
    }

    private readonly Fixed DepthInWalls(in FixedVector3 at)
    {
        Fixed deepest = 0;
        foreach (int index in around.statics)
            deepest = FixedMath.Max(deepest, DepthIn(around.world[index], at, out _));
        return deepest;
    }

    private readonly Fixed DepthIn(in Solid wall, in FixedVector3 at, out FixedVector3 normal) =>
        settings.radius - wall.EscapeFrom(wall.NearestOnLine(Geometry.Raised(at, low), Geometry.Raised(at, high)), out normal);
}
