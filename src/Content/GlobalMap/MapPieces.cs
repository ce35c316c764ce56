/*
 * Turns the campaign landscape into the map's meshes. The constructor runs four independent
 * passes, for terrain, borders, scatter and clouds; each walks the whole square in a grid, asks
 * the landscape for heights, regions and depths, and fills its own list or dictionary. Terrain and
 * clouds are split by region index so that regions can be treated one by one. The noise and random
 * seeds are fixed, so the same landscape gives the same meshes. The sea needs no landscape and is
 * static.
 */
using Velkas.Content.Meshes;
using VelkasShared.Story;

namespace Velkas.Content.GlobalMap;

/// <summary>
/// The meshes of the campaign map, made once from the landscape and shared by every showing of the map: the terrain in
/// tiles split by region, the border lines, what grows on the land, the clouds of each region and the sea.
/// </summary>
public sealed class MapPieces
{
    /// <summary>
    /// Has to be a multiple of CellSize, or the terrain cells of one square would run into the
    /// next: 64 / 4 gives 16 cells a side.
    /// </summary>
    public const int TileSize = 64;
    const float CellSize = 4;
    const float BorderWidth = 0.55f;
    const float BorderLift = 0.35f;
    const float ScatterSpacing = 6;

    readonly CampaignLandscape land;
    readonly LandNoise patches = new(21), scatterNoise = new(22);

    public MapPieces(CampaignLandscape land)
    {
        this.land = land;
        BuildTerrain();
        BuildBorders();
        BuildScatter();
        BuildClouds();
    }

    /// <summary>
    /// A square crossed by a border gives one mesh per region found in it, and the index can also
    /// be NoRegion.
    /// </summary>
    public List<(Mesh mesh, int regionIndex)> terrainTiles { get; } = [];
    /// <summary>
    /// One mesh per strip, TileSize deep and as wide as the whole map.
    /// </summary>
    public List<Mesh> borderTiles { get; } = [];
    public List<Mesh> scatterTiles { get; } = [];

    /// <summary>By region index; a region without land gets none.</summary>
    public Dictionary<int, Mesh> clouds { get; } = [];

    /// <summary>
    /// The surface lies at height 0, so ground below that is seen through it.
    /// </summary>
    public static Mesh water { get; } = new MeshBuilder()
        .Face(Color.Hex(0x4C9DB4, 0.72f), new(-600, 0, -600), new(-600, 0, 1100), new(1100, 0, 1100), new(1100, 0, -600))
        .Build();

    public static Mesh seaFloor { get; } = new MeshBuilder()
        .Face(Color.Hex(0x2F6274), new(-600, -5.5f, -600), new(-600, -5.5f, 1100), new(1100, -5.5f, 1100), new(1100, -5.5f, -600))
        .Build();

    public float HeightAt(float x, float z) => land.HeightAt(new Vector2(x, z));

    void BuildTerrain()
    {
        int regionCount = land.regionCount;
        // One buffer for the whole pass, overwritten for each facet. Stack memory is freed only
        // when the method returns, so allocating inside the loops would pile up.
        Span<float> weights = stackalloc float[regionCount];
        for (int tileZ = 0; tileZ < CampaignLandscape.Size; tileZ += TileSize)
        {
            for (int tileX = 0; tileX < CampaignLandscape.Size; tileX += TileSize)
            {
                var byRegion = new Dictionary<int, MeshBuilder>();
                for (float z = tileZ; z < tileZ + TileSize; z += CellSize)
                {
                    for (float x = tileX; x < tileX + TileSize; x += CellSize)
                    {
                        Vector3 a = Corner(x, z), b = Corner(x, z + CellSize), c = Corner(x + CellSize, z + CellSize);
                        Vector3 d = Corner(x + CellSize, z);

                        // Alternating diagonals keep the facets from lining up into stripes.
                        if (((int)(x / CellSize) + (int)(z / CellSize)) % 2 == 1)
                            (a, b, c, d) = (b, c, d, a);
                        // Both facets share the edge a to c. In an even cell it runs from (x, z)
                        // to the opposite corner, in an odd one from (x, z + 4) to (x + 4, z). The
                        // swap only rotates the corners, so the winding stays the same.
                        AddFacet(byRegion, weights, a, b, c);
                        AddFacet(byRegion, weights, a, c, d);
                    }
                }

                foreach ((int regionIndex, MeshBuilder mesh) in byRegion)
                    terrainTiles.Add((mesh.Build(), regionIndex));
            }
        }
    }

