namespace Velkas.Client.App.Story.Model;

/// <summary>What stands on a map point: the camp or an encounter.</summary>
public interface IMapPointTarget
{
    /// <summary>Raised by the target when its own state changes.</summary>
    event Action<IMapPointTarget>? onMapPointTargetStateChanged;

    /// <summary>The camp is 0, encounters 1.</summary>
    int priority { get; }
}
