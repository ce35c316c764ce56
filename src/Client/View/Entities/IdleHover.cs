namespace Velkas.Client.View.Entities;

/// <summary>Bobs and turns an object slowly, as loot lying about does to catch the eye.</summary>
public sealed class IdleHover : Component
{
    /// <summary>Metres up and down, and degrees per second about the vertical.</summary>
    public float height = 0.08f, turnSpeed = 60;

    float phase;
    Vector3 rest;

    protected override void OnCreated()
    {
        rest = sceneObject.localPosition;
        phase = Random.Shared.NextSingle() * MathF.Tau;
    }

    protected override void OnFrame()
    {
        phase += stage.time.delta;
        sceneObject.localPosition = rest + new Vector3(0, height * (1 + MathF.Sin(2.4f * phase)), 0);
        sceneObject.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(turnSpeed * phase));
    }
}
