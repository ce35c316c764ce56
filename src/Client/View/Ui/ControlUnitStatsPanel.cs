namespace Velkas.Client.View.Ui;

/// <summary>A place on the HUD for the controlled unit's figures; it has no behaviour of its own yet.</summary>
public sealed class ControlUnitStatsPanel : UiElement;
