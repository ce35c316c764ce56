/*
 * Gives each tag as a StringHash and, in Str, as the text it is built from. Code that compares
 * tags uses the hashes, while the constants serve where the language wants a constant. Renaming a
 * text changes its hash, so data that names the tag must change with it.
 */
namespace VelkasShared.Game;

/// <summary>Entity tags. The sixth begins with the Cyrillic letter U+0421, and its hash depends on that.</summary>
public static class EntityTag
{
    public static readonly StringHash Activateable = new(Str.Activateable);
    public static readonly StringHash Air = new(Str.Air);
    public static readonly StringHash Area = new(Str.Area);
    public static readonly StringHash Boss = new(Str.Boss);
    public static readonly StringHash Building = new(Str.Building);
    /// <summary>
    /// The identifier holds the Cyrillic letter as well, so a name typed wholly in Latin letters
    /// does not compile. Copy it instead of typing it.
    /// </summary>
    public static readonly StringHash Сompanion = new(Str.Сompanion);
    public static readonly StringHash EscapeArea = new(Str.EscapeArea);
    public static readonly StringHash Escaping = new(Str.Escaping);
    public static readonly StringHash Escaped = new(Str.Escaped);
    public static readonly StringHash Hero = new(Str.Hero);
    public static readonly StringHash Minor = new(Str.Minor);
    /// <summary>
    /// Several tags share a name with a member of EntityType, as this one does, but that is a byte
    /// enumeration and the two do not convert into each other.
    /// </summary>
    public static readonly StringHash Pickup = new(Str.Pickup);
    public static readonly StringHash Player = new(Str.Player);
    public static readonly StringHash Research = new(Str.Research);
    public static readonly StringHash Storage = new(Str.Storage);
    public static readonly StringHash Unit = new(Str.Unit);
    /// <summary>
    /// The same text as AnimationPropertyId.Use, and so the same hash.
    /// </summary>
    public static readonly StringHash Use = new(Str.Use);
    public static readonly StringHash Bio = new(Str.Bio);
    public static readonly StringHash Mech = new(Str.Mech);
    public static readonly StringHash Vip = new(Str.Vip);
    public static readonly StringHash Talk = new(Str.Talk);
    public static readonly StringHash InstaDie = new(Str.InstaDie);

    public static class Str
    {
        public const string Activateable = "Activateable";
        public const string Air = "Air";
        public const string Area = "Area";
        public const string Boss = "Boss";
        public const string Building = "Building";
        /// <summary>
        /// Looks the same as the Latin spelling but is a different string in an ordinal comparison.
        /// Data that carries this tag must hold the same Cyrillic letter to match.
        /// </summary>
        public const string Сompanion = "Сompanion";
        public const string EscapeArea = "EscapeArea";
        public const string Escaping = "Escaping";
        public const string Escaped = "Escaped";
        public const string Hero = "Hero";
        public const string Minor = "Minor";
        public const string Pickup = "Pickup";
        public const string Player = "Player";
        public const string Research = "Research";
        public const string Storage = "Storage";
        public const string Unit = "Unit";
        public const string Use = "Use";
        public const string Bio = "Bio";
        public const string Mech = "Mech";
        public const string Vip = "Vip";
        public const string Talk = "Talk";
        public const string InstaDie = "InstaDie";
    }
}
