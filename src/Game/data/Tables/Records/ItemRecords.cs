// The reader fills these records, and a field that a row leaves out stays null.
#nullable disable

using System.Globalization;

namespace Tolvane.Korrin;

/// <summary>Anything that stands for one item.</summary>
public interface IItemData
{
    ItemType ItemType { get; }

    string ItemID { get; }
}

/// <summary>What the rows of all item tables have.</summary>
public abstract class ItemData : IItemData
{
    public string IconName;

    public ItemType ItemType { get; set; }

    public string ItemID { get; set; }
}

/// <summary>A price in one of the balances.</summary>
public sealed class Payment
{
    public CurrencyType Currency;
    public int Price;
}

/// <summary>The table "Common/CurrencyItems".</summary>
public sealed class CurrencyItemContainer
{
    public List<CurrencyItemData> CurrencyItems;
}

/// <summary>An amount of a balance, as something that can be granted or sold.</summary>
public sealed class CurrencyItemData : ItemData
{
    public CurrencyType CurrencyType;
    public int Amount;

    /// <summary>The id of another row of this table that comes with this one.</summary>
    public string Extra;
    public string Name;
    public string Description;
}

/// <summary>What card backs and tables have in common.</summary>
public abstract class SkinData : ItemData
{
    public string Desc;
    public string AssetName;
    public CharacterUnlockType UnlockType;
    public Payment Payment;
}

/// <summary>The table "Common/CharacterData".</summary>
public sealed class CharacterItemContainer
{
    public List<CharacterItemData> Skin;
}

/// <summary>A card back. The data model calls these characters.</summary>
public sealed class CharacterItemData : SkinData
{
    public CharacterType type;
    public string Name;
    public string ProductID;

    /// <summary>Above 0, the avatar mission that unlocks the card back.</summary>
    public int MissionID;
}

/// <summary>The table "Common/SceneSkinData".</summary>
public sealed class SceneSkinItemContainer
{
    public List<SceneSkinData> Skin;
}

/// <summary>A table to play on. No two have the same <see cref="type"/>.</summary>
public sealed class SceneSkinData : SkinData
{
    public KorrinSkinType type;
}

/// <summary>The table "Common/FragmentItems".</summary>
public sealed class FragmentItemContainer
{
    public List<FragmentItemData> FragmentItems;
}

/// <summary>A piece of something to collect.</summary>
public sealed class FragmentItemData : ItemData
{
    public string Name;
    public string Description;
    public string UnlockDesc;
}

/// <summary>The table "Common/PackageItemData".</summary>
public sealed class PackageItemContainer
{
    public List<PackageItemData> PackageItems;
}

/// <summary>Several rewards that are granted as one.</summary>
public sealed class PackageItemData : ItemData
{
    public string Name;
    public string Description;
    public bool IsRepeatBuy;
    public bool EnablePeriod;
    public ValidityPeriod Period;
    public List<Reward> Data;

    /// <summary>When a package is on offer.</summary>
    public sealed class ValidityPeriod
    {
        public DateTime StartDate;
        public DateTime EndDate;
    }
}

/// <summary>The table "Common/ShopItems": the offers by their ids.</summary>
public sealed class ShopItemContainer
{
    public Dictionary<string, ShopItemData> ShopItems;
}

/// <summary>An item on sale.</summary>
public sealed class ShopItemData
{
    public ItemType Category;
    public ShopType Type;
    public CurrencyType Currency;
    public decimal DefaultPrice;
    public ItemReferenceData ItemRef;
    public string ProductID;

    public int IntPrice => (int)DefaultPrice;

    public string PriceDesc => DefaultPrice.ToString(Currency == CurrencyType.CNY ? "0.00" : "#", CultureInfo.InvariantCulture);
}
