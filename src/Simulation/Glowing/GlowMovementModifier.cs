namespace Velkas.Simulation.Glowing;

/// <summary>How the unit moves at each glow level.</summary>
public struct GlowMovementModifier : IComponent
{
    public AssetRef<CharacterSettings> boostedControllerSettings;
    public AssetRef<CharacterSettings> normalControllerSettings;
    public AssetRef<CharacterSettings> weakedControllerSettings;
}
