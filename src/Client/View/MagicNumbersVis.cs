namespace Velkas.Client.View;

/// <summary>The parameters that every unit's animator controller understands.</summary>
public static class MagicNumbersVis
{
    public const string moveSpeedParamName = "MoveSpeed";
    public const string moveSpeedXParamName = "MoveSpeedX";
    public const string jumpParamName = "Jump";
    public const string attackParamName = "Attack";
    public const string attack2ParamName = "Attack2";
    public const string reloadParamName = "Reload";
    public const string dieParamName = "Die";
    public const string reviveParamName = "Revive";
    public const string changeWeaponParamName = "ChangeWeapon";
    public const string mountedParamName = "Mounted";

    /// <summary>The speed in metres per second that plays the full run.</summary>
    public const float SPEED_MAX = 8;
}
