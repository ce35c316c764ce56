namespace Platform.Deterministic.Assets;

/// <summary>Settings of the engine itself.</summary>
public class SimulationConfig : Asset
{
    /// <summary>Metres per second squared.</summary>
    public FixedVector3 gravity = new(0, -20, 0);
}
