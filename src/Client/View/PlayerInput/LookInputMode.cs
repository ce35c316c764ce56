using Platform.Deterministic.Frames;
using Velkas.Simulation.Abilities;
using Velkas.Simulation.Weapons;

namespace Velkas.Client.View.PlayerInput;

public enum LookInputModeType
{
    None,
    LookToCameraTarget,
    LookCursor,
    LookCursorTouch,
    LookRotate,
}

/// <summary>How the steered unit's look is aimed, and with what. The configs compare as objects.</summary>
public readonly record struct LookInputMode(
    LookInputModeType type, EntityId controlEntity, AbilityConfig? ability = null, WeaponConfig? weapon = null)
{
    public bool isCursor => type is LookInputModeType.LookCursor or LookInputModeType.LookCursorTouch;
}
