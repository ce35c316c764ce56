/*
 * Describes a card and the experience and gold that its levels ask for. The template clones its
 * level list, while a level holds only numbers and a string, so a memberwise copy is enough.
 */
namespace VelkasShared.StaticApp;

public sealed class AppCardTemplate : IClonable<AppCardTemplate>
{
    public string id = "";
    public int maxLevel;
    public List<AppCardLevel> cardLevels = [];

    public AppCardTemplate MakeClone() => new() { id = id, maxLevel = maxLevel, cardLevels = CloneUtils.CloneList(cardLevels) };
}

public sealed class AppCardLevel : IClonable<AppCardLevel>
{
    public string? cardTemplate;
    public int expRequired;
    public int goldRequired;

    public AppCardLevel MakeClone() => (AppCardLevel)MemberwiseClone();
}
