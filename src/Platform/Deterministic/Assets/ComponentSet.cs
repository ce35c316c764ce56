/*
 * Keeps at most one value per component type, in order, and applies them to an entity without the
 * caller knowing the types. Each value sits in an Entry<T>, whose virtual methods lead back from
 * the untyped list to typed frame storage. The asset reader fills a set through SetBoxed, and Over
 * lays one set on another. Write and SignalAdded are separate passes, so all values can be in
 * place before the first signal.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Platform.Deterministic.Assets;

/// <summary>Component values to give an entity, in order. In JSON, an object keyed by component type name.</summary>
public sealed class ComponentSet
{
    readonly List<Entry> entries = [];

    internal bool Has<T>() where T : unmanaged, IComponent => TryGet<T>(out _);

    /// <summary>The kinds of component in the set, in order.</summary>
    public IEnumerable<Type> componentTypes => entries.Select(entry => entry.componentType);

    public bool TryGet<T>(out T component) where T : unmanaged, IComponent
    {
        foreach (Entry entry in entries)
        {
            if (entry is not Entry<T> match)
                continue;
            component = match.value;
            return true;
        }
        component = default;
        return false;
    }

    /// <param name="given">The fields that the file spelled out; only they count when this set is laid over another.</param>
    internal void SetBoxed(object component, FieldInfo[] given) =>
        Put((Entry)Activator.CreateInstance(typeof(Entry<>).MakeGenericType(component.GetType()), component, given)!);

    /// <summary>
    /// Builds a new set and leaves both sources unchanged. Kinds from "under" keep their places and
    /// new ones follow: Speed and Armor over Health and Speed gives Health, Speed, Armor.
    /// </summary>
    internal ComponentSet Over(ComponentSet under)
    {
        var merged = new ComponentSet();
        merged.entries.AddRange(under.entries);
        foreach (Entry entry in entries)
            merged.Put(entry.Over(under));
        return merged;
    }

    internal void Write(Frame frame, EntityId entity)
    {
        foreach (Entry entry in entries)
            entry.Write(frame, entity);
    }

    internal void SignalAdded(Frame frame, EntityId entity)
    {
        foreach (Entry entry in entries)
            entry.SignalAdded(frame, entity);
    }

    void Put(Entry entry)
    {
        // Replacing in place keeps the order of the set and its rule of one entry per type.
        int index = entries.FindIndex(other => other.GetType() == entry.GetType());
        if (index >= 0)
            entries[index] = entry;
        else
            entries.Add(entry);
    }

    abstract class Entry
    {
        public abstract Type componentType { get; }

        public abstract Entry Over(ComponentSet under);

        public abstract void Write(Frame frame, EntityId entity);

        public abstract void SignalAdded(Frame frame, EntityId entity);
    }

    sealed class Entry<T>(T value, FieldInfo[]? given) : Entry where T : unmanaged, IComponent
    {
        public T value { get; } = value;

        public override Type componentType => typeof(T);

        public override Entry Over(ComponentSet under)
        {
            // With no list of given fields the value counts as a whole, and with nothing
            // underneath there is nothing to inherit.
            if (given == null || !under.TryGet(out T inherited))
                return this;
            // Reflection can change a struct only inside a box, so the inherited value is boxed
            // once and the given fields are written into that box.
            object merged = inherited;
            foreach (FieldInfo field in given)
                field.SetValue(merged, field.GetValue(value));
            // The merged entry has no list of given fields, so it replaces a whole component if
            // laid over another set. For three layers, merge the lower two first, or the lowest
            // layer's fields are lost.
            return new Entry<T>(Unsafe.Unbox<T>(merged), null);
        }

        public override void Write(Frame frame, EntityId entity) => frame.Components<T>().Put(entity.index, value);

        public override void SignalAdded(Frame frame, EntityId entity) => frame.Components<T>().SignalAdded(frame, entity);
    }
}
