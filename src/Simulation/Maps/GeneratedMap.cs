/*
 * Builds the map's contents on loading. OnLoaded places sites first, then lines, then scattered
 * props, and last turns all props into colliders and adds border walls, ground and walk settings.
 * Later steps give way to earlier ones through two shared lists: taken, with the middles of sites
 * and the entities placed by hand, and props. All steps draw from one seeded random sequence, so
 * changing the order or number of draws reshapes everything placed after that point.
 */
namespace Velkas.Simulation.Maps;

/// <summary>A map that grows from a description and a seed, alike on every peer and for the view.</summary>
public sealed class GeneratedMap : Map
{
    private const int WallHeight = 12;
    private const int WallThickness = 4;
    private const int SiteRadius = 4;
    private const int PropGap = 3;
    private const int EscapeLaneHalfWidth = 6;
    /// <summary>
    /// Random spots tried for one site or scattered prop before loading fails.
    /// </summary>
    private const int Attempts = 400;

    public int seed;

    /// <summary>Names the colours and the light of the scenery.</summary>
    public string biome = "";

    /// <summary>Metres round the origin that stay free of scattered props.</summary>
    [InRange(0)]
    public int clearing = 12;

    /// <summary>Those placed by hand; after loading, the scattered ones too.</summary>
    public List<MapProp> props = [];

    /// <summary>
    /// Earlier kinds claim their space first, so large props fit best at the front.
    /// </summary>
    public PropScatter[] scatter = [];
    public SiteScatter[] sites = [];

    /// <summary>Metres that the middles of two sites keep apart; wider keeps their guards from joining into one fight.</summary>
    [InRange(2 * SiteRadius)]
    public int siteSpacing = 11;

    /// <summary>Streets and tracks, drawn on the ground and kept free of scattered props.</summary>
    public MapRoad[] roads = [];

    /// <summary>Ridges, hedges and walls that shape the map's lanes; set out round the sites, before the scatter.</summary>
    public PropLine[] lines = [];

    /// <summary>
    /// Adds to entities, props, colliders and meshes, so it must run only once on an instance.
    /// </summary>
    public override void OnLoaded(AssetDatabase assets)
    {
        Require(worldSize % ExplorationCells.PerSide == 0, nameof(worldSize), "must be a multiple of 64");
        var random = new FixedRandom(seed);
        // Entities placed by hand count as taken too, and sites and props keep their distance from
        // them.
        List<FixedVector2> taken = [.. entities.Select(entity => entity.position.xz)];
        foreach (SiteScatter site in sites)
        {
            for (int i = 0; i < site.count; i++)
                PlaceSite(site, taken, ref random);
        }

        foreach (PropLine line in lines)
            PlaceLine(line, taken, ref random);

        // Comes after the lines, since PlaceProp searches for a free spot while PlaceLine drops
        // the pieces that do not fit.
        foreach (PropScatter kind in scatter)
        {
            for (int i = 0; i < kind.count; i++)
                PlaceProp(kind, taken, ref random);
        }

        foreach (MapProp prop in props)
            AddBox(prop.position, prop.size, prop.yaw, prop.layer);
        // One wall for each side, centred on the map's edge. In a world of 256 metres its middle
        // lies at 128 and its inner face at 126.
        for (int yaw = 0; yaw < 360; yaw += 90)
        {
            FixedVector3 middle = FixedQuaternion.FromYaw(yaw).forward * (worldSize / 2);
            AddBox(middle, new FixedVector3(worldSize, WallHeight, WallThickness), yaw, LayerId.Obstacle);
        }

        // A ground set by the content is kept. The floor mask names only the ground layer, and the
        // base class runs last, when all lists are filled.
        ground ??= new Ground { layer = (int)LayerId.Ground };
        meshes.Add(new WalkSettings { name = UnitUtils.navMeshName, floorMask = 1 << (int)LayerId.Ground });
        base.OnLoaded(assets);
    }

    private static FixedVector2 AnyPoint(Fixed halfExtent, ref FixedRandom random) =>
        new(random.NextInclusive(-halfExtent, halfExtent), random.NextInclusive(-halfExtent, halfExtent));

    /// <summary>
    /// Half the diagonal of the footprint, the radius of a circle that holds the box at any yaw: 6
    /// by 8 metres give 5.
    /// </summary>
    private static Fixed ReachOf(FixedVector3 size) => size.xz.length * Fixed.half;

    // A leaving autopilot walks diagonally without finding a path, so nothing solid is strewn there.
    private static bool IsInEscapeLane(FixedVector2 at, Fixed reach) =>
        FixedMath.Abs(FixedMath.Abs(at.x) - FixedMath.Abs(at.y)) < EscapeLaneHalfWidth + reach;

    /// <summary>Metres from a point to the nearest road's kerb; negative on the road.</summary>
    public Fixed DistanceToRoad(FixedVector2 at)
    {
        // Without roads the result is worldSize, which is also the upper limit.
        Fixed nearest = worldSize;
        foreach (MapRoad road in roads)
        {
            FixedVector2 along = road.to - road.from;
            FixedVector2 offset = at - road.from;
            // Projects the point onto the road and clamps to its ends. For a road from (0, 0) to
            // (10, 0) that is 4 wide, the point (5, 6) has a share of 0.5 and lies 6 - 2 = 4
            // metres from the kerb. A road of zero length counts as a point.
            Fixed share = along.lengthSquared > 0
                ? FixedMath.Clamp01((offset.x * along.x + offset.y * along.y) / along.lengthSquared)
                : Fixed.zero;
            nearest = FixedMath.Min(nearest, FixedVector2.Distance(at, road.from + along * share) - road.width * Fixed.half);
        }

        return nearest;
    }

