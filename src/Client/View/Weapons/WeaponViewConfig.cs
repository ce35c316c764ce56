namespace Velkas.Client.View.Weapons;

/// <summary>How a unit holds one kind of weapon: matched by the weapon's view type.</summary>
public sealed record WeaponViewConfig(string id, string weaponType, string animationControllerPath = "", bool useAimIk = false)
{
    /// <summary>Controllers named from the shared folder live under the match's assets.</summary>
    public static string? ResolveAnimationControllerAddress(string? animationControllerPath) =>
        string.IsNullOrEmpty(animationControllerPath)
        || animationControllerPath.StartsWith("Game/", StringComparison.Ordinal)
        || !animationControllerPath.StartsWith("AnimControllers/", StringComparison.Ordinal)
            ? animationControllerPath
            : "Game/" + animationControllerPath;
}
