namespace Velkas.Client.App.GlobalMap;

/// <summary>Reads the regions texture: red holds the region's index, alpha how deep inside it the texel lies.</summary>
public static class GlobalMapUtils
{
    public const int mapSize = 512;

    /// <summary>Where the camera's target may go, in x and z.</summary>
    public static readonly Rect cameraBounds = Rect.Between(new Vector2(74, 16), new Vector2(438, 446));

    public static string GetRegionIdByIndex(int regionIndex) => regionIndex.ToString("00");

    public static int GetRegionIndexByWorldPos(Vector3 worldPos, Texture regionsTex) =>
        (int)(TexelAt(worldPos, regionsTex).r * 255 + 0.5f);

    public static float GetEdgeDepthByWorldPos(Vector3 worldPos, Texture regionsTex) => TexelAt(worldPos, regionsTex).a;

    static Color TexelAt(Vector3 point, Texture texture)
    {
        float scale = (float)texture.width / mapSize;
        return texture[
            Math.Clamp((int)(point.X * scale), 0, texture.width - 1), Math.Clamp((int)(point.Z * scale), 0, texture.height - 1)];
    }
}
