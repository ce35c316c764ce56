namespace Platform.Scene.Graphics;

/// <summary>The sun's view of the part of the world that a camera shows shadows in.</summary>
/// <param name="texelSize">Metres covered by one texel of the shadow map.</param>
public readonly record struct ShadowView(Matrix4x4 worldToClip, float texelSize)
{
    /// <summary>How far toward the sun, in metres, things outside the view still cast into it.</summary>
    const float CasterReach = 60;

    /// <summary>
    /// The farthest, in metres, that a shadow is taken to fall from what casts it: a 20 m tower under a sun 35 degrees up.
    /// Past the reach and this much more, a caster's shadow could only land where the picture no longer shows shadows.
    /// </summary>
    const float LongestShadow = 30;

    /// <summary>The camera's forward axis as a plane: a point's depth in front of the camera is its dot with (x, y, z, 1).</summary>
    public Vector4 depthAxis { get; init; }

    /// <summary>The depths between which a caster must reach for its shadow to matter.</summary>
    public float nearestCasterDepth { get; init; } = float.NegativeInfinity;

    public float deepestCasterDepth { get; init; } = float.PositiveInfinity;

    public static ShadowView Fit(Camera camera, Sun sun, int mapSize)
    {
        // A sphere keeps its size as the camera turns, and moving it in whole texels keeps shadow edges from crawling.
        var reach = MathF.Min(sun.shadowDistance, camera.farDistance);
        var corner = camera.HalfSizeAt(reach).LengthSquared();
        var ahead = camera.isOrthographic ? reach / 2 : MathF.Min(reach, (reach * reach + corner) / (2 * reach));
        var radius = MathF.Ceiling(MathF.Sqrt(corner + (reach - ahead) * (reach - ahead)));
        var texel = 2 * radius / mapSize;

        var toSun = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(sun.sceneObject.rotation));
        var centre = Vector3.Transform(camera.ScreenToWorld(camera.pixelSize / 2, ahead), toSun);
        centre = Vector3.Round(centre / texel) * texel;
        var projection = Projection.Orthographic(radius, radius, -radius - CasterReach, radius);
        var forward = camera.sceneObject.forward;
        return new ShadowView(toSun * Matrix4x4.CreateTranslation(-centre) * projection, texel)
        {
            depthAxis = new Vector4(forward, -Vector3.Dot(forward, camera.sceneObject.position)),
            nearestCasterDepth = -LongestShadow,
            deepestCasterDepth = reach + LongestShadow,
        };
    }
}