    /// <summary>
    /// The height depends on x and z alone, so neighbouring cells and tiles get identical corners
    /// and meet without cracks.
    /// </summary>
    Vector3 Corner(float x, float z) => new(x, HeightAt(x, z), z);

    /// <summary>
    /// The middle of the facet decides its region, so a facet is never split and the tiles of two
    /// regions meet along facet edges.
    /// </summary>
    void AddFacet(Dictionary<int, MeshBuilder> byRegion, Span<float> weights, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 middle = (a + b + c) / 3;
        var flat = new Vector2(middle.X, middle.Z);
        int regionIndex = land.RegionIndexAt(flat);
        if (!byRegion.TryGetValue(regionIndex, out MeshBuilder? mesh))
            byRegion[regionIndex] = mesh = new MeshBuilder();
        // The absolute value makes the slope independent of the winding: 1 is level ground, about
        // 0.71 a slope of 45 degrees, 0 a cliff.
        Vector3 normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        mesh.Face(GroundColor(middle, MathF.Abs(normal.Y), weights), a, b, c);
    }

    /// <summary>
    /// Colours are laid over each other in order: blended soil, beach, rock, then snow. Snow comes
    /// after rock so that it can cover it.
    /// </summary>
    Color GroundColor(Vector3 at, float upness, Span<float> weights)
    {
        var flat = new Vector2(at.X, at.Z);
        land.TerrainWeights(flat, weights);
        // Brings the noise from -1 to 1 into 0 to 1, for mixing soil with patch and for the final
        // shade.
        float mottle = 0.5f + 0.5f * patches.Fractal(at.X / 11, at.Z / 11, 2);
        Vector4 soilSum = default, stoneSum = default;
        for (int i = 0; i < weights.Length; i++)
        {
            LandPalette palette = LandPalette.Of(land.TerrainOf(i));
            soilSum += Color.Lerp(palette.soil, palette.patch, mottle).ToVector() * weights[i];
            stoneSum += palette.stone.ToVector() * weights[i];
        }

        Color color = new(soilSum.X, soilSum.Y, soilSum.Z), stone = new(stoneSum.X, stoneSum.Y, stoneSum.Z);
        // Ground this low gets no rock or snow. It is plain sand down to 0, half seabed at -2 and
        // all seabed from -4.
        if (at.Y < 0.2f)
            return Color.Lerp(LandPalette.sand, LandPalette.seabed, Math.Clamp(-at.Y / 4, 0, 1));
        // A beach only near the coast, so that low ground far inland keeps its own colour. At
        // height 0.2 it is 80% sand, at 1 none.
        if (at.Y < 1 && land.LandDepth(flat) < 30)
            color = Color.Lerp(LandPalette.sand, color, at.Y);
        // Rock starts at an upness of 0.9, a slope of about 26 degrees, and is complete at 0.65,
        // about 49 degrees.
        color = Color.Lerp(color, stone, Math.Clamp((0.9f - upness) * 4, 0, 1));
        // Snow grows from height 15 to 19. Steepness thins it: full from an upness of 0.875, none
        // at 0.25 or below.
        color = Color.Lerp(color, LandPalette.snow, Math.Clamp((at.Y - 15) / 4, 0, 1) * Math.Clamp(upness * 1.6f - 0.4f, 0, 1));
        return color.Shade(0.94f + 0.1f * mottle) with { a = 1 };
    }

