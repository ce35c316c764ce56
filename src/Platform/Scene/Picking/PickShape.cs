namespace Platform.Scene.Picking;

/// <summary>A volume that rays can hit while it is enabled and active, on its object's layer.</summary>
public abstract class PickShape : Component
{
    public bool isTrigger;

    /// <summary>Where a ray in the object's own space enters the shape, in lengths of its direction.</summary>
    protected internal abstract float? Enter(Vector3 origin, Vector3 direction);

    protected override void OnActivated() => stage.Service<Picker>().shapes.Add(this);

    protected override void OnDeactivated() => stage.Service<Picker>().shapes.Remove(this);
}

public sealed class PickBox : PickShape
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    protected internal override float? Enter(Vector3 origin, Vector3 direction)
    {
        Vector3 toMin = (center - size / 2 - origin) / direction;
        Vector3 toMax = (center + size / 2 - origin) / direction;
        Vector3 near = Vector3.MinNumber(toMin, toMax);
        Vector3 far = Vector3.MaxNumber(toMin, toMax);
        float enter = Math.Max(near.X, Math.Max(near.Y, near.Z));
        return enter >= 0 && enter <= Math.Min(far.X, Math.Min(far.Y, far.Z)) ? enter : null;
    }
}

/// <summary>A rectangle in the object's x-y plane, found by <see cref="Picker.AreasAt"/> whatever its depth.</summary>
public sealed class PickArea : Component
{
    public Rect area = new(-0.5f, -0.5f, 1, 1);

    protected override void OnActivated() => stage.Service<Picker>().areas.Add(this);

    protected override void OnDeactivated() => stage.Service<Picker>().areas.Remove(this);
}
