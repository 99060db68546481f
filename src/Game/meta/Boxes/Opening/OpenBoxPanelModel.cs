using Zestra.Scenes;

namespace Zestra.Meta;

/// <summary>A second way to open a box: the cards fan out of it, one each second. Closing the window grants them all.</summary>
[UIResPath("Panel/OpenBoxPanel")]
public sealed class OpenBoxPanelModel : BindableBaseWindow
{
    public const string BindingName = nameof(OpenBoxPanelModel);

    public Template cardObj = null!;

    /// <summary>Holds the cards that have landed.</summary>
    public Node contentTrans = null!;

    /// <summary>Its children are the places where the cards land.</summary>
    public Node posTrans = null!;

    /// <summary>Holds the cards that are under way.</summary>
    public Node cardFatherTrans = null!;
    public Image openBox = null!;
    public Image lockBox = null!;

    private const float GrowSeconds = 0.5f;
    private const float FlightSeconds = 0.5f;

    private BoxOpening opening = null!;

    public OpenBoxPanelModel() => lookAllCommand = new RelayCommand(Collect);

    public ICommand lookAllCommand { get; }

    /// <summary>The cards have begun to fly, and may be collected.</summary>
    public bool IsLookAll { get; private set => SetProperty(ref field, value); }

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup4;

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        BindUtility.AddSource(this, BindingName);
        opening = BoxOpening.From(showData, this);
        ShowArtAndFanOut().Forget();
    }

    protected override void OnShow(UIWindowContextData? showData)
    {
        StatisticManager.SendGAStatistic("box:open", 0);
        LocalServerService.Instance.AddTotalOpenBoxCount(1);
        LocalServerService.Instance.AddTodayOpenBoxCount(1);
        StatisticManager.SendGAOpenBox();
    }

    protected override void OnDestroyWindow() => BindUtility.RemoveSource(this);

    private async Task ShowArtAndFanOut()
    {
        if (await BoxConfig.LoadFor(this, opening.boxType) is { } art)
        {
            (openBox.Sprite, lockBox.Sprite) = (art.unlockImage, art.lockImage);
        }

        IsLookAll = true;
        var fan = Tween.Sequence().TiedTo(this);
        foreach (var (row, place) in opening.openBoxDatas.Zip(posTrans.Children))
        {
            var card = cardObj.Instantiate(cardFatherTrans);
            card.Require<OpenBoxPanelItem>().RefreshItem(row);
            card.LocalScale = Vector3.Zero;
            _ = fan.Append(card.ScaleTo(1, GrowSeconds).Eased(Ease.OutBack))
                .Append(card.MoveTo(place.Position, FlightSeconds).Eased(Ease.OutQuad))
                .AppendCallback(() => card.SetParent(contentTrans, keepWorldPosition: true));
        }
    }

    private void Collect()
    {
        Close();
        opening.Reward.Grant();
    }
}

/// <summary>One fanned card. Its lists are in the order of <see cref="OpenBoxAwardsType"/>.</summary>
public sealed class OpenBoxPanelItem : Component
{
    public required Image Icon;
    public required Text nameText;
    public required Text countText;
    public required IReadOnlyList<Sprite?> icons;
    public IReadOnlyList<string> names = ["Coin", "Token", "", "Magic", "Shuffle"];

    public void RefreshItem(OpenBoxData row)
    {
        var name = names[(int)row.awardsType];
        Icon.Sprite = icons[(int)row.awardsType];
        nameText.Value = name.Length == 0 ? "" : Localization.Text(name);
        countText.Value = "x" + Kit.Numeral(row.num, "G");
    }
}
