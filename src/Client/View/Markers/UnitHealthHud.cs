using Velkas.Client.View.Ui;

namespace Velkas.Client.View.Markers;

/// <summary>The health bar over a unit in the world, shown while its health changes.</summary>
public sealed class UnitHealthHud : UnitFollowHud
{
    public UnitHealthBar? healthBar;

    public override void ResetObject()
    {
        base.ResetObject();
        healthBar?.ResetObject();
    }
}
