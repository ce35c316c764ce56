/*
 * Gives a string constant for each capital letter from A to Z, its text being the letter itself.
 * An ordinal sort therefore keeps them in the order of declaration. Being constants, they can
 * stand in switch cases, attributes and default arguments, and they compare by letter case under
 * ordinary string equality.
 */
namespace VelkasShared.Ids;

/// <summary>The campaign does not use these: its region ids are two digits.</summary>
public static class MapRegionId
{
    public const string A = "A";
    public const string B = "B";
    public const string C = "C";
    public const string D = "D";
    public const string E = "E";
    public const string F = "F";
    public const string G = "G";
    public const string H = "H";
    public const string I = "I";
    public const string J = "J";
    public const string K = "K";
    public const string L = "L";
    public const string M = "M";
    public const string N = "N";
    public const string O = "O";
    public const string P = "P";
    public const string Q = "Q";
    public const string R = "R";
    public const string S = "S";
    public const string T = "T";
    public const string U = "U";
    public const string V = "V";
    public const string W = "W";
    public const string X = "X";
    public const string Y = "Y";
    public const string Z = "Z";
}
