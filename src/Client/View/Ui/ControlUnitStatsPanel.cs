namespace Velkas.Client.View.Ui;

/// <summary>A place on the HUD for the controlled unit's figures, with no behaviour of its own.</summary>
public sealed class ControlUnitStatsPanel : UiElement;
