namespace VelkasShared.Progress;

/// <summary>What one feature keeps in the save.</summary>
public abstract class FeatureProgressData : IClonable<FeatureProgressData>
{
    /// <summary>The feature's id, which tells the reader the record's class.</summary>
    public string? type;

    public abstract FeatureProgressData MakeClone();

    public virtual void CopyPropertiesTo(FeatureProgressData target) => target.type = type;

    protected T CopyInto<T>(T target) where T : FeatureProgressData
    {
        CopyPropertiesTo(target);
        return target;
    }
}
