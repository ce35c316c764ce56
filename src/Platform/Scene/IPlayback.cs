namespace Platform.Scene;

/// <summary>A component that plays something over time, such as an animation or particles.</summary>
public interface IPlayback
{
    /// <summary>A factor on the frame time: 1 is normal, 0 stands still.</summary>
    float speed { get; set; }
}
