using Velkas.Client.App.GlobalMap;
using VelkasShared.StaticApp;
using VelkasShared.Story;

namespace Velkas.Content.GlobalMap;

/// <summary>
/// The campaign's land, worked out from the regions' centres and points alone: which region every texel belongs to, how
/// far it lies inside, how high the ground stands and what grows on it. The same configuration always gives the same land.
/// </summary>
public sealed class CampaignLandscape
{
    public const int Size = GlobalMapUtils.mapSize;

    /// <summary>The index of texels outside every region, the sea's.</summary>
    public const byte NoRegion = 255;

    /// <summary>Metres between height samples.</summary>
    public const int HeightStep = 2;

    const int HeightCount = Size / HeightStep + 1;
    const float WarpStrength = 13;
    const float BlendRange = 10;
    const float EdgeDepthRange = 24;
    const float PlateauRadius = 7;

    readonly StoryConfig story;
    readonly Vector2[] centres;

    // Every region's centre and points, by region: the land around each site belongs to the site's region.
    readonly (Vector2 at, int region)[] sites;
    readonly StoryTerrainType[] terrainTypes;
    readonly int[] regionIndexes;
    readonly float[] heights = new float[HeightCount * HeightCount];
    readonly LandNoise warpX = new(11), warpZ = new(12), coast = new(13), hills = new(14), ridges = new(15);

    public CampaignLandscape(StoryConfig story)
    {
        this.story = story;
        List<StoryMapRegionConfig> regions = [.. story.mapRegions.Values];
        centres = [.. regions.Select(region => new Vector2(region.center.x, region.center.z))];
        regionIndexes = [.. regions.Select(region => region.regionIndex)];
        sites =
        [
            .. regions.SelectMany((region, index) => region.landmarkPoints.Values.Concat(region.dynamicPoints.Values)
                .Select(point => (new Vector2(point.position.x, point.position.z), index))
                .Prepend((new Vector2(region.center.x, region.center.z), index))),
        ];
        terrainTypes = [.. regions.Select(PredominantTerrain)];
        regionsTexture = new Texture(Size, Size) { isSmooth = false };
        PaintRegions();
        RaiseGround();
    }

    /// <summary>Everything about the configuration that shapes the land, as one text: equal texts give equal land.</summary>
    public static string Describe(StoryConfig story) => string.Join(';', story.mapRegions.Values.Select(region =>
        FormattableString.Invariant($"{region.id}:{region.regionIndex}@{region.center.x},{region.center.z}=")
        + string.Join(',', region.landmarkPoints.Values.Concat(region.dynamicPoints.Values).Select(point =>
            FormattableString.Invariant($"{point.id}/{point.terrainType}@{point.position.x},{point.position.z}")))));

    /// <summary>Red: the region's index. Alpha: how deep inside its region the texel lies, 1 from 24 m on.</summary>
    public Texture regionsTexture { get; }

    public IEnumerable<StoryMapRegionConfig> regions => story.mapRegions.Values;

    public IEnumerable<StoryMapPointConfig> points =>
        regions.SelectMany(region => region.landmarkPoints.Values.Concat(region.dynamicPoints.Values));

    public float HeightAt(Vector2 point)
    {
        Vector2 cell = Vector2.Clamp(point / HeightStep, Vector2.Zero, new Vector2(HeightCount - 1.001f));
        int x = (int)cell.X, z = (int)cell.Y;
        float fx = cell.X - x, fz = cell.Y - z;
        float bottom = float.Lerp(heights[z * HeightCount + x], heights[z * HeightCount + x + 1], fx);
        float top = float.Lerp(heights[(z + 1) * HeightCount + x], heights[(z + 1) * HeightCount + x + 1], fx);
        return float.Lerp(bottom, top, fz);
    }

    /// <summary>The region index at a map point, as the regions texture holds it.</summary>
    public int RegionIndexAt(Vector2 point) => GlobalMapUtils.GetRegionIndexByWorldPos(new Vector3(point.X, 0, point.Y), regionsTexture);

