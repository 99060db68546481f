namespace Zestra.Meta;

/// <summary>A reward card of an opened box. It lies covered until it is turned.</summary>
public sealed class OpenBoxItem : Component
{
    /// <summary>The covered side.</summary>
    public required Image frontImage;

    /// <summary>The reward's picture. Its parent is the whole reward side.</summary>
    public required Image backImage;

    /// <summary>In the order of <see cref="OpenBoxAwardsType"/>.</summary>
    public required IReadOnlyList<Sprite?> icons;

    private const float HalfTurnSeconds = 1;

    public void SetImage(OpenBoxData row) => backImage.Sprite = icons[(int)row.awardsType];

    /// <param name="revealed">Called halfway, as the reward comes into sight.</param>
    public async Task StartRotate(Action? revealed = null)
    {
        await Node.RotateTo(Vector3.UnitY * 90, HalfTurnSeconds).Eased(Ease.InExpo).InRealTime();
        Lifetime.ThrowIfCancellationRequested();
        ShowReward(true);
        GameAudioManager.Instance?.PlaySingleAudio(AudioName.Pop);
        revealed?.Invoke();
        await Node.RotateTo(Vector3.UnitY * 180, HalfTurnSeconds).Eased(Ease.OutQuart).InRealTime();
    }

    protected override void OnCreate() => ShowReward(false);

    private void ShowReward(bool isShown)
    {
        backImage.Node.Parent!.SetActive(isShown);
        frontImage.Node.SetActive(!isShown);
    }
}
