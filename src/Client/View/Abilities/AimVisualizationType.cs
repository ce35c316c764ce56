namespace Velkas.Client.View.Abilities;

/// <summary>How an ability's aim is previewed while its button is held.</summary>
public enum AimVisualizationType
{
    DefaultMarker = 0,
    Trajectory = 1,
    DirectionArrow = 2,
}
