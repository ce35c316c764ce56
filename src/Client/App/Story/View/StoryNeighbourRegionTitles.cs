/*
 * Rebuilds the whole set of titles on each Refresh: it clears the old ones, then gives every
 * neighbour of the camp's region that has map points an anchor in the world and a panel in the UI.
 * The panel's follower ties the two together through the map camera. Anchors and panels are kept
 * as pairs so that Clear can remove both, while the root above the anchors is reused until
 * Dispose.
 */
namespace Velkas.Client.App.Story.View;

/// <summary>Title panels that float over the regions next to the camp's, each held over its region by a world anchor.</summary>
public sealed class StoryNeighbourRegionTitles(LayoutRect? titlesParentOrNull, float terrainOffsetY, float fallbackTerrainYThreshold)
    : IDisposable
{
    readonly List<(SceneObject worldAnchor, StoryRegionTitlePanel panel)> entries = [];
    SceneObject? anchorsRoot;

    public IReadOnlyList<(SceneObject worldAnchor, StoryRegionTitlePanel panel)> titles => entries;

    public void Refresh(
        bool hostUiActive, MapCameraController? mapCamera, IAppFeatureProvider? features, StoryViewFeature? storyView,
        LayoutRect hostRectFallback, SceneObject worldAnchorsFallbackParent)
    {
        // Clearing comes before the checks, so a refresh with the UI hidden or the camera gone
        // also removes the old titles.
        Clear();
        if (features == null || !hostUiActive || mapCamera?.camera == null || storyView?.mapView == null)
            return;
        SceneObject anchorsParent = storyView.sceneObject;
        if (features.story.camps.currentCamp?.mapPoint?.region.config is not { neighbourRegions: { Count: > 0 } neighbours })
            return;
        LayoutRect panelParent = titlesParentOrNull ?? hostRectFallback;
        if (features.app.templateProvider.GetTemplate(TemplatePathApp.regionTitlePanel) is not { } template)
            return;
        // Ordinal order makes the panels' stacking the same on every refresh, since each is moved
        // to the end of its siblings below.
        foreach (string regionId in neighbours.Order(StringComparer.Ordinal))
        {
            if (features.story.regions.GetRegion(regionId) is not { } region
                || features.story.points.GetRegionPoints(regionId) is not { } regionPoints
                || regionPoints.landmarkPoints.Count + regionPoints.dynamicPoints.Count == 0)
                continue;
            Vector3 p = storyView.mapView.GetTerrainPoint(region.config.center.x, region.config.center.z);
            float y = p.Y;
            // A low height may mean the centre lies off the terrain, where the map view returns 0.
            // With a threshold of 0.5, a height of 0 gives way to the points' mean, say 3, and an
            // offset of 2 puts the anchor at 5. Without live point views the low height stays.
            if (y < fallbackTerrainYThreshold && storyView.points?.GetRegionPoints(regionId).GetAveragePointWorldY() is { } average)
                y = average;
            var anchor = new SceneObject("NeighbourTitleAnchor_" + regionId, EnsureAnchorsRoot(anchorsParent))
            {
                position = new Vector3(p.X, y + terrainOffsetY, p.Z),
            };
            StoryRegionTitlePanel panel = UiElement.Create<StoryRegionTitlePanel>(template, panelParent.sceneObject);
            panel.rectTransform.ignoresLayout = true;
            panel.Show(region, appendRegionSuffix: false);
            panel.sceneObject.siblingIndex = int.MaxValue;
            if (panel.sceneObject.Get<UiFollow>() is { } follow)
            {
                (follow.camera, follow.offset) = (mapCamera.camera, Vector3.Zero);
                follow.SetTarget(anchor);
            }

            entries.Add((anchor, panel));
        }
    }

    public void Clear()
    {
        foreach ((SceneObject anchor, StoryRegionTitlePanel panel) in entries)
        {
            // The panel goes first, so no live panel is left following a destroyed anchor.
            panel.Dispose();
            anchor.Destroy();
        }

        entries.Clear();
    }

    /// <summary>
    /// Makes a new root if none exists or the old one was destroyed, for instance along with its
    /// parent.
    /// </summary>
    public SceneObject EnsureAnchorsRoot(SceneObject parent) =>
        anchorsRoot.IsAlive() ? anchorsRoot! : anchorsRoot = new SceneObject("NeighbourTitleWorldAnchors", parent);

    public void Dispose()
    {
        Clear();
        anchorsRoot?.Destroy();
        anchorsRoot = null;
    }
}
