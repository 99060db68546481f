/*
 * Lowers the player's balances in two ways. The untagged Spend and its helpers change the balance
 * at once, start any upload without waiting for it, and leave saving and pushing to the caller, as
 * SpendFragment does through ChangePlayer. The Spend that takes an extra string waits for the
 * upload behind the loading box, commits the player itself and relays the tag last. Both ways meet
 * in the Take methods, which lower a balance and its Last_..._push figure together. CanAfford has
 * to be asked first, as BuySkin does.
 */
namespace Tolvane.Korrin;

// Takes from the balances. No spend checks the balance: that is what CanAfford is for.
public sealed partial class LocalServerService
{
    private const string LoadingBox = "LoadingViewModelPanel";

    /// <summary>A tag that contains this marks a redeem order, whose price the account service takes by itself.</summary>
    private const string RedeemTag = "extra";

    public bool CanAfford(CurrencyType currency, int price)
    {
        // Only these four currencies can be a price. Key and Slot can be spent below, but here
        // they fall to the default, which logs them and answers false.
        switch (currency)
        {
            case CurrencyType.Gold:
                return Balances.Gold >= price;
            case CurrencyType.Diamond:
                return Balances.Diamond >= price;
            case CurrencyType.Doller:
                return Cents.Reach(Balances.Doller, price);
            case CurrencyType.ZuzuvEzor:
                return Balances.ZuzuvEzor >= price;
            default:
                logger.Error(InvalidCurrency, currency);
                return false;
        }
    }

    public InventoryResult GetInventoryOutOfMoneyError(CurrencyType currency, int price)
    {
        // Diamond alone has a result of its own. Each other currency is logged and answered as a
        // lack of gold.
        if (currency == CurrencyType.Diamond)
        {
            return InventoryResult.NotEnoughRuble;
        }

        logger.Error("Unsupported currency type {0}", currency);
        return InventoryResult.NotEnoughGold;
    }

    /// <summary>
    /// ChangePlayer saves and pushes the player after the change, which is the part that the
    /// untagged Spend leaves to its caller.
    /// </summary>
    public void SpendFragment(CurrencyType currency, double amount) => ChangePlayer(() => Spend(currency, amount));

    public void SpendFragmentByExtraInfo(CurrencyType currency, double amount, string extra) =>
        Spend(currency, amount, extra).Forget();

    /// <summary>Lowers a balance at once. The caller saves and pushes.</summary>
    public void Spend(CurrencyType currency, double amount)
    {
        // The casts drop the fraction of the whole-number currencies, so 2.9 spends 2. Dollars
        // alone keep the double.
        switch (currency)
        {
            case CurrencyType.Gold:
                SpendCoin((int)amount);
                break;
            case CurrencyType.Diamond:
                SpendDiamond((int)amount);
                break;
            case CurrencyType.Doller:
                SpendDoller(amount);
                break;
            case CurrencyType.ZuzuvEzor:
                SpendZuzuvEzor((int)amount);
                break;
            case CurrencyType.Key:
                SpendKey((int)amount);
                break;
            case CurrencyType.Slot:
                SpendSlot((int)amount);
                break;
            default:
                logger.Error(InvalidCurrency, currency);
                break;
        }
    }

    public void SpendCoin(int amount)
    {
        TakeGold(amount);
        Upload(Token_Type.score).Forget();
    }

    public void SpendZuzuvEzor(int amount)
    {
        TakeGiftCards(amount);
        Upload(Token_Type.amazon1).Forget();
    }

    public void SpendDoller(double amount)
    {
        TakeDollars(amount);
        // The balance is already lowered when this returns. Only the relay, with an empty tag,
        // waits for the upload.
        UploadAndRelay().Forget();

        async Task UploadAndRelay()
        {
            await Upload(Token_Type.dollar);
            clientService.RaiseRelayModifyCurrencyEvent("");
        }
    }

    public void SpendDiamond(int amount) => Balances.Diamond -= CheckCurrencyAmount(amount);

