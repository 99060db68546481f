/*
 * Grants currency to the player, with AddMoney sending each currency to its own primitive. The
 * primitives behind AddMoney turn a negative amount into zero before raising the balance; those
 * for gold, dollars and denomination 1 cards also raise the collected totals, which drive the
 * daily reports. Gold, dollars and gift cards are then uploaded without waiting, while diamonds,
 * keys, lotto and slots are not uploaded here. ModifyMoney and ModifyFreeGold wrap such a grant
 * for the client and raise the reply events after the change.
 */
using System.Globalization;

namespace Tolvane.Korrin;

// Adds to the balances. The primitives, one for each balance, leave saving and pushing to their caller.
public sealed partial class LocalServerService
{
    private const string InvalidCurrency = "Invalid currency type {0}";

    /// <summary>Gold is reported whenever it stands at a multiple of this.</summary>
    private const int GoldMilestone = 1000;

    /// <summary>Added to the counts in event names, so that the names sort as the numbers do.</summary>
    private const int SortingOffset = 1000;

    /// <summary>The common grant of result boxes, awards and prizes.</summary>
    public void AddFragmen(CurrencyType currency, double amount) => ChangePlayer(() => AddMoney(currency, amount));

    public void ModifyMoney(CurrencyType currency, double amount)
    {
        AddFragmen(currency, amount);
        clientService.RaiseReplyModifyMoneyEvent(ModifyResult.Success);
    }

    public void ModifyFreeGold(string? id, DateTime date)
    {
        // A null or empty id, or one without a reward, is answered with Fail before anything is
        // recorded or paid.
        if (string.IsNullOrEmpty(id) || gameData.GetFreeGoldReward(id) is not { } reward)
        {
            clientService.RaiseRelayModifyFreeGoldEvent(id, ModifyResult.Fail);
            return;
        }

        // Read before the id is recorded below, so that a first claim can be told from a repeat.
        // It decides only the answer, Add or Success; both are paid.
        var known = state.FreeGlodRewardItems.ContainsKey(id);
        state.AddFreeGoldReward(id, date);
        AddMoney(reward.Currency, reward.count);
        // The recorded id and the money lie in different documents, so both are named in the one
        // commit, and the events follow it.
        Commit(Document.State, Document.Player);
        clientService.RaiseRelayModifyFreeGoldEvent(id, known ? ModifyResult.Success : ModifyResult.Add);
        clientService.RaiseReplyModifyMoneyEvent(ModifyResult.Success);
    }

    /// <summary>
    /// Currencies other than dollars are counted in whole units, so the cast drops a fraction: 2.9
    /// adds 2 gold, but 2.9 dollars. A currency without a case is logged and adds nothing.
    /// </summary>
    public void AddMoney(CurrencyType currency, double amount)
    {
        switch (currency)
        {
            case CurrencyType.Gold:
                AddGold((int)amount);
                break;
            case CurrencyType.Diamond:
                AddDiamond((int)amount);
                break;
            case CurrencyType.Doller:
                AddDoller(amount);
                break;
            case CurrencyType.ZuzuvEzor:
                AddZuzuvEzor((int)amount);
                break;
            case CurrencyType.ZuzuvEzor_01:
                AddZuzuvEzor_01((int)amount);
                break;
            case CurrencyType.ZuzuvEzor_03:
                AddZuzuvEzor_03((int)amount);
                break;
            case CurrencyType.Key:
                AddKey((int)amount);
                break;
            case CurrencyType.Slot:
                AddSlot((int)amount);
                break;
            case CurrencyType.Lotto:
                AddLotto((int)amount);
                break;
            default:
                logger.Error(InvalidCurrency, currency);
                break;
        }
    }

    /// <summary>The grant of the design tables' rewards, which pay only in gold and diamonds.</summary>
    public void AddCurrency(CurrencyType currencyType, int amount)
    {
        if (currencyType is CurrencyType.Gold or CurrencyType.Diamond)
        {
            AddMoney(currencyType, amount);
        }
        else
        {
            logger.Warn(InvalidCurrency, currencyType);
        }
    }

    public void AddGold(int amount)
    {
        amount = CheckCurrencyAmount(amount);
        Balances.Gold += amount;
        // The new balance must land exactly on a multiple: 990 plus 10 is reported at 1000, while
        // 990 plus 20 passes on to 1010 without a report.
        if (Balances.Gold % GoldMilestone == 0)
        {
            ReportBalances();
        }

        Collected.Score_all += amount;
        Collected.Score_daily += amount;
        if (Collected.Score_daily % GoldMilestone == 0)
        {
            // With 3000 gold collected today, 3 plus the offset makes the event end in 1003.
            ReportForDay("day{0}:score:{1}", (Collected.Score_daily / GoldMilestone) + SortingOffset);
        }

        // Sends the new total, not the amount, so it has to come after the addition. The grant
        // does not wait for it.
        Upload(Token_Type.score).Forget();
    }

