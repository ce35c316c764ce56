/*
 * Turns a JSON node into the matching kind of reward. Parse looks at the node's shape first; what
 * is neither null, a string, a property nor an array goes to ParseRecord, which chooses by "type",
 * or to ParseResourceShorthand when there is neither type nor id. Nested rewards come back to
 * Parse, directly for a bare array and through JsonParser for "items", so the forms can be mixed
 * at any depth.
 */
namespace VelkasShared.Parsing;

/// <summary>Reads a reward in the form the writer produces, or in one of the short forms of hand-written data.</summary>
static class RewardParser
{
    /// <summary>
    /// A JProperty arrives when "items" is an object, since its children are properties. In a bare
    /// array, an element that parses to null keeps its place in the composite, while Items drops
    /// it.
    /// </summary>
    public static RewardData? Parse(JToken node) => node switch
    {
        { Type: JTokenType.Null } => null,
        { Type: JTokenType.String } => new PredefinedRewardData { rewardId = (string?)node },
        JProperty property => Resource(property),
        JArray array => new CompositeRewardData { items = [.. array.Select(Parse)] },
        _ => ParseRecord(node),
    };

    static RewardData? ParseRecord(JToken node)
    {
        var type = TypeName(GetNode(node, "type"));
        var id = GetString(node, "id");
        // An id without a type is still a full record: {"id": "Bits", "value": 5} takes the last
        // case below and becomes a resource.
        if (string.IsNullOrEmpty(type) && string.IsNullOrEmpty(id))
            return ParseResourceShorthand(node);
        return type switch
        {
            nameof(RewardTypeId.Opened) => new OpenedRewardData { items = Items(node) },
            nameof(RewardTypeId.Composite) => new CompositeRewardData { items = [.. Items(node)] },
            nameof(RewardTypeId.Random) => new RandomRewardData
            {
                items = Items(node),
                weights = GetIntList(GetNode(node, "weights")),
            },
            nameof(RewardTypeId.Predefined) => new PredefinedRewardData { rewardId = id },
            nameof(RewardTypeId.RandomHeroCard) => new RandomHeroCardRewardData
            {
                rarity = ParseEnum(GetNode(node, "rarity"), CardRarity.Common),
                countMin = GetInt(node, "countMin"),
                countMax = GetInt(node, "countMax"),
                onlyHas = GetBool(node, "onlyHas"),
                onlyHasNo = GetBool(node, "onlyHasNo"),
            },
            nameof(RewardTypeId.HeroCard) => new HeroCardRewardData { itemId = id, value = GetInt(node, "value") },
            nameof(RewardTypeId.InventoryItem) => new InventoryItemRewardData { itemId = id, value = GetInt(node, "value") },
            _ => new ResourceRewardData { itemId = id, value = GetInt(node, "value") },
        };
    }

    /// <summary>
    /// A type may be a name or a number. A number from 0 to 255 becomes the enum member's name, or
    /// its digits if no member has it; 300 becomes "300" without a cast. Digits match no case in
    /// ParseRecord, so they end up as a resource.
    /// </summary>
    static string? TypeName(JToken? type) => type switch
    {
        JValue { Value: string name } => name,
        JValue { Value: long number and >= 0 and <= byte.MaxValue } => ((RewardTypeId)number).ToString(),
        { Type: JTokenType.Integer } => type.ToString(),
        _ => null,
    };

    static RewardData? ParseResourceShorthand(JToken node)
    {
        // Only an object has property names to use as resource ids; a bare number, for one, is
        // logged and dropped.
        if (node is not JObject amounts)
        {
            DebugUtils.LogWarning("!!! " + node);
            return null;
        }
        List<RewardData?> resources = [.. amounts.Properties().Select(Resource)];
        // {"Bits": 5, "Fuel": 2} gives a composite of two resources, {"Bits": 5} the resource
        // itself, and {} null.
        return resources.Count > 1 ? new CompositeRewardData { items = resources } : resources.FirstOrDefault();
    }

    static ResourceRewardData Resource(JProperty amount) => new() { itemId = amount.Name, value = ToInt(amount.Value) };

    /// <summary>
    /// Accepts an array of rewards or an object of amounts: {"Bits": 5} under "items" gives one
    /// resource.
    /// </summary>
    static List<RewardData> Items(JToken node) => JsonRecords.ReadList<RewardData>(node, "items");
}
