namespace Velkas.Client.App.Story.View;

/// <summary>Map positions as the scene's vectors.</summary>
internal static class MapPointPositions
{
    public static Vector3 AsVector(this RealPoint3d point) => new(point.x, point.y, point.z);
}
