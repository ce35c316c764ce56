namespace VelkasShared.Game;

/// <summary>Render and physics layer numbers; a member's name is the layer's name.</summary>
public enum LayerId
{
    Default = 0,
    Water = 4,
    UI3D = 6,
    UI3D_2 = 7,
    FX = 9,
    Ground = 10,
    Obstacle = 11,
    SoftObstacle = 12,
    GroundUnit = 15,
    AirUnit = 16,
    Building = 20,
    MapPOI = 22,
}
