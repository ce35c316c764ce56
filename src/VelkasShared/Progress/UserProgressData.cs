namespace VelkasShared.Progress;

/// <summary>
/// The whole save. Every public field and property of it, and of the records below it, is written into the file.
/// </summary>
public sealed class UserProgressData
{
    /// <summary>The application version that produced the data.</summary>
    public string? version;

    public OrderedDictionary<string, FeatureProgressData>? features;

    bool isChanged;

    public bool IsChanged() => isChanged;

    public void SetChanged(bool changed) => isChanged = changed;

    public TFeatureProgressData? GetFeatureProgressData<TFeatureProgressData>(string type)
        where TFeatureProgressData : FeatureProgressData =>
        features?.GetValueOrDefault(type) as TFeatureProgressData;

    /// <summary>Stores the record last in the order; a null record only removes the old one.</summary>
    public void SetFeatureProgressData(string? type, FeatureProgressData? featureProgressData)
    {
        if (string.IsNullOrEmpty(type))
        {
            DebugUtils.LogError($"Invalid type {featureProgressData}");
            return;
        }
        features?.Remove(type);
        if (featureProgressData is null)
            return;
        if (featureProgressData.type != type)
        {
            featureProgressData.type = type;
            DebugUtils.LogWarning($"Type fixed {type} {featureProgressData.GetType().Name}");
        }
        features ??= [];
        features.Add(type, featureProgressData);
    }
}