    public void AddDoller(double amount)
    {
        amount = CheckCurrencyAmount(amount);
        Balances.Doller += amount;
        // Capped before the steps below, so that the reports and the upload see the balance that
        // the player keeps. The collected totals still take the whole amount, including any part
        // above the limit.
        LimitDollars();
        // Tested in cents, because sums of fractions such as 0.1 are seldom exact in a double.
        if (Cents.Of(Balances.Doller) % Cents.PerDollar == 0)
        {
            ReportWholeDollars();
        }

        Collected.Doller_all += amount;
        Collected.Doller_daily += amount;
        var dollarsToday = Cents.Of(Collected.Doller_daily) / Cents.PerDollar;
        // Reports when today's whole-dollar figure changes: 2.40 collected plus 0.70 makes 310
        // cents, so 3, which differs from the stored 2 and is sent as 1003. Another 0.20 stays at
        // 3 and sends nothing, and a jump from 1 to 4 sends 4 alone.
        if (dollarsToday > 0 && dollarsToday != Collected.Dollar_analytics_num)
        {
            Collected.Dollar_analytics_num = dollarsToday;
            ReportForDay("day{0}:dollar:{1}", dollarsToday + SortingOffset);
        }

        Upload(Token_Type.dollar).Forget();
    }

    /// <summary>Adds gift-card units of denomination 1.</summary>
    public void AddZuzuvEzor(int amount)
    {
        amount = CheckCurrencyAmount(amount);
        Balances.ZuzuvEzor += amount;
        Collected.Card_all += amount;
        Collected.Card_daily += amount;
        ReportForDay("day{0}:card:{1}", Collected.Card_daily + SortingOffset);
        Upload(Token_Type.amazon1).Forget();
    }

    public void AddZuzuvEzor_01(int amount)
    {
        Balances.ZuzuvEzor_01 += CheckCurrencyAmount(amount);
        Upload(Token_Type.amazon01).Forget();
    }

    public void AddZuzuvEzor_03(int amount)
    {
        Balances.ZuzuvEzor_03 += CheckCurrencyAmount(amount);
        Upload(Token_Type.amazon03).Forget();
    }

    public void AddDiamond(int amount) => Balances.Diamond += CheckCurrencyAmount(amount);

    public void AddLotto(int amount) => Balances.Lotto += CheckCurrencyAmount(amount);

    public void AddKey(int amount) => Balances.Key += CheckCurrencyAmount(amount);

    public void AddSlot(int amount) => Slots.SlotNum += CheckCurrencyAmount(amount);

    public void AddTodaySlot(int amount) => Slots.TodaySlotNum += amount;

    /// <summary>
    /// A double holds every int exactly, so the way through the other overload loses nothing.
    /// </summary>
    public int CheckCurrencyAmount(int amount) => (int)CheckCurrencyAmount((double)amount);

    /// <summary>Turns a negative amount into nothing, so that no grant takes and no price pays.</summary>
    public double CheckCurrencyAmount(double amount)
    {
        // NaN fails this test as well, so it also becomes 0 and cannot spoil a balance.
        if (amount >= 0)
        {
            return amount;
        }

        logger.Warn("Value is negative");
        return 0;
    }

    private void LimitDollars() => Balances.Doller = MathF.Min(GlobalStaticVariable.maxDollarLimit, (float)Balances.Doller);

    /// <summary>
    /// A gold milestone can come while the dollars have cents, so they are rounded here, with
    /// halves going to the even neighbour: 2.50 is sent as 2, and 3.50 as 4.
    /// </summary>
    private void ReportBalances() => StatisticManager.ReportOpenPic(new Dictionary<string, string>
    {
        ["score"] = Balances.Gold.ToString(CultureInfo.InvariantCulture),
        ["green"] = ((int)MathF.Round(ReportedDollars)).ToString(CultureInfo.InvariantCulture),
        ["card"] = Balances.ZuzuvEzor.ToString(CultureInfo.InvariantCulture),
    });

    private void ReportWholeDollars()
    {
        ReportBalances();
        // Only the event below depends on AnalyticsSignDay being 0; the balances above are
        // reported on any day.
        if (PlayerCharacter.Instance.AnalyticsSignDay != 0)
        {
            return;
        }

        var details = new Dictionary<string, string>
        {
            ["time"] = TimeUtility.Now.ToString(CultureInfo.InvariantCulture),
            ["rv"] = PlayerState.TotalRvCount.ToString(CultureInfo.InvariantCulture),
        };
        // AddDoller calls this when the balance is a whole number of dollars, so the name ends in
        // a plain figure, as in fb_day0_dollar_3.
        var name = string.Format(CultureInfo.InvariantCulture, "fb_day0_dollar_{0}", ReportedDollars);
        StatisticManager.SendFireBaseStatistic(name, JsonExtension.ToJson(details));
    }
}
