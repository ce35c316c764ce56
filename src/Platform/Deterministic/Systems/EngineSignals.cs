namespace Platform.Deterministic.Systems;

/// <summary>Raised at once; for a prototype, after all of its components have their values.</summary>
public interface IComponentAdded<T> where T : unmanaged, IComponent
{
    void OnAdded(Frame frame, EntityId entity, ref T component);
}

/// <summary>Raised while the component can still be read, also when its entity is destroyed.</summary>
public interface IComponentRemoved<T> where T : unmanaged, IComponent
{
    void OnRemoved(Frame frame, EntityId entity, ref T component);
}

/// <summary>Raised at the start of the tick in which a player joins, the same one on all peers.</summary>
public interface IPlayerAdded
{
    void OnPlayerAdded(Frame frame, int player, bool firstTime);
}
