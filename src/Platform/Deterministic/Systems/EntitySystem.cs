/*
 * Runs a per-entity step for systems that work on one, two or four components. Update(Frame)
 * fetches the stores once, walks the entities the frame's query yields, and passes references into
 * the stores to the abstract Update that a subclass supplies. Writes through those references
 * change the frame's state directly, with nothing to store back. A subclass that overrides
 * Update(Frame) itself loses this loop unless it calls the base.
 */
namespace Platform.Deterministic.Systems;

/// <summary>Steps every entity that carries the component, once a tick.</summary>
public abstract class EntitySystem<A> : GameSystem
    where A : unmanaged, IComponent
{
    public override void Update(Frame frame)
    {
        ComponentStore<A> first = frame.Components<A>();
        // The reference stays valid if the step adds more components, because store pages never
        // move.
        foreach (EntityId entity in frame.With<A>())
            Update(frame, entity, ref first[entity.index]);
    }

    protected abstract void Update(Frame frame, EntityId entity, ref A first);
}

/// <summary>Steps every entity that carries the components, once a tick.</summary>
public abstract class EntitySystem<A, B> : GameSystem
    where A : unmanaged, IComponent
    where B : unmanaged, IComponent
{
    public override void Update(Frame frame)
    {
        ComponentStore<A> first = frame.Components<A>();
        ComponentStore<B> second = frame.Components<B>();
        // The store indexer does not check Has, so the query must name the same components as the
        // stores read below it.
        foreach (EntityId entity in frame.With<A, B>())
            Update(frame, entity, ref first[entity.index], ref second[entity.index]);
    }

    protected abstract void Update(Frame frame, EntityId entity, ref A first, ref B second);
}

/// <summary>Steps every entity that carries the components, once a tick.</summary>
public abstract class EntitySystem<A, B, C, D> : GameSystem
    where A : unmanaged, IComponent
    where B : unmanaged, IComponent
    where C : unmanaged, IComponent
    where D : unmanaged, IComponent
{
    public override void Update(Frame frame)
    {
        ComponentStore<A> first = frame.Components<A>();
        ComponentStore<B> second = frame.Components<B>();
        ComponentStore<C> third = frame.Components<C>();
        ComponentStore<D> fourth = frame.Components<D>();
        foreach (EntityId entity in frame.With<A, B, C, D>())
        {
            // The references go in the order of the type parameters, which matters when swapping
            // component types in a subclass.
            Update(frame, entity,
                ref first[entity.index], ref second[entity.index], ref third[entity.index], ref fourth[entity.index]);
        }
    }

    protected abstract void Update(Frame frame, EntityId entity, ref A first, ref B second, ref C third, ref D fourth);
}
