using System.Runtime.InteropServices;

namespace Platform.Scene.Graphics;

/// <summary>One corner of a triangle, laid out as the renderer uploads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default, float glow = 0)
{
    public Vector3 position = position;
    public Vector3 normal = normal;
    public Color color = color;
    public Vector2 uv = uv;

    /// <summary>0 is lit by the sun; 1 shows the full colour whatever the light, as a lamp does.</summary>
    public float glow = glow;
}
