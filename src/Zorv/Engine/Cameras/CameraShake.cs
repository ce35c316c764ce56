namespace Zorv.Engine.Cameras;

/// <summary>Jitters an object until its time has run out, then removes itself.</summary>
public sealed class CameraShake : Component
{
    public SceneObject? camTransform;

    /// <summary>Scaled seconds left.</summary>
    public float shakeDuration = 1;

    public float shakeAmount = 0.7f;

    /// <summary>The amount falls by 1 minus this per second, so 1 keeps it constant.</summary>
    public float decreaseFactor = 1;

    /// <summary>Shake around the position held at activation; otherwise around wherever the object is in each frame.</summary>
    public bool useOriginalPos = true;

    Vector3 originalPos;

    SceneObject shaken => camTransform ??= sceneObject;

    protected override void OnActivated() => originalPos = shaken.localPosition;

    protected override void OnDeactivated()
    {
        if (useOriginalPos)
            shaken.localPosition = originalPos;
    }

    protected override void OnLateFrame()
    {
        var basePosition = useOriginalPos ? originalPos : shaken.localPosition;
        if (shakeDuration > 0)
        {
            shaken.localPosition = basePosition + RandomPointInUnitSphere() * shakeAmount;
            shakeAmount = Math.Max(0, shakeAmount - stage.time.delta * (1 - decreaseFactor));
            shakeDuration -= stage.time.delta;
        }
        else
        {
            shakeDuration = 0;
            shaken.localPosition = basePosition;
            Destroy();
        }
    }

    static Vector3 RandomPointInUnitSphere()
    {
        var random = Random.Shared;
        Vector3 point;
        do
        {
            point = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One;
        }
        while (point.LengthSquared() > 1);
        return point;
    }
}