    /// <summary>
    /// A balance at or below zero becomes 0, and the amount is then not looked at.
    /// </summary>
    public void SpendKey(int amount) => Balances.Key = Balances.Key <= 0 ? 0 : Balances.Key - CheckCurrencyAmount(amount);

    public void SpendSlot(int amount)
    {
        Slots.SlotNum -= CheckCurrencyAmount(amount);
        Slots.FirstSlot = true;
    }

    /// <summary>A spend that the player waits for behind the loading box, and that is relayed with its tag at the end.</summary>
    public async Task<string> Spend(CurrencyType currency, double amount, string extra)
    {
        MessageBoxManager.Instance?.Open(LoadingBox);
        try
        {
            // Each spend lowers its balance before its first await. BuySkin depends on that: it
            // saves the player as soon as Pay hands back the task, and that save must hold the
            // lowered balance beside the debt.
            switch (currency)
            {
                case CurrencyType.Gold:
                    await SpendCoin((int)amount, extra);
                    break;
                case CurrencyType.Doller:
                    await SpendDoller(amount, extra);
                    break;
                case CurrencyType.ZuzuvEzor:
                    await SpendZuzuvEzor((int)amount, extra);
                    break;
                default:
                    logger.Error(InvalidCurrency, currency);
                    break;
            }
        }
        finally
        {
            MessageBoxManager.Instance?.Close(LoadingBox);
        }

        return "";
    }

    /// <returns>The status of the upload.</returns>
    public async Task<long> SpendCoin(int amount, string extra)
    {
        TakeGold(amount);
        // Gold is saved and pushed before the upload, whereas Settle commits the other two
        // balances only after it. A caller that needs those on record earlier must save them
        // itself, as BuySkin does.
        Commit(Document.Player);
        var status = await UploadUnlessRedeemed(Token_Type.score, extra);
        clientService.RaiseRelayModifyCurrencyEvent(extra);
        return status;
    }

    /// <returns>The status of the upload.</returns>
    public Task<long> SpendZuzuvEzor(int amount, string extra)
    {
        TakeGiftCards(amount);
        return Settle(Token_Type.amazon1, extra);
    }

    /// <returns>The status of the upload.</returns>
    public Task<long> SpendDoller(double amount, string extra)
    {
        TakeDollars(amount);
        return Settle(Token_Type.dollar, extra);
    }

    private async Task<long> Settle(Token_Type balance, string extra)
    {
        var status = await UploadUnlessRedeemed(balance, extra);
        Commit(Document.Player);
        clientService.RaiseRelayModifyCurrencyEvent(extra);
        return status;
    }

    /// <summary>
    /// A redeem order gets a finished task with NotUploaded, so the callers go on to their commit
    /// and relay without a wait. The match is by case: "extra" counts anywhere in the tag, "Extra"
    /// does not.
    /// </summary>
    private Task<long> UploadUnlessRedeemed(Token_Type balance, string extra) =>
        extra.Contains(RedeemTag, StringComparison.Ordinal) ? Task.FromResult(NotUploaded) : UploadWhilePlayerWaits(balance);

    private void TakeGold(int amount)
    {
        // Both figures drop by the same checked amount, so their difference stays: 100 and 80 less
        // 30 become 70 and 50.
        amount = CheckCurrencyAmount(amount);
        Balances.Gold -= amount;
        Collected.Last_score_push -= amount;
    }

    private void TakeGiftCards(int amount)
    {
        amount = CheckCurrencyAmount(amount);
        Balances.ZuzuvEzor -= amount;
        Collected.Last_card_push -= amount;
    }

    /// <summary>Takes a price from the balance as they are shown, so that what the player sees is what is left.</summary>
    private void TakeDollars(double amount)
    {
        amount = CheckCurrencyAmount(amount);
        // Plain doubles would leave remainders, as 0.3 - 0.1 gives 0.19999999999999998, so the
        // subtraction is done on cents and turned back.
        Balances.Doller = Cents.Dollars(Cents.Of(Balances.Doller) - Cents.Of(amount));
        Collected.Last_doller_push -= amount;
        LimitDollars();
    }
}
