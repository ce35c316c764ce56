namespace Platform.Scene;

/// <summary>Takes over an object's local position, as a layout rectangle does.</summary>
public interface ITransformDriver
{
    Vector3 localPosition { get; set; }

    /// <summary>Called after the object got another parent or another place among its siblings.</summary>
    void OnMovedInTree(SceneObject? oldParent);
}
