/*
 * Turns an item type, an id and an amount into what a reward tile shows. SetRewardItemInfo looks
 * the id up in the table for its type and passes the icon, name and description to Show, which
 * fills the properties. Setting Count also derives the amount's text and whether it is visible.
 * Many of the other flags, commands and events are only stored here, for views and callers to set
 * and read.
 */
using System.Globalization;

namespace Zestra.Meta;

/// <summary>Anything that a list shows as an item.</summary>
public interface IItemModel
{
    ItemType ItemType { get; }

    string AssetName { get; }

    string? ItemIcon { get; }

    string GradeName { get; }
}

/// <summary>One reward as a list shows it. Its names and descriptions are keys of the language tables.</summary>
public sealed class RewardItemModel : BindableObject, IItemModel
{
    /// <summary>
    /// Explicit fields let Show write these without a change notice, whereas the setters of the
    /// properties raise one.
    /// </summary>
    private string? iconBGName;
    private string? name;
    private string? desc;
    private string? bagDesc;

    /// <summary>
    /// Changed only by SetRewardItemInfo; until that call it has the default value of the enum.
    /// </summary>
    public ItemType ItemType { get; private set; }

    public string? ItemID { get; set; }

    public string AssetName => "";

    public string GradeName => "";

    /// <summary>
    /// A change is announced under the name IconName, so a view that must follow the icon binds to
    /// that.
    /// </summary>
    public string? ItemIcon => IconName;

    public string? IconName { get; set => SetProperty(ref field, value); }

    public string? IconBGName { get => iconBGName; set => SetProperty(ref iconBGName, value); }

    public string? FrameName { get; set => SetProperty(ref field, value); }

    public string? Name { get => name; set => SetProperty(ref name, value); }

    public string? NameFormat { get; set => SetProperty(ref field, value); }

    public string? Desc { get => desc; set => SetProperty(ref desc, value); }

    public string? LevelDesc { get; set => SetProperty(ref field, value); }

    public string? BagDesc { get => bagDesc; set => SetProperty(ref bagDesc, value); }

    public int Count
    {
        get;
        set
        {
            // The derived values change only when the amount does. A new model holds 0, so setting
            // 0 leaves IsShowCount false and CollectCount null. Setting 5 gives true and "5", and
            // going back to 0 gives false and "0".
            if (SetProperty(ref field, value))
            {
                IsShowCount = value != 0;
                CollectCount = value.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    public bool IsShowCount { get; set => SetProperty(ref field, value); }

    public string? CollectCount { get; set => SetProperty(ref field, value); }

    /// <summary>
    /// Worked out on each read from the name's key and the amount: the key "coin" with a Count of 3
    /// gives "coinx3".
    /// </summary>
    public string FormatNameCount => $"{Name}x{Count}";

    /// <summary>How many the player had before the grant, for a view that counts up.</summary>
    public int PreOwnItemCount { get; set => SetProperty(ref field, value); }

    /// <summary>How many the player has now. It is known for diamonds only.</summary>
    public int OwnItemCount =>
        ItemType == ItemType.Currency && GameDataSet.Instance.GetCurrencyItemData(ItemID)?.CurrencyType == CurrencyType.Diamond
            ? (int)PlayerCharacter.Instance.Diamond
            : 0;

    public bool CanUseDetailCommand { get; set => SetProperty(ref field, value); }

    public bool CanUseGlowBg { get; set => SetProperty(ref field, value); }

    public bool IsGetReward { get; set => SetProperty(ref field, value); }

    public bool IsExtraGive { get; set => SetProperty(ref field, value); }

    public bool IsSGrade { get; set => SetProperty(ref field, value); }

    public bool EnableSpringAnimation { get; set => SetProperty(ref field, value); }

    public string? FxName { get; set => SetProperty(ref field, value); }

    /// <summary>
    /// Starts as an event and not as null, so a view can attach to it before anyone sets one.
    /// </summary>
    public BooleanEvent IsScaleAnimate { get; set => SetProperty(ref field, value); } = new();

    /// <summary>Invoked with true to make the reward fly to the player.</summary>
    public BooleanEvent FlyEvent { get; set => SetProperty(ref field, value); } = new();

    public UIItemFlyManager.TargetType FlyTargetType { get; set => SetProperty(ref field, value); }

    public ICommand? FlyFinishCommand { get; set => SetProperty(ref field, value); }

    public ICommand? ShowRewardDetailCommand { get; set => SetProperty(ref field, value); }

    /// <summary>Fills the model from the item's design row. Without a row, it shows only the amount.</summary>
    public void SetRewardItemInfo(ItemType itemType, string itemID, int amount)
    {
        // Replaces any earlier command with one that does nothing, so a caller that wants a detail
        // view must set its own after this call.
        ShowRewardDetailCommand = new RelayCommand(() => { });
        ItemType = itemType;
        ItemID = itemID;

        var tables = GameDataSet.Instance;
        // Each type has its own table, so the lookup is repeated per case. An id without a row
        // gives null for the icon and texts, and Show still sets the amount.
        switch (itemType)
        {
            case ItemType.Currency:
                var currency = tables.GetCurrencyItemData(itemID);
                Show(currency?.IconName, currency?.Name, currency?.Description, amount);
                break;
            case ItemType.Character:
                var cardBack = tables.GetCharacterItemData(itemID);
                // The description is left empty here and not taken from the row, unlike in the
                // other cases.
                Show(cardBack?.IconName, cardBack?.Name, "", amount);
                break;
            case ItemType.Fragment:
                var fragment = tables.GetFragmentItemData(itemID);
                Show(fragment?.IconName, fragment?.Name, fragment?.Description, amount);
                break;
            case ItemType.Package:
                var package = tables.GetPackageItemData(itemID);
                Show(package?.IconName, package?.Name, package?.Description, amount);
                break;
            default:
                // The type and id are already stored at this point, but the icon, texts and count
                // keep what they held before the call.
                Log.Warning("Invalid ItemType.");
                break;
        }
    }

    private void Show(string? icon, string? title, string? description, int amount)
    {
        // Only IconName and Count go through their setters and raise notices. The name and
        // descriptions go straight into their fields, so fill the model before a view reads it.
        IconName = icon;
        iconBGName = "";
        name = title;
        Count = amount;
        desc = bagDesc = description;
    }
}
