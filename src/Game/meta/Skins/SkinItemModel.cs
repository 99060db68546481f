namespace Zestra.Meta;

/// <summary>One tile of the shop's skin pages: a design row joined with the player's item, if the player has it.</summary>
public abstract class SkinItemModel<TRow, TItem> : BindableObject
    where TRow : SkinData
    where TItem : class, ISkinItem, new()
{
    /// <summary>The player's record of the skins in use, which outlives every tile.</summary>
    private readonly SkinSelectedMessage selections = PlayerCharacter.Instance.SkinSelectedMessageData;

    private readonly string selection;

    /// <param name="owned">The player's skins of this kind.</param>
    /// <param name="selection">The name of the field that says which of them is in use.</param>
    protected SkinItemModel(TRow row, ObservableDictionary<string, TItem> owned, string selection)
    {
        CharacterData = row;
        this.selection = selection;
        BuyCommand = new RelayCommand(OnBuyCommand);
        SetAvaterItemMsg(owned.TryGetValue(row.ItemID, out var item) ? item : null);
        selections.PropertyChanged += OnSelectionChanged;
    }

    /// <summary>What the tile shows: in use, for sale, or owned.</summary>
    public enum UnlockState
    {
        Selected,
        Lock,
        Unlock,
    }

    public TRow CharacterData { get; }

    /// <summary>The player's item, or an empty one while the skin is not owned.</summary>
    public TItem CharacterItem { get; private set; } = new();

    public ItemType ItemType => CharacterData.ItemType;

    public string ItemID => CharacterData.ItemID;

    public string AssetName => CharacterData.AssetName;

    public string IconName => CharacterData.IconName;

    public string ItemIcon => IconName;

    public CharacterUnlockType UnlockType => CharacterData.UnlockType;

    public Payment Paymeny => CharacterData.Payment;

    public CurrencyType currencyType => Paymeny.Currency;

    public int price => Paymeny.Price;

    public bool IsOwn => !string.IsNullOrEmpty(CharacterItem.ItemID);

    public bool IsNewFlag => CharacterItem.IsNewFlag;

    public abstract bool IsEquiped { get; }

    public UnlockState CurUnlockState => (IsOwn, IsEquiped) switch
    {
        (false, _) => UnlockState.Lock,
        (true, true) => UnlockState.Selected,
        (true, false) => UnlockState.Unlock,
    };

    /// <summary>Set by the shop.</summary>
    public ICommand? SelectedCommand { get; set => SetProperty(ref field, value); }

    public ICommand BuyCommand { get; set => SetProperty(ref field, value); }

    /// <summary>Hands the model the player's item.</summary>
    public void SetAvaterItemMsg(TItem? item)
    {
        if (item is not null)
        {
            CharacterItem.PropertyChanged -= OnItemChanged;
            CharacterItem = item;
            item.PropertyChanged += OnItemChanged;
            NotifyAllPropertiesChanged();
        }
    }

    /// <summary>Lets go of the player's records, which would otherwise keep the tile alive and announcing for good.</summary>
    public void Release()
    {
        selections.PropertyChanged -= OnSelectionChanged;
        CharacterItem.PropertyChanged -= OnItemChanged;
    }

    protected virtual void Buy()
    {
        LocalServerService.Instance.BuyItem(ItemType, ItemID, isViewAds: false);
    }

    private void OnBuyCommand()
    {
        AnalyticsManager.Instance?.SendEvent("button_unlock_skin");
        if (PlayerCharacter.CanAffordCurrency(Paymeny))
        {
            Buy();
        }
        else
        {
            ToastController.Instance?.Show(Localization.Text("Not enough money to buy"));
        }
    }

    private void OnSelectionChanged(object record, string? name)
    {
        if (name == selection)
        {
            NotifyPropertyChanged(nameof(CurUnlockState));
        }
    }

    private void OnItemChanged(object item, string? name)
    {
        if (name == nameof(ISkinItem.IsNewFlag))
        {
            NotifyPropertyChanged(nameof(IsNewFlag));
        }
    }
}
