namespace Platform.SceneLink;

/// <summary>Crosses between the simulation's numbers and the view's. Only input may cross towards the simulation.</summary>
public static class FixedConversions
{
    public static float ToFloat(this Fixed value) => (float)value.raw / Fixed.RawOne;

    public static Vector2 ToVector2(this FixedVector2 value) => new(value.x.ToFloat(), value.y.ToFloat());

    public static Vector3 ToVector3(this FixedVector3 value) => new(value.x.ToFloat(), value.y.ToFloat(), value.z.ToFloat());

    /// <summary>A rotation that was never set, all zeros, reads as none.</summary>
    public static Quaternion ToQuaternion(this FixedQuaternion value) => value == default
        ? Quaternion.Identity
        : Quaternion.Normalize(new Quaternion(value.x.ToFloat(), value.y.ToFloat(), value.z.ToFloat(), value.w.ToFloat()));

    public static Fixed ToFixed(this float value) => Fixed.FromRaw((long)Math.Round((double)value * Fixed.RawOne));

    public static FixedVector2 ToFixed(this Vector2 value) => new(value.X.ToFixed(), value.Y.ToFixed());

    public static FixedVector3 ToFixed(this Vector3 value) => new(value.X.ToFixed(), value.Y.ToFixed(), value.Z.ToFixed());
}
