namespace Platform.SceneLink;

/// <summary>
/// Ties a scene object to an entity and moves it along. Whoever hears <see cref="destroyed"/> disposes of the object.
/// </summary>
public sealed class EntityView : Component
{
    SimulationGame? boundGame;

    /// <summary>Raised once the object is active and in place.</summary>
    public event Action<SimulationGame>? instantiated;

    /// <summary>Raised when the entity has gone or the match has ended.</summary>
    public event Action<SimulationGame>? destroyed;

    /// <summary>None for a model shown outside a match.</summary>
    public EntityId entity { get; private set; }

    internal SimulationGame game => boundGame ?? throw new InvalidOperationException($"'{sceneObject.name}' shows no entity");

    /// <summary>The predicted frame.</summary>
    internal Frame frame => game.predictedFrame;

    internal AssetRef<EntityPrototype> prototype { get; private set; }

    internal void Bind(SimulationGame owner, EntityId shown, AssetRef<EntityPrototype> madeFrom)
    {
        (boundGame, entity, prototype) = (owner, shown, madeFrom);
        Follow(1);
        sceneObject.isActive = true;
        Guarded.Call(instantiated, owner);
    }

    /// <param name="blend">0 is where the entity was a tick ago, 1 where it is.</param>
    internal void Follow(float blend)
    {
        if (!frame.TryGet(entity, out FixedTransform now))
            return;
        FixedTransform before = game.previousFrame.TryGet(entity, out FixedTransform earlier) ? earlier : now;
        sceneObject.position = Vector3.Lerp(before.position.ToVector3(), now.position.ToVector3(), blend);
        sceneObject.rotation = Quaternion.Lerp(before.rotation.ToQuaternion(), now.rotation.ToQuaternion(), blend);
    }

    internal void Release() => Guarded.Call(destroyed, game);
}
