namespace Platform.Scene;

/// <summary>A per-stage subsystem (see <see cref="Stage.Service{T}"/>) that takes part in every frame.</summary>
public interface IStageService
{
    /// <summary>Right after the devices' snapshot: the place for pointer events.</summary>
    void OnInput() { }

    /// <summary>After the fixed steps, before the frame callbacks.</summary>
    void OnBeforeFrame() { }

    /// <summary>After the destructions, before drawing.</summary>
    void OnAfterFrame() { }
}
