namespace Velkas.Simulation.Units;

/// <summary>Destroys the entity some time after its death.</summary>
public struct DestroyDead : IComponent
{
    public Fixed destroyDelay;
}
