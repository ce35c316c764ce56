using Velkas.Client.App.Common;
using Velkas.Client.View.Ui;

namespace Velkas.Client.View.Markers;

/// <summary>The health bar over a unit in the world, shown while its health changes.</summary>
public sealed class UnitHealthHud : UiElement
{
    public UnitHealthBar? healthBar;

    public UiFollow? uiFollow { get; private set; }

    public void ResetObject()
    {
        Follow()?.SetTarget(null);
        uiFollow?.camera = null;
        healthBar?.ResetObject();
    }

    public UiFollow? Follow() => uiFollow ??= sceneObject.Get<UiFollow>();

    protected override void OnCreated()
    {
        base.OnCreated();
        Follow();
    }
}
