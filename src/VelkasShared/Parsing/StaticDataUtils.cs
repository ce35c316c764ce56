namespace VelkasShared.Parsing;

public static class StaticDataUtils
{
    /// <summary>The text resource at the path, whose extension is ignored; null when it is missing.</summary>
    public static string? LoadJson(string filePath, bool required = true)
    {
        var path = Path.ChangeExtension(filePath, null).Replace('\\', '/').Trim('/', ' ');
        var text = TextResources.Load(path);
        if (text is null && required)
            DebugUtils.LogError($"[StaticDataUtils] {path} not found");
        return text;
    }
}
