using Newtonsoft.Json;

namespace Velkas.Client.App;

/// <summary>What ships in content/settings.json. Never log it: it holds the save cipher's key.</summary>
public sealed class AppSettings
{
    public SaveCipherSettings saveCipher = new();

    public Launching.RelaySettings relay = new();

    public static AppSettings Load(AssetCatalog assets) =>
        JsonConvert.DeserializeObject<AppSettings>(
            assets.LoadResource<string>("settings") ?? throw new FileNotFoundException("content/settings.json is missing"),
            new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error })!;
}

/// <summary>In hexadecimal. Changing either makes every existing save unreadable.</summary>
public sealed class SaveCipherSettings
{
    public string key = "";
    public string vector = "";
}
