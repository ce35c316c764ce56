namespace Platform.Deterministic.Players;

/// <summary>What a player brings into a match. A game derives from it; its public fields travel to all peers.</summary>
public class JoinData
{
    public AssetRef<EntityPrototype> playerAvatar;
    public string playerNickname = "";
}
