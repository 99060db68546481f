using Zestra.Scenes;

namespace Zestra.Meta;

/// <summary>The prize of a spin, which springs from the win line and flies up to the balances.</summary>
public sealed class SlotsFlyItem : Component
{
    /// <summary>In the order of <see cref="SlotType"/>.</summary>
    public required IReadOnlyList<Sprite?> awardsSpites;
    public required Text count;
    public required Image awards;
    public required Node endPos;
    public Color normalColor = Theme.Gold;
    public Color dollorColor = Theme.Main.Lighter(0.55f);

    private const float FlightSeconds = 2;
    private const float PopSeconds = 0.35f;
    private const float ShrinkSeconds = 0.5f;
    private const float SmallScale = 0.25f;

    public async Task RefreshAwards(SlotItem row)
    {
        var oldPos = Node.LocalPosition;
        awards.Sprite = awardsSpites[(int)row.slotType];
        count.Value = Kit.Numeral(row.num, "G");
        count.Color = row.slotType == SlotType.Doller ? dollorColor : normalColor;
        Node.LocalScale = new Vector3(SmallScale);
        Node.SetActive(true);
        GameAudioManager.Instance?.PlaySingleAudio(AudioName.Win);

        // This ease barely moves at first, which leaves time to read the prize.
        await Tween.Sequence().TiedTo(this)
            .Insert(0, Node.MoveTo(endPos.Position, FlightSeconds).Eased(Ease.InExpo))
            .Insert(0, Node.ScaleTo(1, PopSeconds).Eased(Ease.OutBack))
            .Insert(FlightSeconds - ShrinkSeconds, Node.ScaleTo(SmallScale, ShrinkSeconds).Eased(Ease.InQuad));

        Lifetime.ThrowIfCancellationRequested();
        GameAudioManager.Instance?.PlaySingleAudio(AudioName.Coins);
        Node.LocalPosition = oldPos;
        Node.SetActive(false);
    }
}