    /// <summary>
    /// Sets pieces along each stretch between two points and leaves gaps where one would block
    /// something. Pieces are not checked against other props, so neighbours may touch and form a
    /// closed ridge.
    /// </summary>
    private void PlaceLine(PropLine line, List<FixedVector2> taken, ref FixedRandom random)
    {
        Fixed outer = worldSize / 2 - WallThickness;
        for (int corner = 1; corner < line.points.Length; corner++)
        {
            FixedVector2 from = line.points[corner - 1], to = line.points[corner];
            Fixed length = FixedVector2.Distance(from, to);
            // The quarter turn lays the box's x side along the path, so an aligned wall runs with
            // the line and not across it.
            Fixed pathYaw = FixedMath.Atan2Degrees(to.x - from.x, to.y - from.y) + 90;
            // Both ends are included: 20 metres at a spacing of 5 give five pieces. The spacing
            // must be above zero for the loop to advance.
            for (Fixed walked = 0; walked <= length; walked += line.spacing)
            {
                FixedVector3 size = FixedVector3.Lerp(line.sizeMin, line.sizeMax, random.Next());
                Fixed reach = ReachOf(size);
                // Jitter and yaw are drawn even for aligned or skipped pieces, so neither case
                // shifts the random numbers of what follows.
                FixedVector2 jitter = new(random.NextInclusive(-Fixed.one, Fixed.one), random.NextInclusive(-Fixed.one, Fixed.one));
                FixedVector2 at = from + (to - from) * (length > 0 ? walked / length : Fixed.zero);
                Fixed yaw = random.Next(0, 360);
                if (line.isAligned)
                    yaw = pathYaw;
                else
                    at += jitter * (line.spacing / 4);
                if (FixedMath.Abs(at.x) > outer - reach || FixedMath.Abs(at.y) > outer - reach || IsInEscapeLane(at, reach)
                    || at.length < clearing + reach || DistanceToRoad(at) < reach
                    || taken.Any(other => FixedVector2.Distance(other, at) < SiteRadius + PropGap + reach))
                {
                    continue;
                }

                props.Add(new MapProp { kind = line.kind, position = at.onGround, size = size, yaw = yaw, layer = line.layer });
            }
        }
    }

    /// <summary>
    /// Picks random middles until one is far enough from the origin, from other sites and from
    /// props, which at this stage are only those placed by hand. Throws when every attempt fails.
    /// </summary>
    private void PlaceSite(SiteScatter site, List<FixedVector2> taken, ref FixedRandom random)
    {
        LeaveBorderParams.GetHalfExtents(this, out Fixed border, out _);
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            FixedVector2 middle = AnyPoint(border - PlayerBotUtils.exploreEdgeMargin, ref random);
            if (middle.length < site.minDistance || taken.Any(other => FixedVector2.Distance(other, middle) < siteSpacing)
                || props.Any(prop => FixedVector2.Distance(prop.position.xz, middle) < ReachOf(prop.size) + SiteRadius + PropGap))
            {
                continue;
            }

            taken.Add(middle);
            int turn = random.Next(0, 360);
            for (int i = 0; i < site.members.Length; i++)
            {
                // The first member stands in the middle, the others on a ring of 4 metres. Four
                // members with a turn of 10 get yaws of 10, 100, 190 and 280; the same angle gives
                // place and yaw, so those on the ring look outwards.
                int yaw = turn + 360 * i / site.members.Length;
                FixedVector3 position = middle.onGround + FixedQuaternion.FromYaw(yaw).forward * (i == 0 ? 0 : SiteRadius);
                entities.Add(new PlacedEntity { prototype = site.members[i], position = position, yaw = yaw });
            }

            return;
        }

        throw Fault(nameof(sites), "there is no room for so many");
    }

    private void PlaceProp(PropScatter kind, List<FixedVector2> taken, ref FixedRandom random)
    {
        // A single random number blends all three dimensions, so a prop tall for its kind is also
        // wide. The size stays the same through all attempts.
        FixedVector3 size = FixedVector3.Lerp(kind.sizeMin, kind.sizeMax, random.Next());
        Fixed reach = ReachOf(size);
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            // Shrinking the area by the reach keeps the whole footprint clear of the border walls
            // at any yaw.
            FixedVector2 at = AnyPoint(worldSize / 2 - WallThickness - reach, ref random);

            // Unlike line pieces, a scattered prop also keeps PropGap from every prop so far,
            // measured between the circles round their footprints.
            if (IsInEscapeLane(at, reach) || at.length < clearing + reach || DistanceToRoad(at) < reach
                || taken.Any(site => FixedVector2.Distance(site, at) < SiteRadius + PropGap + reach)
                || props.Any(prop => FixedVector2.Distance(prop.position.xz, at) < ReachOf(prop.size) + PropGap + reach))
            {
                continue;
            }

            Fixed yaw = random.Next(0, 360);
            props.Add(new MapProp { kind = kind.kind, position = at.onGround, size = size, yaw = yaw, layer = kind.layer });
            return;
        }

        throw Fault(nameof(scatter), $"there is no room for so many of \"{kind.kind}\"");
    }

    /// <summary>
    /// The position is the middle of the underside, so the shape is raised by half its height.
    /// </summary>
    private void AddBox(FixedVector3 foot, FixedVector3 size, Fixed yaw, LayerId layer) => colliders.Add(
        new StaticCollider(Shape.Box(size, FixedVector3.up * (size.y / 2)), foot, FixedQuaternion.FromYaw(yaw), (int)layer));
}
