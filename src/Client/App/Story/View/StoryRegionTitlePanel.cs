/*
 * Show fills in the name and lights as many threat icons as the region's level. The button toggles
 * the tooltip, whose text is looked up by the level last shown, and a routine hides it again after
 * a few seconds. The texts are shared by all panels through a static field, while the running hide
 * routine belongs to one panel and must be stopped before another starts.
 */
namespace Velkas.Client.App.Story.View;

/// <summary>One region's title with its threat icons; its button opens a tooltip that tells what the threat means.</summary>
public sealed class StoryRegionTitlePanel : UiElement
{
    public const float ThreatTooltipAutoHideSeconds = 5.0f;

    static StoryRegionThreatTooltipsData? _threatTooltips;
    Routine? autoHide;

    public Button? button;
    public Text regionTtleText = null!;
    public SceneObject?[] threatLevelIcons = [];
    public SceneObject? tooltip;
    public Text? tooltipText;

    public int _currentThreatLevel { get; private set; }

    public override bool Initialize()
    {
        if (!base.Initialize())
            return false;
        EnsureThreatTooltipsLoaded();
        tooltipText?.takesHits = false;
        // Hooked up only after base.Initialize succeeds, so repeated calls do not make one click
        // toggle the tooltip twice.
        button?.clicked += OnThreatInfoButtonClicked;
        DismissThreatTooltip();
        return true;
    }

    public void EnsureInitialized() => Initialize();

    public void Show(StoryMapRegionModel? region, bool appendRegionSuffix)
    {
        if (region == null)
            return;
        // An open tooltip would still hold the text for the previous region's level.
        DismissThreatTooltip();
        _currentThreatLevel = region.threatLevel;
        string name = region.config.name ?? "";
        // A region named North reads "North Region" with the suffix and "North" without; an
        // unnamed one falls back to its id.
        regionTtleText.text = name == "" ? "Region " + region.id : appendRegionSuffix ? name + " Region" : name;
        // A level above the icon count lights them all: level 5 with three icons shows three. Zero
        // or less shows none.
        int shown = Math.Min(_currentThreatLevel, threatLevelIcons.Length);
        for (int i = 0; i < threatLevelIcons.Length; i++)
            threatLevelIcons[i]?.isActive = i < shown;
    }

    public void OnThreatInfoButtonClicked()
    {
        if (tooltip is { isActive: true })
            DismissThreatTooltip();
        else
            ShowThreatTooltip();
    }

    public void ShowThreatTooltip()
    {
        if (tooltip == null)
            return;
        // A routine left from an earlier opening would close this tooltip too soon.
        autoHide?.Stop();
        tooltipText?.text = GetThreatTooltipText(_currentThreatLevel);
        tooltip.isActive = true;
        // The routine is started only while the panel is active in the hierarchy; otherwise the
        // tooltip stays until dismissed.
        if (sceneObject.isActiveInHierarchy)
            autoHide = StartRoutine(AutoHide());
    }

    public void DismissThreatTooltip()
    {
        autoHide?.Stop();
        autoHide = null;
        tooltip?.isActive = false;
    }

    public static string GetThreatTooltipText(int level)
    {
        List<string> levels = EnsureThreatTooltipsLoaded().levels;
        // The count is checked first because Math.Clamp throws when its upper bound is -1. With
        // four texts, level 9 reads the last one and level -1 the first.
        return levels.Count > 0 && levels[Math.Clamp(level, 0, levels.Count - 1)] is { Length: > 0 } text ? text : "";
    }

    /// <summary>Read once per run; a missing or broken text gives no tooltips.</summary>
    public static StoryRegionThreatTooltipsData EnsureThreatTooltipsLoaded() =>
        _threatTooltips ??= StoryRegionThreatTooltipsData.Load();

    public override void Dispose()
    {
        if (isDisposed)
            return;
        DismissThreatTooltip();
        button?.clicked -= OnThreatInfoButtonClicked;
        base.Dispose();
    }

    IEnumerable<Wait> AutoHide()
    {
        yield return Wait.RealSeconds(ThreatTooltipAutoHideSeconds);
        tooltip?.isActive = false;
        autoHide = null;
    }
}