    // Each border is the line where a texel's nearest two regions lie equally far, traced cell by cell.
    void BuildBorders()
    {
        const int Step = CampaignLandscape.HeightStep;
        var mesh = new MeshBuilder();
        Span<float> corner = stackalloc float[4];
        Span<float> distances = stackalloc float[land.regionCount];
        Span<Vector2> crossings = stackalloc Vector2[4];
        // The corners go round the cell, so that each and the next one share an edge; the crossing
        // search relies on this.
        Vector2[] offsets = [new(0, 0), new(Step, 0), new(Step, Step), new(0, Step)];
        for (int z = 0; z < CampaignLandscape.Size; z += Step)
        {
            for (int x = 0; x < CampaignLandscape.Size; x += Step)
            {
                var origin = new Vector2(x, z);
                int here = land.RegionIndexAt(origin + new Vector2(Step / 2f));
                // Cells deep inside a region are skipped here, before the distances are worked out
                // for all four corners.
                if (!NearBorder(origin, here))
                    continue;
                (int first, int second) = land.NearestTwo(origin + new Vector2(Step / 2f));
                bool onLand = true;
                for (int i = 0; i < 4; i++)
                {
                    onLand &= land.LandDepth(origin + offsets[i]) > 1.5f;
                    land.WarpedDistances(origin + offsets[i], distances);
                    // Negative where the first region is nearer, positive where the second is; the
                    // border runs where this is zero.
                    corner[i] = distances[first] - distances[second];
                }

                // One corner too near the shore drops the whole cell, so borders stop a little
                // before the water.
                if (!onLand)
                    continue;
                int count = 0;
                for (int i = 0; i < 4; i++)
                {
                    int next = (i + 1) % 4;
                    // Going round the cell, the sign changes an even number of times, so crossings
                    // come in pairs. One value is below zero and the other is not, so the division
                    // below cannot be by zero.
                    if (corner[i] < 0 == corner[next] < 0)
                        continue;
                    // With 3 at this corner and -1 at the next, the share is 3 / 4, so the
                    // crossing lies three quarters of the way along the edge.
                    float share = corner[i] / (corner[i] - corner[next]);
                    crossings[count++] = origin + Vector2.Lerp(offsets[i], offsets[next], share);
                }

                // Two crossings give one piece of border, four give two.
                for (int i = 0; i + 1 < count; i += 2)
                    AddBorder(mesh, crossings[i], crossings[i + 1]);
            }

            // A strip is stored only when a row ends on a multiple of TileSize. The last row must
            // end on one too, or its strip would not reach the list.
            if ((z + Step) % TileSize == 0)
            {
                borderTiles.Add(mesh.Build());
                mesh = new MeshBuilder();
            }
        }
    }

    // A border can only cross a cell whose neighbourhood holds another region's texels.
    bool NearBorder(Vector2 origin, int regionIndex)
    {
        // Looks at 4 by 4 places: the cell's corners and one step beyond them on each side.
        // NoRegion counts as different, so coastal cells pass too and are left to the shore test.
        const int Step = CampaignLandscape.HeightStep;
        for (int dz = -Step; dz <= 2 * Step; dz += Step)
        {
            for (int dx = -Step; dx <= 2 * Step; dx += Step)
            {
                if (land.RegionIndexAt(origin + new Vector2(dx, dz)) != regionIndex)
                    return true;
            }
        }

        return false;
    }

    void AddBorder(MeshBuilder mesh, Vector2 from, Vector2 to)
    {
        Vector2 along = to - from;
        // Pieces shorter than 0.001 are dropped, as a length of zero has no direction to
        // normalise.
        if (along.LengthSquared() < 1e-6f)
            return;

        // A little past both ends, so that neighbouring pieces overlap without gaps.
        along = Vector2.Normalize(along);
        (from, to) = (from - along * BorderWidth / 2, to + along * BorderWidth / 2);
        Vector2 side = new Vector2(-along.Y, along.X) * BorderWidth / 2;
        // Each corner takes its own ground height, so the strip follows the slope; the lift keeps
        // it from sinking into the terrain.
        Vector3 Lift(Vector2 point) => new(point.X, HeightAt(point.X, point.Y) + BorderLift, point.Y);
        Vector3 a = Lift(from - side), b = Lift(from + side), c = Lift(to + side), d = Lift(to - side);
        Color color = Color.Hex(0xF6EEDC);
        // The corners are ordered so that the face points up, as the terrain's facets do,
        // whichever way the piece was traced.
        if (Vector3.Cross(b - a, c - a).Y > 0)
            mesh.Face(color, a, b, c, d);
        else
            mesh.Face(color, d, c, b, a);
    }

