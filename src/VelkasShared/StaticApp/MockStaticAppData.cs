namespace VelkasShared.StaticApp;

/// <summary>Despite its name, this builds the live data. The parsers must be registered first.</summary>
public static class MockStaticAppData
{
    public static StaticAppData Create()
    {
        var data = new StaticAppData();
        MockStaticAppDataUnlocks.InitFeatureRequirements(data);
        MockStaticAppDataResources.InitResourceItems(data);
        MockStaticAppDataRewards.InitRewards(data);
        StaticAppHeroesJson.ApplyTo(data);
        MockStaticAppDataStory.InitStoryMap(data);
        StaticAppCampBuildingsJson.ApplyTo(data);
        return data;
    }
}