    public float EdgeDepthAt(Vector2 point) => GlobalMapUtils.GetEdgeDepthByWorldPos(new Vector3(point.X, 0, point.Y), regionsTexture);

    /// <summary>The kind of land at a point, blended over the regions near it: weights sum to 1.</summary>
    public void TerrainWeights(Vector2 point, Span<float> weights)
    {
        Span<float> distances = stackalloc float[centres.Length];
        float nearest = WarpedDistances(point, distances);
        float sum = 0;
        for (int i = 0; i < centres.Length; i++)
            sum += weights[i] = MathF.Exp(-(distances[i] - nearest) / BlendRange);
        for (int i = 0; i < centres.Length; i++)
            weights[i] /= sum;
    }

    public StoryTerrainType TerrainOf(int region) => terrainTypes[region];

    public int regionCount => centres.Length;

    /// <summary>How far a point lies inside the coast, in metres; negative out at sea.</summary>
    public float LandDepth(Vector2 point)
    {
        Vector2 off = (point - new Vector2(256, 232)) / new Vector2(207, 240);
        float shape = MathF.Pow(MathF.Pow(off.X, 4) + MathF.Pow(off.Y, 4), 0.25f);
        return (1 - shape - 0.06f * coast.Fractal(point.X / 45, point.Y / 45, 3)) * 200;
    }

    /// <summary>
    /// Distances to every region's nearest site, measured from a point nudged by noise so that borders wander. A site
    /// lies nearer its own region than the nudge can carry it, so every point stays inside its region.
    /// </summary>
    /// <returns>The smallest of them.</returns>
    public float WarpedDistances(Vector2 point, Span<float> distances)
    {
        var warped = point + WarpStrength * new Vector2(
            warpX.Fractal(point.X / 60, point.Y / 60, 3), warpZ.Fractal(point.X / 60, point.Y / 60, 3));
        distances.Fill(float.MaxValue);
        foreach ((Vector2 at, int region) in sites)
            distances[region] = MathF.Min(distances[region], Vector2.DistanceSquared(warped, at));
        float nearest = float.MaxValue;
        for (int i = 0; i < distances.Length; i++)
            nearest = MathF.Min(nearest, distances[i] = MathF.Sqrt(distances[i]));
        return nearest;
    }

    /// <summary>The nearest two regions at a point, by their order in the configuration.</summary>
    public (int first, int second) NearestTwo(Vector2 point)
    {
        Span<float> distances = stackalloc float[centres.Length];
        WarpedDistances(point, distances);
        int first = 0, second = -1;
        for (int i = 1; i < centres.Length; i++)
        {
            if (distances[i] < distances[first])
                (second, first) = (first, i);
            else if (second < 0 || distances[i] < distances[second])
                second = i;
        }

        return (first, second);
    }

    static StoryTerrainType PredominantTerrain(StoryMapRegionConfig region) =>
        region.dynamicPoints.Values.Concat(region.landmarkPoints.Values)
            .CountBy(point => point.terrainType)
            .OrderByDescending(pair => pair.Value)
            .Select(pair => pair.Key)
            .FirstOrDefault(StoryTerrainType.Desert);

    void PaintRegions()
    {
        uint[] pixels = regionsTexture.pixels;
        Parallel.For(0, Size, z =>
        {
            Span<float> distances = stackalloc float[centres.Length];
            for (int x = 0; x < Size; x++)
            {
                var point = new Vector2(x + 0.5f, z + 0.5f);
                float land = LandDepth(point);
                WarpedDistances(point, distances);
                (int first, float border) = NearestAndBorder(distances);
                byte index = land > 0 ? (byte)regionIndexes[first] : NoRegion;
                float depth = Math.Clamp(MathF.Min(border, MathF.Abs(land)) / EdgeDepthRange, 0, 1);
                pixels[z * Size + x] = new Color(index / 255f, 0, 0, depth).packed;
            }
        });
        regionsTexture.MarkChanged();
    }

