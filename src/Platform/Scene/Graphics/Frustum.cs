namespace Platform.Scene.Graphics;

/// <summary>The six planes round what a projection can see.</summary>
readonly struct Frustum
{
    readonly Vector4 x;
    readonly Vector4 y;
    readonly Vector4 z;
    readonly Vector4 w;

    public Frustum(in Matrix4x4 m)
    {
        x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        w = new Vector4(m.M14, m.M24, m.M34, m.M44);
    }

    /// <summary>False only when the axis-aligned box lies wholly outside.</summary>
    public bool Touches(Vector3 centre, Vector3 halfSize)
    {
        var point = new Vector4(centre, 1);
        var reach = new Vector4(halfSize, 0);
        return Reaches(w + x) && Reaches(w - x) && Reaches(w + y) && Reaches(w - y) && Reaches(w + z) && Reaches(w - z);

        bool Reaches(Vector4 plane) => Vector4.Dot(plane, point) + Vector4.Dot(Vector4.Abs(plane), reach) >= 0;
    }
}
