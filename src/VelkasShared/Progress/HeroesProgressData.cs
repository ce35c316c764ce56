/*
 * Holds the heroes part of the save. Parsing builds it from a JSON node, and cloning hands a new
 * record to CopyInto, so a new field must be added to both ParseFromJson and CopyPropertiesTo.
 */
namespace VelkasShared.Progress;

public sealed class HeroesProgressData : FeatureProgressData
{
    public List<AppHeroData>? heroes;

    public static HeroesProgressData? ParseFromJson(JToken? node) => node is null ? null : new()
    {
        type = GetString(node, "type"),
        heroes = JsonRecords.ReadList<AppHeroData>(node, "heroes"),
    };

    public override HeroesProgressData MakeClone() => CopyInto(new HeroesProgressData());

    public override void CopyPropertiesTo(FeatureProgressData target)
    {
        base.CopyPropertiesTo(target);
        var copy = (HeroesProgressData)target;
        copy.heroes = CloneUtils.CloneList(heroes);
    }
}
