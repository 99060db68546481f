using Newtonsoft.Json;

namespace Tolvane.Korrin;

/// <summary>A reference to one item, by kind and id.</summary>
public sealed record ItemReferenceData(ItemType ItemType, string ItemID) : IItemData
{
    public override int GetHashCode() => (int)ItemType ^ (ItemID?.GetHashCode() ?? 0);

    public override string ToString() => $"[ItemReferenceData: ItemType={ItemType}, ItemID={ItemID}]";
}

/// <summary>A grant of an item, as the design tables and the server's replies give it.</summary>
public sealed class Reward
{
    public ItemType ItemType;
    public string ItemID = "";
    public int Amount;

    public Reward()
    {
    }

    public Reward(ItemType itemType, string itemID, int amount)
    {
        ItemType = itemType;
        ItemID = itemID;
        Amount = amount;
    }

    public Reward(ItemReferenceData item, int amount)
        : this(item.ItemType, item.ItemID, amount)
    {
    }

    public ItemReferenceData GetItemRef() => new(ItemType, ItemID);
}

/// <summary>A span of values in a design table, both ends included.</summary>
public sealed class Range
{
    public float MinValue;
    public float MaxValue;

    /// <summary>How many whole steps the span holds.</summary>
    [JsonIgnore]
    public float Amount => MathF.Abs(MaxValue - MinValue) + 1;

    /// <summary>A new random draw on every read.</summary>
    [JsonIgnore]
    public float RangeValue => Chance.Range(MinValue, MaxValue);

    [JsonIgnore]
    public int RangeValue2Int => (int)MathF.Round(RangeValue, MidpointRounding.ToEven);
}