    // Half the gap between the nearest two distances is how far the border lies.
    static (int first, float border) NearestAndBorder(ReadOnlySpan<float> distances)
    {
        int first = 0;
        for (int i = 1; i < distances.Length; i++)
        {
            if (distances[i] < distances[first])
                first = i;
        }

        float second = float.MaxValue;
        for (int i = 0; i < distances.Length; i++)
        {
            if (i != first)
                second = MathF.Min(second, distances[i]);
        }

        return (first, (second - distances[first]) / 2);
    }

    void RaiseGround()
    {
        Parallel.For(0, HeightCount, z =>
        {
            Span<float> rowWeights = stackalloc float[centres.Length];
            for (int x = 0; x < HeightCount; x++)
                heights[z * HeightCount + x] = NaturalHeight(new Vector2(x, z) * HeightStep, rowWeights);
        });
        Span<float> weights = stackalloc float[centres.Length];

        // Every point stands on a small level plateau above the water, so that its pin is never buried or drowned.
        foreach (StoryMapPointConfig point in points)
        {
            var at = new Vector2(point.position.x, point.position.z);
            float level = MathF.Max(NaturalHeight(at, weights), 0.8f);
            int reach = (int)MathF.Ceiling(PlateauRadius * 1.6f / HeightStep);
            var (cx, cz) = ((int)(at.X / HeightStep), (int)(at.Y / HeightStep));
            for (int z = Math.Max(0, cz - reach); z <= Math.Min(HeightCount - 1, cz + reach); z++)
            {
                for (int x = Math.Max(0, cx - reach); x <= Math.Min(HeightCount - 1, cx + reach); x++)
                {
                    float distance = Vector2.Distance(new Vector2(x, z) * HeightStep, at);
                    float keep = Math.Clamp((distance - PlateauRadius * 0.5f) / PlateauRadius, 0, 1);
                    ref float height = ref heights[z * HeightCount + x];
                    height = float.Lerp(level, height, keep * keep * (3 - 2 * keep));
                }
            }
        }
    }

    float NaturalHeight(Vector2 point, Span<float> weights)
    {
        TerrainWeights(point, weights);
        float level = 0, rise = 0, span = 0, crests = 0;
        for (int i = 0; i < centres.Length; i++)
        {
            Relief relief = Relief.Of(terrainTypes[i]);
            (level, rise) = (level + weights[i] * relief.level, rise + weights[i] * relief.hills);
            (span, crests) = (span + weights[i] * relief.hillSpan, crests + weights[i] * relief.ridges);
        }

        float rolling = hills.Fractal(point.X / span, point.Y / span, 3);
        float crest = crests > 0.01f ? ridges.Ridged(point.X / 34, point.Y / 34, 4) : 0;
        float height = level + rise * rolling + crests * crest * crest * crest;

        float land = LandDepth(point);
        float shore = Math.Clamp((land + 6) / 30, 0, 1);
        return float.Lerp(-5, height, shore * shore * (3 - 2 * shore));
    }

    /// <param name="level">Metres above the sea.</param>
    /// <param name="hillSpan">Metres across one rise of the rolling ground.</param>
    readonly record struct Relief(float level, float hills, float hillSpan, float ridges)
    {
        public static Relief Of(StoryTerrainType type) => type switch
        {
            StoryTerrainType.Desert => new(2, 1.6f, 14, 0),
            StoryTerrainType.Steppe => new(2.2f, 1.8f, 30, 0.8f),
            StoryTerrainType.Coastal => new(1.2f, 1.4f, 26, 0),
            StoryTerrainType.MountainPass => new(3, 2, 24, 16),
            StoryTerrainType.Prairie => new(2.4f, 2.4f, 36, 0),
            StoryTerrainType.Swamp => new(0.5f, 1.1f, 12, 0),
            StoryTerrainType.Forest => new(3, 3.5f, 28, 2),
            StoryTerrainType.SnowyMountains => new(4, 2.5f, 24, 26),
            _ => new(2, 1.5f, 24, 0),
        };
    }
}
