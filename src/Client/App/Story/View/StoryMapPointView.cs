namespace Velkas.Client.App.Story.View;

/// <summary>
/// One map point on the scene, bound to its point by id. It shows a marker for the target on top of the point, and
/// only while the point's region is in play.
/// </summary>
public class StoryMapPointView : ZorvBehaviour
{
    string? resolvedId;

    /// <summary>Shown while the point is selected.</summary>
    public SceneObject? highlight;

    public SceneObject? basePointView;

    /// <summary>Empty binds the view by its object's name.</summary>
    public string _id = "";

    public string id => resolvedId ??= string.IsNullOrEmpty(_id) ? sceneObject.name : _id;

    public void SetHighlight(bool on) => highlight?.isActive = on;
}

/// <summary>The view of a dynamic point, where encounters and the camp stand.</summary>
public sealed class DynamicStoryMapPointView : StoryMapPointView;

/// <summary>The view of a landmark, where a static encounter stands.</summary>
public sealed class StaticStoryMapPointView : StoryMapPointView;
