namespace Velkas.Client.App.Story.View;

/// <summary>
/// One map point on the scene, bound to its point by id. It shows a marker for the target on top of the point, and
/// only while the point's region is in play.
/// </summary>
public class StoryMapPointView : ZorvBehaviour
{
    string? resolvedId;
    IViewsPool? viewsPool;

    /// <summary>Shown while the point is selected.</summary>
    public SceneObject? highlight;

    public SceneObject? basePointView;

    /// <summary>Empty binds the view by its object's name.</summary>
    public string _id = "";

    public string id => resolvedId ??= string.IsNullOrEmpty(_id) ? sceneObject.name : _id;

    /// <summary>The key of the marker shown, or null.</summary>
    public string? pointViewTemplatePath { get; private set; }

    public SceneObject? pointView { get; private set; }

    public StoryMapPointModel? pointModel { get; private set; }

    public void Init(IAppFeatureProvider features)
    {
        viewsPool = features.app.viewsPool;
        Initialize();
        sceneObject.isActive = false;
    }

    public void SetModel(StoryMapPointModel? model)
    {
        if (model == pointModel)
            return;
        pointModel?.onTargetChanged -= OnTargetChanged;
        pointModel = model;
        pointModel?.onTargetChanged += OnTargetChanged;
        if (!sceneObject.isDestroyed)
            RefreshPointView();
    }

    public void RefreshPointView()
    {
        UpdateVisibility();
        if (isDisposed || sceneObject.isDestroyed || !sceneObject.isActive)
            return;
        if (GetPointViewTemplate() != pointViewTemplatePath)
        {
            CreatePointView();
            CreateOffScreenPointMarker();
        }
    }

    public void UpdateVisibility() =>
        sceneObject.isActive = pointModel?.region.state is StoryMapRegionState.SemiActive or StoryMapRegionState.Active;

    public string? GetPointViewTemplate() => pointModel?.currentTarget switch
    {
        StoryCampModel => TemplatePathApp.globalMapPointsFolder + TemplatePathApp.campPoint,
        StoryEncounterModel => TemplatePathApp.globalMapPointsFolder + TemplatePathApp.encounterPoint,
        StoryStaticEncounterModel => TemplatePathApp.globalMapPointsFolder + TemplatePathApp.staticEncounterPoint,
        _ => null,
    };

    public void CreatePointView()
    {
        DestroyPointView();
        pointViewTemplatePath = GetPointViewTemplate();
        if (pointViewTemplatePath == null || viewsPool == null)
            return;
        SceneObject marker = viewsPool.Take(pointViewTemplatePath);
        marker.SetParent(sceneObject);
        SceneObjectUtils.ResetTransform(marker);
        pointView = marker;
        marker.Get<StoryMapPointTargetView>()?.Setup(pointModel?.currentTarget);
    }

    public void DestroyPointView()
    {
        if (pointView != null)
        {
            if (pointViewTemplatePath != null && viewsPool != null)
            {
                pointView.Get<StoryMapPointTargetView>()?.ResetObject();
                viewsPool.Release(pointViewTemplatePath, pointView);
            }
            else
            {
                pointView.Destroy();
            }
        }

        (pointView, pointViewTemplatePath) = (null, null);
    }

    public void CreateOffScreenPointMarker() { }

    public void DestroyOffScreenPointMarker() { }

    public void SetHighlight(bool on) => highlight?.isActive = on;

    public override void Dispose()
    {
        if (isDisposed)
            return;
        SetModel(null);
        DestroyPointView();
        base.Dispose();
        viewsPool = null;
    }

    void OnTargetChanged(StoryMapPointModel _) => RefreshPointView();
}

/// <summary>The view of a dynamic point, where encounters and the camp stand.</summary>
public sealed class DynamicStoryMapPointView : StoryMapPointView;

/// <summary>The view of a landmark, where a static encounter stands.</summary>
public sealed class StaticStoryMapPointView : StoryMapPointView;
