namespace Platform.Deterministic.Ai;

/// <summary>Named numbers for tuning AI nodes.</summary>
public class AiConfig : Asset
{
    public AiSetting[] settings = [];
}

public sealed class AiSetting
{
    public string key = "";
    public Fixed value;
}
