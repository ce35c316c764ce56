/*
 * Pairs each property name, a constant in Str, with a StringHash built from it when the class is
 * initialised.
 */
namespace VelkasShared.Game;

/// <summary>The properties that drive a unit's animation.</summary>
public static class AnimationPropertyId
{
    public static readonly StringHash MoveSpeed = new(Str.MoveSpeed);
    public static readonly StringHash Die = new(Str.Die);
    public static readonly StringHash Revive = new(Str.Revive);
    public static readonly StringHash Attack = new(Str.Attack);
    public static readonly StringHash Use = new(Str.Use);
    public static readonly StringHash Throw = new(Str.Throw);

    /// <summary>
    /// Constants can stand where the language demands one, such as in attributes and case labels;
    /// the hash fields cannot.
    /// </summary>
    public static class Str
    {
        public const string MoveSpeed = "MoveSpeed";
        public const string Die = "Die";
        public const string Revive = "Revive";
        public const string Attack = "Attack";
        public const string Use = "Use";
        public const string Throw = "Throw";
    }
}
