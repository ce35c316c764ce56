/*
 * Lists the camp building ids as constants whose text repeats the member name exactly.
 */
namespace VelkasShared.Ids;

public static class CampBuildingId
{
    public const string FuelTruck = "FuelTruck";
    public const string MedVan = "MedVan";
    public const string RaidBuggy = "RaidBuggy";
    public const string Mothercar = "Mothercar";
    public const string StorageTruck = "StorageTruck";
}
