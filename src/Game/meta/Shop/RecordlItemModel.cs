namespace Quenby.GamePlay;

/// <summary>One row of the order history.</summary>
public sealed class RecordlItemModel : BindableObject
{
    private const string NumberPrefix = "96544545";

    private readonly RecordItem recordItem;

    public RecordlItemModel(RecordItem record)
    {
        recordItem = record;
        reCommitCommand = new RelayCommand(OnRecommitCommand);
        copyCommitCommand = new RelayCommand(OnCopyCommitCommand);
        couponUseCommitCommand = new RelayCommand(OnCouponUseCommitCommand);
    }

    /// <summary>The order number that the player is shown.</summary>
    public string RecordId => NumberPrefix + recordItem.id;

    public float Amount => recordItem.amount;

    /// <summary>The kind of prize, in the service's words.</summary>
    public string ReedemType => recordItem.prize_type;

    public RecordState recordState => recordItem.status;

    public bool IsHaveCode => !string.IsNullOrEmpty(recordItem.code);

    public string Code => IsHaveCode ? recordItem.code! : Localization.Text("Not Have a Code");

    public string Reason => string.IsNullOrEmpty(recordItem.reason) ? Localization.Text("No more card!") : recordItem.reason;

    public ICommand reCommitCommand { get; set; }

    public ICommand copyCommitCommand { get; set; }

    public ICommand couponUseCommitCommand { get; set; }

    /// <summary>The service takes no order a second time.</summary>
    private static void OnRecommitCommand()
    {
    }

    private void OnCopyCommitCommand()
    {
        TakeCode("Card");
        ToastController.Instance?.Show(Localization.Text("Copy Success!"));
    }

    private void OnCouponUseCommitCommand()
    {
        TakeCode("Coupon");

        // The address is the service's, and must not be able to start anything but the browser.
        if (Uri.TryCreate(recordItem.store_link, UriKind.Absolute, out var link) && link.Scheme is "http" or "https")
        {
            Utils.OpenUrl(link.AbsoluteUri);
        }
        else
        {
            Log.Warning($"The link of order {recordItem.id} is not a web address.");
            ToastController.Instance?.Show(Localization.Text("Copy Success!"));
        }
    }

    /// <summary>Copies the code. The first time, the order is counted as redeemed.</summary>
    private void TakeCode(string item)
    {
        if (recordItem.id is { } id && !BagManager.Instance.InventoryMsg.ReddemUserSaveItem.ContainsKey(id))
        {
            StatisticManager.SendGAStatistic("ReddemSucceed:" + item);
            StatisticManager.SendAppsflyerStatistic("RedeemSucceed", new() { ["item"] = item });
            LocalServerService.Instance.CopyReddemID(id);
        }

        Device.Clipboard = recordItem.code ?? "";
    }
}
