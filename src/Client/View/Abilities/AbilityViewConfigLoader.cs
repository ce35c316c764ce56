namespace Velkas.Client.View.Abilities;

public static class AbilityViewConfigLoader
{
    public const string DefaultResourcesPrefix = "Game/AbilityViews/";

    /// <summary>An id without a folder is looked for under the prefix. Null for a blank id or a missing config.</summary>
    public static AbilityViewConfig? Load(string? viewId, IAssetProvider? provider, string resourcesPrefix = DefaultResourcesPrefix)
    {
        if (string.IsNullOrWhiteSpace(viewId))
            return null;
        string address = viewId.Contains('/', StringComparison.Ordinal) ? viewId : resourcesPrefix + viewId;
        return provider != null ? provider.Load<AbilityViewConfig>(address) : Stage.current.assets.Load<AbilityViewConfig>(address);
    }
}
