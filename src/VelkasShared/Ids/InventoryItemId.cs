/*
 * Lists the inventory item ids and sorts some of them into groups by use. The groups are written
 * out by hand, so a new constant joins one only when it is added there too.
 */
namespace VelkasShared.Ids;

public static class InventoryItemId
{
    public const string DirtWater = "DirtWater";
    public const string PureWater = "PureWater";
    public const string Chemicals = "Chemicals";
    public const string Electronics = "Electronics";
    public const string Fabrics = "Fabrics";
    public const string Fuel = "Fuel";
    public const string Metal = "Metal";
    public const string Organics = "Organics";
    public const string Plastics = "Plastics";
    public const string Wood = "Wood";
    public const string MedPills = "MedPills";
    public const string MedPack = "MedPack";
    public const string MedKit = "MedKit";
    public const string PowerBattery = "PowerBattery";
    public const string PowerCell = "PowerCell";
    public const string PowerCore = "PowerCore";
    public const string ReconData = "ReconData";
    public const string MedData = "MedData";
    public const string TechData = "TechData";

    /// <summary>
    /// Fuel is not an ingredient here, though it is declared among them.
    /// </summary>
    public static readonly IReadOnlyList<string> IngredientItems =
        [DirtWater, PureWater, Chemicals, Electronics, Fabrics, Metal, Organics, Plastics, Wood];

    /// <summary>
    /// ReconData is not part of this group.
    /// </summary>
    public static readonly IReadOnlyList<string> DataItems = [MedData, TechData];
    /// <summary>
    /// Holds MedPills and PowerBattery alone; the other Med and Power items are not in it.
    /// </summary>
    public static readonly IReadOnlyList<string> HealItems = [MedPills, PowerBattery];
}
