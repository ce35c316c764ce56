/*
 * Lists the tags for edge, mid and center map points.
 */
namespace VelkasShared.Ids;

public static class MapPointTag
{
    public const string Edge = "Edge";
    public const string Mid = "Mid";
    public const string Center = "Center";
}
