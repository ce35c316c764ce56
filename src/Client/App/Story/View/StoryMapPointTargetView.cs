namespace Velkas.Client.App.Story.View;

/// <summary>What a point's marker may do with the target it shows; the plain marker needs nothing.</summary>
public class StoryMapPointTargetView : UiElement
{
    public virtual void Setup(IMapPointTarget? currentTarget) { }

    public virtual void ResetObject() { }
}

public class CampMapPointTargetView : StoryMapPointTargetView;
