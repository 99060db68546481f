/*
 * Runs a spin of the three-reel machine from payment to prize. Both spin commands check that it
 * can be paid for and that no other is running, then pay and start StartSlots, which draws the
 * result, promises the prize and counts the spin before the reels move. Once they stop, the prize
 * flies, the controls are freed and the reward is granted. isSpining guards the whole run, closing
 * included, and the view follows it and Status by binding. The reel and flyItem fields must be
 * filled before the first spin.
 */
namespace Zestra.Meta;

/// <summary>The slot machine. A spin costs gold, or one of the day's videos.</summary>
[UIResPath("Panel/Panel_Slots")]
public sealed class Panel_Slots : BindableBaseWindow
{
    public const string BindingName = "SlotViewModel";
    public const string SpinningStatus = "slots_spinning";

    public RecyclingList loopListView1 = null!;
    public RecyclingList loopListView2 = null!;
    public RecyclingList loopListView3 = null!;
    public SlotsFlyItem flyItem = null!;

    private const int RoundsPerSpin = 2;

    /// <summary>
    /// Matched to Reels by index, so there must be a speed for each reel. The falling speeds tend
    /// to stop them from left to right.
    /// </summary>
    private static readonly float[] ReelSpeeds = [2000, 1500, 1300];

    private readonly PlayerStateMessage player = PlayerCharacter.Instance.PlayerStateMessageData;
    private readonly Random random = Chance.NewGenerator();

    /// <summary>The rounds that the reels have made.</summary>
    private int slotsCount;

    public Panel_Slots()
    {
        aboutCommand = new RelayCommand(() => UIManager.Instance.ShowWindow<Panel_SlotRules>().Forget());
        closeCommand = new RelayCommand(CloseUnlessSpinning);
        coinCommand = new RelayCommand(SpinForGold);
        watchRvCommand = new AdRelayCommand(
            () => ToastController.Instance?.Show(Localization.Text(GlobalStaticVariable.NoAd)),
            success: SpinForVideo,
            canPlayAd: () => EnoughRvCount && !isSpining);
    }

    public SlotRules Rules { get; } = SlotRules.OfTable();

    public ICommand aboutCommand { get; }

    public ICommand closeCommand { get; }

    public ICommand coinCommand { get; }

    public AdRelayCommand watchRvCommand { get; }

    /// <summary>The video spins that are left today.</summary>
    public int WatchRvCount => SlotRules.VideoSpinsPerDay - player.ToadyWatchRvToSlotsCount;

    public bool EnoughRvCount => WatchRvCount > 0;

    public bool isSpining { get; private set => SetProperty(ref field, value); }

    /// <summary>The key of what the machine's display says.</summary>
    public string Status { get; private set => SetProperty(ref field, value); } = "slots_idle";

    /// <summary>
    /// Put together at each read, because the fields are still null while the panel is being
    /// constructed.
    /// </summary>
    private RecyclingList[] Reels => [loopListView1, loopListView2, loopListView3];

    /// <summary>The prize of a Seven: all stored boxes become ready, and a player who has none gets one.</summary>
    internal static void GrantSeven()
    {
        GameLogic.Instance.GetPlayerAwards(PlayerAwardsType.Seven, 1);
        if (GameStateManager.Instance.StateMsg.BoxDatas.Count > 0)
        {
            ToastController.Instance?.Show(Localization.Text("Unlock all boxs!"));
        }
        else
        {
            Panel_GetNewBox.Open();
        }
    }

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnInit()
    {
        BindUtility.AddSource(this, BindingName);
        player.PropertyChanged += OnPlayerChanged;
    }

    protected override void OnAndroidBackDown() => CloseUnlessSpinning();

    protected override void OnDestroyWindow()
    {
        BindUtility.RemoveSource(this);
        // The player's data does not belong to this window, and a handler left on it would keep
        // the closed window alive.
        player.PropertyChanged -= OnPlayerChanged;
    }

    private static async Task Roll(RecyclingList reel, int index, float speed)
    {
        await reel.SnapTo(index, speed);
        GameAudioManager.Instance?.PlaySingleAudio(AudioName.ReelStop);
    }

