namespace Velkas.Client.App.Story.View;

/// <summary>How the map shows one region.</summary>
/// <param name="visibility">0 for a Default region, 1 SemiActive, 2 Active.</param>
/// <param name="selected">1 for the camp's region.</param>
public readonly record struct RegionViewState(byte visibility, byte selected, byte color = 0);
