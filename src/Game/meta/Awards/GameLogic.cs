using R3;

namespace Zestra.Meta;

/// <summary>The award logic that several screens share: opening a box, granting an award, and pacing the interstitials.</summary>
public sealed class GameLogic : ComponentSingleton<GameLogic>
{
    private const float InterstitialPauseSeconds = 60;

    private float lastShowInterTime;

    /// <summary>Ends when every box that has been opened so far has had its turn on the screen.</summary>
    private Task openings = Task.CompletedTask;

    /// <summary>The rows of the box that was opened last.</summary>
    public IReadOnlyList<OpenBoxData> openBoxDatas { get; private set; } = [];

    /// <summary>Fires when the waiting time of any reward box has been cut or ended.</summary>
    public Subject<Unit> OnUnLockAllBox { get; } = new();

    /// <summary>Draws what a box holds, and shows it once the boxes before it are closed. Closing it grants the rows.</summary>
    public void ShowOpenBoxPanel(BoxType boxType)
    {
        openBoxDatas = [];
        if (GameDataSet.Instance.boxsDic.GetValueOrDefault(boxType) is not { } box)
        {
            return;
        }

        openBoxDatas = BoxContents.Draw(box, Utils.FindAvaliableThresholdPower(), Chance.NewGenerator());
        var reward = PendingReward.Promise(this, BoxContents.EarningsOf(openBoxDatas));
        openings = ShowInTurn(openings, new BoxOpening(boxType, openBoxDatas, reward));
        openings.Forget();
    }

    public void GetPlayerAwards(PlayerAwardsType awardsType, float count)
    {
        var server = LocalServerService.Instance;
        switch (awardsType)
        {
            case PlayerAwardsType.Seven:
                server.UnlockAllBox();
                break;
            case PlayerAwardsType.Magic:
                server.ModifyEquipmentAmount(EquipmentType.Magic, (int)count);
                break;
            case PlayerAwardsType.Shuffle:
                server.ModifyEquipmentAmount(EquipmentType.Shuffle, (int)count);
                break;
            case var _ when CurrencyOf(awardsType) is { } currency:
                server.AddFragmen(currency, count);
                break;
        }
    }

    public void UnlockAllBox() => LocalServerService.Instance.UnlockAllBox();

    /// <summary>Shows an interstitial, unless one was asked for, shown or not, within the last minute.</summary>
    /// <param name="placement">Ignored: all interstitials share one placement.</param>
    public Task ShowInterAsync(AdsPlacementType placement)
    {
        var now = (float)Clock.RealTime;
        var elapsed = now - lastShowInterTime;
        lastShowInterTime = now;
        return elapsed >= InterstitialPauseSeconds && AdsManager.Instance is { } ads
            ? ads.ShowInterAsync(AdsPlacementType.Inter_init)
            : Task.CompletedTask;
    }

    private static CurrencyType? CurrencyOf(PlayerAwardsType award) => award switch
    {
        PlayerAwardsType.Coin => CurrencyType.Gold,
        PlayerAwardsType.Dollor => CurrencyType.Doller,
        PlayerAwardsType.Lotto => CurrencyType.Lotto,
        PlayerAwardsType.Key => CurrencyType.Key,
        PlayerAwardsType.Amazon_1 => CurrencyType.ZuzuvEzor,
        PlayerAwardsType.Amazon_03 => CurrencyType.ZuzuvEzor_03,
        PlayerAwardsType.Amazon_01 => CurrencyType.ZuzuvEzor_01,
        _ => null,
    };

    private static async Task ShowInTurn(Task earlier, BoxOpening opening)
    {
        await Wait.Until(() => earlier.IsCompleted);
        try
        {
            var window = await UIManager.Instance.ShowWindow<Panel_OpenBox>(opening.ToContext());
            await Wait.Until(() => window.Alive() is null);
        }
        finally
        {
            // The window grants as it is closed. This is for one that was destroyed instead, or never came up.
            opening.Reward.Grant();
        }
    }
}