    private void OnPlayerChanged(object sender, string? name)
    {
        // Both properties are computed from this count and have no setter to announce a change, so
        // their bindings are told here.
        if (name == nameof(player.ToadyWatchRvToSlotsCount))
        {
            NotifyPropertyChanged(nameof(WatchRvCount));
            NotifyPropertyChanged(nameof(EnoughRvCount));
        }
    }

    private void CloseUnlessSpinning()
    {
        if (!isSpining)
        {
            Close();
        }
    }

    private void SpinForGold()
    {
        // Tested before isSpining, so a player with 999 gold gets the refusal even while the reels
        // turn.
        if (PlayerCharacter.Instance.Gold < SlotRules.SpinPrice)
        {
            ToastController.Instance?.Show(Localization.Text("金币不足"));
            GameAudioManager.Instance?.PlaySingleAudio(AudioName.Deny);
        }
        else if (!isSpining)
        {
            LocalServerService.Instance.SpendFragment(CurrencyType.Gold, SlotRules.SpinPrice);
            StartSlots().Forget();
        }
    }

    private void SpinForVideo()
    {
        // Both conditions are tested again after the video, since they may have changed since
        // canPlayAd allowed it.
        if (EnoughRvCount && !isSpining)
        {
            LocalServerService.Instance.AddTodayWatchRvToSlotsCount(1);
            StartSlots().Forget();
        }
    }

    private async Task StartSlots()
    {
        (isSpining, Status) = (true, SpinningStatus);
        var column = Utils.FindAvaliableThresholdPower();
        var result = Rules.RandomChooseSlotsAwards(column, PlayerCharacter.Instance.CurrencyMessageData);

        // Paid, won and counted in one step: the reels only show what is decided.
        var reward = SlotRules.PrizeOf(result) is { } prize ? PendingReward.Promise(this, prize) : null;
        CountSpin();
        var rolling = RollTo(Rules.Targets(result, random));
        // Watching the window too lets this method end if the window goes before the reels are
        // done. The flight and the call to Grant are then skipped.
        await Wait.Until(() => rolling.IsCompleted || IsDestroyed);
        if (!IsDestroyed)
        {
            GetSlotsAwards(result, reward).Forget();
        }
    }

    private async Task RollTo(int[] awardsId)
    {
        // Raised before the targets are worked out, so that the reels always roll forward. In a
        // table of 12 rows the first spin counts from 24 and the second from 48: a target of 5
        // means cell 29, then cell 53, which both show the same row. Targets run from 0 to 12, so
        // a reel at 36 still has at least 12 cells to go.
        slotsCount += RoundsPerSpin;
        var start = Rules.Rows.Count * slotsCount;
        await Task.WhenAll(Reels.Select((reel, index) => Roll(reel, start + awardsId[index], ReelSpeeds[index])));
    }

    private async Task GetSlotsAwards(SlotItem? result, PendingReward? reward)
    {
        // No row drawn and a drawn miss both leave the reward null, so they read the same on the
        // display. A reward in turn implies a row, which is why result needs no check below.
        Status = reward is null ? "slots_missed" : "slots_won";
        if (reward is not null)
        {
            await flyItem.RefreshAwards(result!);
        }

        // Freed only after the flight, and before Grant, so the controls are already usable when
        // the prize is paid out.
        isSpining = false;
        reward?.Grant();
    }

    private void CountSpin()
    {
        LocalServerService.Instance.AddFragmen(CurrencyType.Slot, 1);
        LocalServerService.Instance.AddTodaySlot(1);
        StatisticManager.SendGASlot();
        if (PlayerCharacter.Instance.AnalyticsSignDay == 0)
        {
            var details = new Dictionary<string, string> { ["time"] = $"{Clock.Now}", ["rv"] = $"{player.TotalRvCount}" };
            StatisticManager.SendFireBaseStatisticForDic($"fb_day0_stots_{PlayerCharacter.Instance.SlotNum}", details);
        }
    }
}
