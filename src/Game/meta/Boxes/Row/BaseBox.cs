namespace Zestra.Meta;

/// <summary>Shows a stored box: it counts the wait down, and shakes once the box is ready.</summary>
public abstract class BaseBox : Component
{
    public required Text timeText;

    /// <summary>The mark that says that a video shortens the wait. A press on it is a press on the box.</summary>
    public required Node videoBtn;
    public required Button getBtn;
    public required Image boxImage;

    /// <summary>The closed boxes, in the order of <see cref="BoxType"/>.</summary>
    public required IReadOnlyList<Sprite?> boxSprits;
    public required Text titleName;

    /// <summary>What marks the box as ready.</summary>
    public required Node finishImage;

    /// <summary>Well under a second, so that the label skips none.</summary>
    private const float LookInterval = 0.25f;
    private const float ShakeDegrees = 15;
    private const float ShakeSeconds = 0.2f;
    private const float ShakePause = 1;

    public int pos { get; protected set; }

    /// <summary>The seconds until the box opens. Null until the clock has answered.</summary>
    public int? leftTime { get; private set; }

    protected int totalUnlockTime { get; set; }

    protected BoxAwardsData? boxAwardsData { get; set; }

    /// <summary>Works the remaining time out anew, from the stored box and the clock.</summary>
    public async Task RefreshBoxAwardsData()
    {
        var now = await DateTimeManager.Instance.GetSeverTime();
        if (IsDestroyed || boxAwardsData is null)
        {
            return;
        }

        boxAwardsData = GameStateManager.Instance.StateMsg.BoxDatas.GetValueOrDefault(pos) ?? boxAwardsData;
        leftTime = BoxRules.SecondsLeft(boxAwardsData, totalUnlockTime, now);
        timeText.Value = BoxRules.Countdown(leftTime.Value);
        titleName.Value = BoxRules.Title(boxAwardsData.Type);
    }

    protected override void OnFirstFrame() => CountDown().Forget();

    // The clock is asked each time: a count of ticks would fall behind while the menu is hidden or the machine sleeps.
    private async Task CountDown()
    {
        await RefreshBoxAwardsData();
        while (leftTime > 0)
        {
            await Wait.RealSeconds(LookInterval, Lifetime);
            if (leftTime > 0)
            {
                await RefreshBoxAwardsData();
            }
        }

        if (leftTime is not null && !IsDestroyed)
        {
            ShowReady();
        }
    }

    private void ShowReady()
    {
        finishImage.SetActive(true);
        titleName.Node.SetActive(false);
        timeText.Node.Parent!.SetActive(false);
        videoBtn.SetActive(false);
        var swing = Vector3.UnitZ * ShakeDegrees;
        Utils.DoShakeAnimation(boxImage.Node, this, ShakeSeconds, swing, Ease.InOutFlash, loop: true, ShakePause).TiedTo(this);
    }
}
