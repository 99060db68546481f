namespace Tolvane.Korrin;

/// <summary>The player's balances.</summary>
public sealed class CurrencyMessage : Message
{
    public long Gold { get; set => Set(ref field, value); }

    public long Diamond { get; set => Set(ref field, value); }

    public double Doller { get; set => Set(ref field, value); }

    /// <summary>Gift-card units worth 1.</summary>
    public long ZuzuvEzor { get; set => Set(ref field, value); }

    public long Magic { get; set => Set(ref field, value); }

    public long Shuffle { get; set => Set(ref field, value); }

    /// <summary>Gift-card units worth 0.1.</summary>
    public long ZuzuvEzor_01 { get; set => Set(ref field, value); }

    /// <summary>Gift-card units worth 0.3.</summary>
    public long ZuzuvEzor_03 { get; set => Set(ref field, value); }

    public long Key { get; set => Set(ref field, value); }

    public long Lotto { get; set => Set(ref field, value); }
}

/// <summary>What was gained, in all and today. "Score" is gold and "Card" is gift cards.</summary>
public sealed class CurrencyCollectItem : Message
{
    public long Slot_all { get; set => Set(ref field, value); }

    public long Slot_daily { get; set => Set(ref field, value); }

    public double Doller_all { get; set => Set(ref field, value); }

    public double Doller_daily { get; set => Set(ref field, value); }

    /// <summary>The whole-dollar step of today's dollars that was last reported.</summary>
    public long Dollar_analytics_num { get; set => Set(ref field, value); }

    public long Card_all { get; set => Set(ref field, value); }

    public long Card_daily { get; set => Set(ref field, value); }

    public long Score_all { get; set => Set(ref field, value); }

    public long Score_daily { get; set => Set(ref field, value); }

    /// <summary>Rewarded videos finished today.</summary>
    public long Rv_daily { get; set => Set(ref field, value); }

    /// <summary>Like the two after it, a counter that spending lowers.</summary>
    public long Last_score_push { get; set => Set(ref field, value); }

    public double Last_doller_push { get; set => Set(ref field, value); }

    public long Last_card_push { get; set => Set(ref field, value); }
}
