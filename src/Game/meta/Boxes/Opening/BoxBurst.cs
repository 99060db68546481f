namespace Zestra.Meta;

/// <summary>The flourish with which a box opens: it drops in, rattles and springs open, and its cards pop up.</summary>
public sealed class BoxBurst : Component
{
    public required Node Closed;

    /// <summary>A second picture of the closed box, which swells and fades as the lid flies up.</summary>
    public required Image Echo;

    /// <summary>The opened box with its light and particles.</summary>
    public required Node Opened;
    public IReadOnlyList<Node> Cards = [];

    private const float DropSeconds = 0.3f;
    private const float RattleSeconds = 0.3f;
    private const float SpringSeconds = 0.35f;
    private const float CardStagger = 0.06f;

    protected override void OnCreate()
    {
        var show = Tween.Sequence().InRealTime().TiedTo(this)
            .Append(PopUp(Closed, DropSeconds))
            .Append(Utils.DoShakeAnimation(Closed, this, RattleSeconds, Vector3.UnitZ * 10, Ease.InOutSine, loop: false, 0))
            .AppendCallback(Spring)
            .Append(Echo.Node.ScaleTo(1.8f, SpringSeconds))
            .Join(Echo.FadeTo(0, SpringSeconds));

        foreach (var (index, card) in Cards.Index())
        {
            show.Insert(DropSeconds + (index * CardStagger), PopUp(card, DropSeconds));
        }
    }

    private static ValueTween PopUp(Node node, float seconds)
    {
        node.LocalScale = Vector3.Zero;
        return node.ScaleTo(1, seconds).Eased(Ease.OutBack);
    }

    private void Spring()
    {
        Closed.SetActive(false);
        Opened.SetActive(true);
        Echo.Node.SetActive(true);
        GameAudioManager.Instance?.PlaySingleAudio(AudioName.BoxOpen);
    }
}
