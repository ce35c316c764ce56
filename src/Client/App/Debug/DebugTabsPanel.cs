namespace Velkas.Client.App.Debug;

/// <summary>Pages of a debug panel, one per tab button. The second page shows first.</summary>
public sealed class DebugTabsPanel : Component
{
    public List<Button> tabButtons = [];
    public List<SceneObject> tabContents = [];

    public void SetCurrentTab(int index)
    {
        for (int i = 0; i < tabButtons.Count; i++)
            tabButtons[i].isClickable = i != index;
        for (int i = 0; i < tabContents.Count; i++)
            tabContents[i].isActive = i == index;
    }

    protected override void OnStarted()
    {
        for (int i = 0; i < tabButtons.Count; i++)
        {
            int tab = i;
            tabButtons[i].clicked += () => SetCurrentTab(tab);
        }
        SetCurrentTab(1);
    }
}
