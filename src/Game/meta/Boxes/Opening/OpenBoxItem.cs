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
    private const float HurriedHalfTurnSeconds = 0.15f;

    private Tween? turn;
    private bool isHurried;

    public void SetImage(OpenBoxData row) => backImage.Sprite = icons[(int)row.awardsType];

    /// <param name="revealed">Called halfway, as the reward comes into sight.</param>
    public async Task StartRotate(Action? revealed = null)
    {
        await TurnTo(90, Ease.InExpo);
        ShowReward(true);
        GameAudioManager.Instance?.PlaySingleAudio(AudioName.Pop);
        revealed?.Invoke();
        await TurnTo(180, Ease.OutQuart);
    }

    /// <summary>Makes the turn under way, and any to come, quick.</summary>
    public void Hurry()
    {
        isHurried = true;
        turn?.Kill();
    }

    protected override void OnCreate() => ShowReward(false);

    /// <summary>Turns on to an angle. A hurry stops the turn where it is and finishes it quickly.</summary>
    private async Task TurnTo(float degrees, Ease ease)
    {
        do
        {
            turn = Node.RotateTo(Vector3.UnitY * degrees, isHurried ? HurriedHalfTurnSeconds : HalfTurnSeconds)
                .Eased(ease).InRealTime();
            await turn;
            Lifetime.ThrowIfCancellationRequested();
        }
        while (!turn.IsComplete);
    }

    private void ShowReward(bool isShown)
    {
        backImage.Node.Parent!.SetActive(isShown);
        frontImage.Node.SetActive(!isShown);
    }
}
