using R3;

namespace Zestra.Meta;

/// <summary>
/// The opening of a reward box: its cards turn one after another, and closing the window grants them all. Whatever it grants is
/// in view before it closes: a press while cards are still covered turns them all at once, and shows them for a moment.
/// </summary>
[UIResPath("Panel/Panel_OpenBox")]
public sealed class Panel_OpenBox : BaseWindow
{
    /// <summary>The one of <see cref="boxImages"/> that shows the box opened.</summary>
    public const int OpenedImage = 2;

    public IReadOnlyList<OpenBoxItem> boxItems = [];
    public IReadOnlyList<Image> boxImages = [];
    public Button closeBtn = null!;
    public Text title = null!;

    /// <summary>How long the cards that a press has turned, and their totals, stay in view before the window closes.</summary>
    private const double HurriedShowSeconds = 1.5;

    private BoxOpening opening = null!;
    private int revealed;
    private bool isHurried;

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

    /// <summary>Whether every card that has a row shows it.</summary>
    private bool IsAllRevealed => revealed == Math.Min(boxItems.Count, opening.openBoxDatas.Count);

    private async Task TurnCards()
    {
        var turns = new List<Task>();
        foreach (var (card, row) in boxItems.Zip(opening.openBoxDatas))
        {
            card.SetImage(row);
            turns.Add(card.StartRotate(() => Reveal(row)));
            if (!isHurried)
            {
                await turns[^1];
            }

            Lifetime.ThrowIfCancellationRequested();
        }

        await Task.WhenAll(turns);
    }

    private void Reveal(OpenBoxData row)
    {
        revealed++;
        Revealed?.Invoke(row);
    }

    private void Collect()
    {
        if (IsAllRevealed)
        {
            Grant();
        }
        else if (!isHurried)
        {
            isHurried = true;
            foreach (var card in boxItems)
            {
                card.Hurry();
            }

            GrantOnceShown().Forget();
        }
    }

    private async Task GrantOnceShown()
    {
        await Wait.Until(() => IsAllRevealed, Lifetime);
        await Wait.RealSeconds(HurriedShowSeconds, Lifetime);
        Grant();
    }

    private void Grant()
    {
        Close();
        if (opening.Reward.Grant())
        {
            GameAudioManager.Instance?.PlaySingleAudio(AudioName.Coins);
        }
    }
}
