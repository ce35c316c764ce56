/*
 * Creates the three static data sets in SetUp; until then the properties are null despite their
 * types. The mission data provider is not created here and may stay null, but TearDown disposes
 * it, so this feature ends its life.
 */
namespace Velkas.Client.App.StaticData;

/// <summary>Builds the read-only data of the meta-game and the match, once.</summary>
public sealed class StaticDataFeature : AppFeatureBase
{
    public IMissionDataProvider? missionDataProvider;

    public StaticAppData staticAppData { get; private set; } = null!;

    public StaticGameData staticGameData { get; private set; } = null!;

    public StaticGameViewData staticGameViewData { get; private set; } = null!;

    protected override void SetUp()
    {
        staticAppData = MockStaticAppData.Create();
        staticGameData = GameMockData.Create();
        staticGameViewData = GameMockViewData.Create();
    }

    protected override void TearDown() => missionDataProvider = Utils.SafeDispose(missionDataProvider);
}
