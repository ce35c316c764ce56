namespace Platform.Scene.Graphics;

/// <summary>Looks along its object's forward axis. Screen points are pixels from the bottom left of its target.</summary>
public sealed class Camera : Component
{
    public bool isMain;
    public bool isOrthographic;

    /// <summary>Vertical, in degrees.</summary>
    public float fieldOfView = 60;

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float orthographicHalfHeight = 5;

    public float nearDistance = 0.3f;
    public float farDistance = 1000;

    /// <summary>One bit for each render layer that this camera sees.</summary>
    public int layerMask = RenderLayers.All;

    /// <summary>A flat colour behind everything, which also turns fog off. Null shows the sky.</summary>
    public Color? background;

    /// <summary>Null draws to the window.</summary>
    public RenderTexture? target;

    /// <summary>Cameras draw in rising order, so the highest one that draws to the window is the one seen.</summary>
    public int order;

    RenderWorld? world;

    /// <summary>The first enabled, active camera that is marked as main.</summary>
    public static Camera? main => RenderWorld.current.FindMainCamera();

    public Vector2 pixelSize => target is null ? Stage.current.screenSize : new Vector2(target.width, target.height);

    public float aspect => MathF.Max(pixelSize.X, 1) / MathF.Max(pixelSize.Y, 1);

    /// <summary>World space to camera space: x right, y up, z ahead. The object's scale plays no part.</summary>
    public Matrix4x4 viewMatrix =>
        Matrix4x4.CreateTranslation(-sceneObject.position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(sceneObject.rotation));

    /// <summary>Camera space to clip space, in which the view spans -1 to 1 on all three axes.</summary>
    public Matrix4x4 projectionMatrix => isOrthographic
        ? Projection.Orthographic(orthographicHalfHeight * aspect, orthographicHalfHeight, nearDistance, farDistance)
        : Projection.Perspective(fieldOfView, aspect, nearDistance, farDistance);

    public Matrix4x4 worldToClip => viewMatrix * projectionMatrix;

    /// <summary>The screen point in x and y; z is the distance ahead of the camera, negative behind it.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = Vector3.Transform(point, viewMatrix);
        var halfSize = HalfSizeAt(seen.Z);
        if (halfSize.Y == 0)
            return Vector3.Zero;

        return new Vector3((new Vector2(seen.X, seen.Y) / halfSize + Vector2.One) / 2 * pixelSize, seen.Z);
    }

    /// <summary>The world point under a screen point, at a distance ahead of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint, float distance)
    {
        var across = (screenPoint / Vector2.Max(pixelSize, Vector2.One) * 2 - Vector2.One) * HalfSizeAt(distance);
        return sceneObject.position + Vector3.Transform(new Vector3(across, distance), sceneObject.rotation);
    }

    /// <summary>The ray that leaves the near plane under a screen point.</summary>
    public Ray ScreenRay(Vector2 screenPoint)
    {
        var origin = ScreenToWorld(screenPoint, nearDistance);
        return new Ray(origin, Vector3.Normalize(ScreenToWorld(screenPoint, farDistance) - origin));
    }

    /// <summary>Draws into the target once, at the end of this frame, even while the camera is disabled.</summary>
    public void RenderOnce() => RenderWorld.current.RequestRender(this);

    /// <summary>Half the width and height of the view, in metres, at a distance ahead.</summary>
    internal Vector2 HalfSizeAt(float distance)
    {
        var halfHeight = isOrthographic ? orthographicHalfHeight : distance * MathF.Tan(float.DegreesToRadians(fieldOfView) / 2);
        return new Vector2(halfHeight * aspect, halfHeight);
    }

    protected override void OnActivated()
    {
        world = RenderWorld.current;
        world.cameras.Add(this);
    }

    protected override void OnDeactivated() => world?.cameras.Remove(this);
}
