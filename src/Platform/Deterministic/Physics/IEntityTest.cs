namespace Platform.Deterministic.Physics;

/// <summary>A question asked of each entity a query comes across, before its shape is tested.</summary>
public interface IEntityTest
{
    bool Accepts(Frame frame, EntityId entity);
}
