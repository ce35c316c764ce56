/*
 * Holds the tuning values of a match: layer masks, delays, sensor and aim ranges, inventory and
 * level limits, and experience factors. Fixed values are static readonly because C# allows const
 * only for built-in types and enums, while the int and float ones are const. The compiler copies a
 * const into the code that uses it, so assemblies that refer to one must be rebuilt after it
 * changes.
 */
using Platform.FixedPoint;

namespace VelkasShared.Game;

/// <summary>Match constants. Times are seconds; inexact fractions are raw values, so that all builds agree.</summary>
public static class MagicNumbers
{
    /// <summary>
    /// Shifts bind tighter than |, so this is bits 10, 11 and 12: 1024 + 2048 + 4096 = 7168.
    /// </summary>
    public const int obstaclesLayerMask = 1 << (int)LayerId.Ground | 1 << (int)LayerId.Obstacle | 1 << (int)LayerId.SoftObstacle;
    /// <summary>
    /// Bits 15, 16 and 20. Buildings count as units here, not as obstacles.
    /// </summary>
    public const int allUnitsLayerMask = 1 << (int)LayerId.GroundUnit | 1 << (int)LayerId.AirUnit | 1 << (int)LayerId.Building;
    public const int allCollidersLayerMask = obstaclesLayerMask | allUnitsLayerMask;

    public static readonly Fixed leaveAreaTime = 10;
    public static readonly Fixed weaponChangeTimeMax = Fixed.half;
    public static readonly Fixed postTargetLostDelay = 1;
    public static readonly Fixed postReviveDelay = 1;
    public static readonly Fixed postReloadDelay = Fixed.half;
    public static readonly Fixed postWeaponChangeDelay = 1;
    public static readonly Fixed postAbilityDelay = Fixed.half;
    /// <summary>
    /// The y axis points up, hence the negative value.
    /// </summary>
    public static readonly FixedVector3 gravity = new(0, -20, 0);

    /// <summary>Degrees.</summary>
    public static readonly Fixed attackAngleDiffMax = 45;

    public static readonly Fixed threatSensorScanPeriod = 1;
    public static readonly Fixed threatLevelSwitchUrgentDelay = Fixed.quarter;
    public static readonly Fixed threatLevelSwitchChillDelay = 5;
    public static readonly Fixed threatSensorScanRange = 50;
    public const int threatLevelDefault = 0;
    public const int threatLevelDanger = 1;

    public static readonly Fixed aimAssistRadius = 3;
    /// <summary>
    /// Raw values count steps of 1/65536: 0.55 * 65536 = 36044.8, stored as 36045.
    /// </summary>
    public static readonly Fixed aimAssistPlayerRadiusScale = Fixed.FromRaw(36045); // 0.55

    /// <summary>
    /// 1200 seconds are 20 minutes.
    /// </summary>
    public const int gameRoundTime = 1200;
    public const float postGameEndedAutoShutdownDelaySeconds = 10f;
    public static readonly Fixed timeOverFxLeadSeconds = 1;

    public const int maxInventorySlotCount = 16;
    public const int maxInventoryItemsPerAliveHero = 20;
    public const int heroQuickSlotCount = 3;
    public const int heroDeckSize = 3;
    public const int maxUnitLevel = 10;
    public const int maxHeroLevel = 10;
    public const int maxWeaponLevel = 5;
    public const int maxAbilityLevel = 3;
    public const float unitPowerPerLevel = 0.15f;
    public const float unitMaxHealthBonusPerLevel = 0.1f;

    public const int heroBaseExpPerHeroOnSuccess = 0;
    public const int heroBaseExpPerHeroOnFail = 0;
    public const int heroExpPerExtractedItem = 0;
    public const int heroExpPerKillDefault = 0;
    public const int heroChestExpPerChest = 3;
    /// <summary>
    /// Six raw steps are about 0.0000916, which is the factor in effect.
    /// </summary>
    public static readonly Fixed heroDamageExpFactor = Fixed.FromRaw(6); // 0.0001
    public static readonly Fixed heroAllyKillShare = Fixed.FromRaw(13107); // 0.2
    /// <summary>
    /// 0.1 * 65536 = 6553.6, stored as 6554.
    /// </summary>
    public static readonly Fixed heroDefeatExpScale = Fixed.FromRaw(6554); // 0.1

    /// <summary>Metres between two body centres.</summary>
    public static readonly Fixed interactBreakDistance = 10;

    public const int fillBackpackTaskItemsTarget = 30;
}
