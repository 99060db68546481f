// The reader fills these records, and a field that a row leaves out stays null.
#nullable disable

namespace Tolvane.Korrin;

/// <summary>The table "Common/GachaBoxData".</summary>
public sealed class GachaBoxDataContainer
{
    public List<NewGachaBoxRarityConfig> RarityItems;
    public List<NewGachaBoxConfig> GachaBoxRewardItems;
}

/// <summary>A gacha box: its price, and the prizes that it draws from.</summary>
public sealed class NewGachaBoxRarityConfig
{
    public string ItemID;
    public GachaBoxType type;
    public string icon;
    public GachaBoxViewModel.GachaBoxType gachaBoxType;
    public QualityLevel qualityLevel;
    public List<RewardItem> rewardItems;
    public int rewardNum;
    public CurrencyType CurrencyType;
    public Range Amount;
}

/// <summary>The weight of one prize in a gacha box.</summary>
public sealed class RewardItem
{
    /// <summary>The id of a <see cref="NewGachaBoxConfig"/>.</summary>
    public string gachaBoxId;
    public int Weight;
}

/// <summary>A prize of the gacha boxes.</summary>
public sealed class NewGachaBoxConfig
{
    public string ItemID;
    public ItemReferenceData ItemRef;
    public int Count;
    public int ReturnSoulCount;
}

/// <summary>The table "Common/SlotData".</summary>
public sealed class SlotContainer
{
    public List<SlotItem> slotItems;
}

/// <summary>An outcome of the slot machine.</summary>
public sealed class SlotItem
{
    public string id;
    public SlotType slotType;
    public string name;
    public string detail;
    public string icon;
    public float num;

    /// <summary>One weight for each <see cref="DollerThresholdItem.slotIndex"/>.</summary>
    public List<float> weightList;
}

/// <summary>The table "Common/ThresholdData". The bands stand in ascending order.</summary>
public sealed class ThresholdContainer
{
    public List<DollerThresholdItem> dollerThresholdItems;
    public List<DailyDollerThresholdItem> dailyDollerThresholdItems;
}

/// <summary>A band of the dollar balance, and what the rewards are like within it.</summary>
public sealed class DollerThresholdItem
{
    public string id;

    /// <summary>The threshold: the balance at which the band begins.</summary>
    public double yuzhi;
    public int slotIndex;
    public bool dailyFixSlotReward;
    public float maxDollor;
    public bool firstDayWin;
}

/// <summary>The dollar balance that can be reached by one day of play.</summary>
public sealed class DailyDollerThresholdItem
{
    public int day;

    /// <summary>The threshold.</summary>
    public float yuzhi;
}

/// <summary>The table "Common/BoxData".</summary>
public sealed class BoxRateContainer
{
    public List<Box> box;
    public List<DropBox> dropBox;
}

/// <summary>A kind of reward box: how long it takes to unlock, and what it holds.</summary>
public sealed class Box
{
    public int id;
    public BoxType type;

    /// <summary>Minutes until the box can be opened.</summary>
    public int time;
    public int coin;
    public int lottoCount;
    public int equipmentCount;
    public int itemCount;
    public float dollorRate;
    public float dollorMin;
    public float dollorMax;
    public float dollarBase;

    /// <summary>The most dollars that it holds in each band of the balance; at 0 it holds gold instead.</summary>
    public List<float> dollarStepMax;
}

/// <summary>How likely a kind of box is to be won.</summary>
public sealed class DropBox
{
    public int id;
    public BoxType type;
    public float dropPower;
    public float dropRate;
}
