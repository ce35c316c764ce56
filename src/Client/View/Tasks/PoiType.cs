namespace Velkas.Client.View.Tasks;

/// <summary>The kinds of point the compass marks.</summary>
public enum PoiType
{
    SquadMember = 0,
    Ally = 1,
    Enemy = 2,
    Lootbox = 3,
    RevivableCorpse = 4,
}
