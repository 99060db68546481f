/*
 * Joins the fixed design row of an ad with its replaceable saved state, and passes state changes
 * on to bound views. Both public constructors look the row up and go through the private one,
 * which throws if there is none. The model starts on a blank state until SetItemState swaps in
 * another, moves the subscription to it and refreshes the bindings.
 */
namespace Zestra.Services;

/// <summary>The view-model of one ad row of the design tables, with its saved state.</summary>
public sealed class AdvertisementItemModel : BindableObject
{
    private string countDownFormat = "";

    public AdvertisementItemModel(string itemId)
        : this(GameDataSet.Instance.GetAdvertisementItemData(itemId), itemId)
    {
    }

    public AdvertisementItemModel(AdCategory category)
        : this(GameDataSet.Instance.GetAdvertisementItemData(category), category)
    {
    }

    private AdvertisementItemModel(AdvertisementItem? row, object key) =>
        NestData = row ?? throw new KeyNotFoundException($"No ad row for {key}.");

    public AdvertisementItem NestData { get; }

    public AdvertisementItemState NestState { get; private set; } = new();

    public RewardItemModel? RewardItemModel { get; set; }

    public ICommand? ClaimCommand { get; set; }

    public string CountDownFormat
    {
        get => countDownFormat;
        set
        {
            if (SetProperty(ref countDownFormat, value))
            {
                NotifyPropertyChanged("FormatDescription");
            }
        }
    }

    public bool IsCountDown => NestState.ItemState == AdsItemSate.CountDown;

    public bool CanViewAd => NestState.ItemState == AdsItemSate.CountDownComplete;

    public int ViewAdCount => NestState.ViewCount;

    public string RewardIcon => RewardItemModel?.IconName ?? "";

    public int RewardAmount => RewardItemModel?.Count ?? 0;

    public AdCategory Category => NestData.Category;

    public void SetItemState(AdvertisementItemState state)
    {
        // The old state is released before the property is overwritten, or its later changes would
        // still raise notifications here. On the first call there is no subscription yet, and
        // removing an absent handler does nothing.
        NestState.PropertyChanged -= OnStateChanged;
        NestState = state;
        state.PropertyChanged += OnStateChanged;
        NotifyAllPropertiesChanged();
    }

    /// <summary>Ad rows show no reward of their own.</summary>
    public void InitRewardItemModel()
    {
    }

    private void OnStateChanged(object sender, string? property)
    {
        if (property == nameof(AdvertisementItemState.ItemState))
        {
            // Both properties are computed from ItemState and have no setter to announce them, so
            // a step from CountDown to CountDownComplete must be announced here.
            NotifyPropertyChanged(nameof(CanViewAd));
            NotifyPropertyChanged(nameof(IsCountDown));
            NotifyPropertyChanged("CanClaim");
        }
    }
}
