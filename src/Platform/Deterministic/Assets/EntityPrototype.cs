namespace Platform.Deterministic.Assets;

/// <summary>The components that a kind of entity starts with.</summary>
public sealed class EntityPrototype : Asset
{
    /// <summary>The key of the view template that shows such an entity; empty if it is not shown.</summary>
    public string view = "";

    public ComponentSet components = new();

    internal EntityId Create(Frame frame, FixedTransform? transform, ComponentSet? overrides)
    {
        ComponentSet values = overrides?.Over(components) ?? components;
        EntityId entity = frame.Create();
        frame.Components<PrototypeLink>().Put(entity.index, new PrototypeLink { prototype = this });
        values.Write(frame, entity);
        if (transform is { } place)
        {
            frame.Components<FixedTransform>().Put(entity.index, place);
            if (!values.Has<FixedTransform>())
                frame.Components<FixedTransform>().SignalAdded(frame, entity);
        }
        values.SignalAdded(frame, entity);
        return entity;
    }
}

/// <summary>On every entity made from a prototype; the view finds its template through it.</summary>
public struct PrototypeLink : IComponent
{
    public AssetRef<EntityPrototype> prototype;
}
