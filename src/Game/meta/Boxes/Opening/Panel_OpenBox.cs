using R3;

namespace Zestra.Meta;

/// <summary>The opening of a reward box: its cards turn one after another, and closing the window grants them all.</summary>
[UIResPath("Panel/Panel_OpenBox")]
public sealed class Panel_OpenBox : BaseWindow
{
    /// <summary>The one of <see cref="boxImages"/> that shows the box opened.</summary>
    public const int OpenedImage = 2;

    public IReadOnlyList<OpenBoxItem> boxItems = [];
    public IReadOnlyList<Image> boxImages = [];
    public Button closeBtn = null!;
    public Text title = null!;

    private BoxOpening opening = null!;

    /// <summary>A card has turned far enough to show its row.</summary>
    public event Action<OpenBoxData>? Revealed;

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnInit() =>
        closeBtn.OnClickDelayAsObservable(BoxRules.ClickInterval).Subscribe(_ => Collect()).AddTo(this);

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        opening = BoxOpening.From(showData, this);
        title.Value = BoxRules.Title(opening.boxType);
        ShowArt().Forget();
    }

    protected override void OnAfterShow(UIWindowContextData? showData) => TurnCards().Forget();

    protected override void OnAndroidBackDown() => Collect();

    private async Task ShowArt()
    {
        if (await BoxConfig.LoadFor(this, opening.boxType) is { } art)
        {
            foreach (var (index, image) in boxImages.Index())
            {
                image.Sprite = index == OpenedImage ? art.unlockImage : art.lockImage;
            }
        }
    }

    private async Task TurnCards()
    {
        foreach (var (card, row) in boxItems.Zip(opening.openBoxDatas))
        {
            card.SetImage(row);
            await card.StartRotate(() => Revealed?.Invoke(row));
            Lifetime.ThrowIfCancellationRequested();
        }
    }

    private void Collect()
    {
        Close();
        if (opening.Reward.Grant())
        {
            GameAudioManager.Instance?.PlaySingleAudio(AudioName.Coins);
        }
    }
}