    void BuildScatter()
    {
        var random = new Random(23);
        Span<float> weights = stackalloc float[land.regionCount];
        var points = land.points.Select(point => new Vector2(point.position.x, point.position.z)).ToArray();
        for (int tileZ = 0; tileZ < CampaignLandscape.Size; tileZ += TileSize)
        {
            for (int tileX = 0; tileX < CampaignLandscape.Size; tileX += TileSize)
            {
                var mesh = new MeshBuilder();
                for (float z = tileZ; z < tileZ + TileSize; z += ScatterSpacing)
                {
                    for (float x = tileX; x < tileX + TileSize; x += ScatterSpacing)
                    {
                        // All random numbers of a spot are drawn before any test can reject it. A
                        // changed point or shore therefore removes or adds growth there without
                        // shuffling the rest of the map.
                        var at = new Vector2(x, z) + new Vector2(random.NextSingle(), random.NextSingle()) * ScatterSpacing;
                        float roll = random.NextSingle();
                        int seed = random.Next();
                        // Keeps growth 8 units away from map points, 64 being the square of that,
                        // so that pins stay clear.
                        if (land.LandDepth(at) < 4 || points.Any(point => Vector2.DistanceSquared(point, at) < 64))
                            continue;
                        float height = HeightAt(at.X, at.Y);
                        if (height < 0.4f)
                            continue;
                        land.TerrainWeights(at, weights);
                        // Props cannot be blended as colours can, so the land with the greatest
                        // weight decides. On a tie the lower index wins.
                        int dominant = 0;
                        for (int i = 1; i < weights.Length; i++)
                        {
                            if (weights[i] > weights[dominant])
                                dominant = i;
                        }

                        float grove = 0.5f + 0.5f * scatterNoise.Fractal(at.X / 20, at.Y / 20, 2);
                        // Sunk by 0.1, so that no gap shows under a prop on a slope.
                        var foot = new Vector3(at.X, height - 0.1f, at.Y);
                        const float Scale = 1.6f;
                        // The roll that is passed on to the prop also sets its turn: 0.25 turns it
                        // by 90 degrees.
                        mesh.At(foot, Vector3.UnitY * roll * 360, part => part.Placed(Matrix4x4.CreateScale(Scale),
                            prop => PropScatter.Add(prop, land.TerrainOf(dominant), default, height, grove, roll, seed)));
                    }
                }

                // Added even if nothing grew in the square, so a mesh here can be empty.
                scatterTiles.Add(mesh.Build());
            }
        }
    }

    // Each region's cover is one lumpy blanket that drops at its rim, so that a whole region hides under it.
    void BuildClouds()
    {
        const float Cell = 4;
        Color white = Color.Hex(0xF7F5F0);
        var cover = new LandNoise(24);
        var byRegion = new Dictionary<int, MeshBuilder>();
        for (float z = 0; z < CampaignLandscape.Size; z += Cell)
        {
            for (float x = 0; x < CampaignLandscape.Size; x += Cell)
            {
                // The cell's middle decides whose blanket it belongs to; cells without a region
                // get no cloud.
                int regionIndex = land.RegionIndexAt(new Vector2(x + Cell / 2, z + Cell / 2));
                if (regionIndex == CampaignLandscape.NoRegion)
                    continue;
                if (!byRegion.TryGetValue(regionIndex, out MeshBuilder? mesh))
                    byRegion[regionIndex] = mesh = new MeshBuilder();
                Vector3 a = Puff(x, z), b = Puff(x, z + Cell), c = Puff(x + Cell, z + Cell), d = Puff(x + Cell, z);
                if (((int)(x / Cell) + (int)(z / Cell)) % 2 == 1)
                    (a, b, c, d) = (b, c, d, a);
                mesh.Face(Shade(a, b, c), a, b, c).Face(Shade(a, c, d), a, c, d);

                Vector3 Puff(float px, float pz)
                {
                    var at = new Vector2(px, pz);
                    // The rim factor reaches 1 at an edge depth of a third, so the blanket drops
                    // steeply. A corner that already lies in another region is forced to the
                    // bottom.
                    float rim = Math.Clamp(land.EdgeDepthAt(at) * 3, 0, 1);
                    if (land.RegionIndexAt(at) != regionIndex)
                        rim = 0;
                    float lumps = 0.5f + 0.5f * cover.Fractal(px / 20, pz / 20, 3);
                    // At the rim the height is 6. Inside it goes from 10 to 19, and squaring the
                    // lumps keeps most of it low with a few high puffs: a lump of 0.5 gives 12.25.
                    return new Vector3(px, 6 + rim * (4 + 9 * lumps * lumps), pz);
                }
            }
        }

        foreach ((int regionIndex, MeshBuilder mesh) in byRegion)
            clouds[regionIndex] = mesh.Build();

        // Facets with a mean height of 10 or less are shaded to 0.95 and reach full white at 11,
        // which darkens the rim slightly.
        Color Shade(Vector3 a, Vector3 b, Vector3 c) => white.Shade(0.95f + 0.05f * Math.Clamp(((a + b + c) / 3).Y - 10, 0, 1));
    }
}
