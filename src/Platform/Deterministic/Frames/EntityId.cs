namespace Platform.Deterministic.Frames;

/// <summary>
/// Names an entity. Indices are reused but versions never are, so the id of a destroyed entity fails every lookup.
/// </summary>
public readonly record struct EntityId(int index, int version)
{
    public static EntityId none => default;

    public bool isNone => version == 0;

    public override string ToString() => isNone ? "E.none" : $"E.{index}.{version}";
}

/// <summary>Marks an unmanaged struct as something an entity can carry. An empty one is a tag.</summary>
public interface IComponent;
