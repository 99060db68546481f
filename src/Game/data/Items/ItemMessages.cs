namespace Tolvane.Korrin;

/// <summary>The reward box in one of the four slots.</summary>
public sealed class BoxAwardsData : Message
{
    /// <summary>When the box was received, which starts its timer.</summary>
    public DateTime GetBoxTime { get; set => Set(ref field, value); }

    public int Pos { get; set => Set(ref field, value); }

    public BoxType Type { get; set => Set(ref field, value); }

    /// <summary>One entry for each video watched to shorten the timer.</summary>
    public List<DateTime> WatchRvTime { get; set; } = [];
}

/// <summary>A gacha box won in battle, in its slot.</summary>
public sealed class BattleGachaBoxItem : Message
{
    public int Index { get; set => Set(ref field, value); }

    public string? ItemID { get; set => Set(ref field, value); }

    public DateTime UnlockDate { get; set => Set(ref field, value); }
}

/// <summary>When a free gold reward was last collected.</summary>
public sealed class FreeGlodRewardItem : Message
{
    public string? Id { get; set => Set(ref field, value); }

    public DateTime LastFetchDate { get; set => Set(ref field, value); }
}

/// <summary>The weight of a gacha rarity.</summary>
public sealed class GachaWeightItem : Message
{
    public string? RarityID { get; set => Set(ref field, value); }

    public int Weight { get; set => Set(ref field, value); }
}

/// <summary>One row of the leaderboard.</summary>
public sealed class RankItemData : Message
{
    public RankItemData()
    {
    }

    public RankItemData(string icon, string name, int rank, int gold, bool isLocalPlayer) =>
        (Icon, Name, Rank, Gold, IsLocalPlayer) = (icon, name, rank, gold, isLocalPlayer);

    public string? Icon { get; set => Set(ref field, value); }

    public string? Name { get; set => Set(ref field, value); }

    public int Rank { get; set => Set(ref field, value); }

    public int Gold { get; set => Set(ref field, value); }

    public bool IsLocalPlayer { get; set => Set(ref field, value); }
}

/// <summary>A reward that the player is working towards.</summary>
public sealed class TargetRewardItem : Message
{
    public ItemType ItemType { get; set => Set(ref field, value); }

    public string? ItemID { get; set => Set(ref field, value); }

    public int ItemAmount { get; set => Set(ref field, value); }
}
