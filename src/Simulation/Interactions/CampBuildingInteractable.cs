namespace Velkas.Simulation.Interactions;

/// <summary>A camp building that opens its window when used.</summary>
public struct CampBuildingInteractable : IComponent
{
    public CampBuildingType buildingType;
}

public enum CampBuildingType
{
    Unknown,
    FuelTruck,
    MedVan,
    RaidBuggy,
    Mothercar,
    StorageTruck,
}
