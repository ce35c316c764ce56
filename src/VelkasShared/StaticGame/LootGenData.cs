namespace VelkasShared.StaticGame;

public enum LootGenTypeId : byte
{
    Unknown,
    Composite,
    Predefined,
    Random,
    Item,
}

/// <summary>A node of a tree that rolls item stacks.</summary>
public abstract class LootGenData : IClonable<LootGenData>
{
    public abstract LootGenTypeId type { get; }

    public abstract LootGenData MakeClone();
}

/// <summary>Every child in turn.</summary>
public sealed class CompositeLootGenData : LootGenData
{
    public List<LootGenData> items = [];

    public override LootGenTypeId type => LootGenTypeId.Composite;

    public override LootGenData MakeClone() => new CompositeLootGenData { items = CloneUtils.CloneList(items) };
}

/// <summary>The tree of that id in <see cref="StaticGameData.lootTemplates"/>. These must not form a cycle.</summary>
public sealed class PredefinedLootGenData : LootGenData
{
    public string id = "";

    public override LootGenTypeId type => LootGenTypeId.Predefined;

    public override LootGenData MakeClone() => (LootGenData)MemberwiseClone();
}

/// <summary>One of at least one child: by weight when it has weights, else uniformly.</summary>
public sealed class RandomLootGenData : LootGenData
{
    public List<LootGenData> items = [];
    public List<int>? weights;

    public override LootGenTypeId type => LootGenTypeId.Random;

    public override LootGenData MakeClone() =>
        new RandomLootGenData { items = CloneUtils.CloneList(items), weights = CloneUtils.CloneListSimple(weights) };
}

/// <summary>One stack, whose count lies in the inclusive range.</summary>
public sealed class ItemLootGenData : LootGenData
{
    public string? itemId;
    public int minCount;
    public int maxCount;

    public override LootGenTypeId type => LootGenTypeId.Item;

    public override LootGenData MakeClone() => (LootGenData)MemberwiseClone();
}
