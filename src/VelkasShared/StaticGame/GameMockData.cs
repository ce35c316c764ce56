namespace VelkasShared.StaticGame;

/// <summary>Despite its name, this builds the live data. Without the resource, start-up goes on with none.</summary>
public static class GameMockData
{
    public static StaticGameData Create()
    {
        if (GameStaticDataJson.LoadStaticGameDataFromResources() is { } data)
            return data;
        DebugUtils.LogError($"Missing Resources/{GameStaticDataJson.ResourcesGameDataPath}.json");
        return new StaticGameData();
    }
}

/// <summary>Despite its name, this builds the live view data. Without the resource, start-up goes on with none.</summary>
public static class GameMockViewData
{
    public static StaticGameViewData Create()
    {
        if (GameStaticDataJson.LoadStaticGameViewDataFromResources() is { } data)
            return data;
        DebugUtils.LogError($"Missing Resources/{GameStaticDataJson.ResourcesGameViewPath}.json");
        return new StaticGameViewData();
    }
}
