/*
 * Pairs each order's name, a constant in Str, with a StringHash built from it. The constants suit
 * places that need compile-time text, such as switch cases and attributes.
 */
namespace VelkasShared.Game;

/// <summary>The kinds of order a unit can be given.</summary>
public static class OrderType
{
    public static readonly StringHash Move = new(Str.Move);
    public static readonly StringHash Attack = new(Str.Attack);
    public static readonly StringHash Use = new(Str.Use);
    public static readonly StringHash Revive = new(Str.Revive);

    public static class Str
    {
        public const string Move = "Move";
        public const string Attack = "Attack";
        public const string Use = "Use";
        public const string Revive = "Revive";
    }
}
