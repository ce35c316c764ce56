namespace Platform.Deterministic.Frames;

/// <summary>Scratch space, or an index that can be rebuilt from the frame's state. Never copied or checksummed.</summary>
public interface IFrameCache
{
    /// <summary>The frame has been overwritten with another state.</summary>
    void Invalidate();
}
