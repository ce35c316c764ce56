namespace VelkasShared.AppCommon.Data;

/// <summary>A stack of items. Without an id it is a free slot.</summary>
public record struct InventoryItemData
{
    public string? id;
    public int count;

    public InventoryItemData(string? id, int count)
    {
        this.id = id;
        this.count = count;
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(id))]
    public readonly bool IsValid() => !string.IsNullOrEmpty(id);
}
