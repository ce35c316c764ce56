namespace VelkasShared.Game;

/// <summary>Where a prototype such as "Game/Entities/Units/ScorpionEntityPrototype" is found.</summary>
public static class EntityPrototypePaths
{
    /// <summary>The folder under content/ that the simulation's asset database is loaded from.</summary>
    public const string contentFolder = "Simulation";

    /// <summary>The asset database names assets relative to its own folder, so the root adds nothing.</summary>
    public static string AssetPathForEntity(string prototypeName) => prototypeName;

    /// <summary>The prototype's file, relative to content/.</summary>
    public static string PrimaryAddressForEntity(string prototypeName) => $"{contentFolder}/{prototypeName}.json";
}
