/*
 * Runs the dialog of a box that is still locked. BoxItem passes in the seconds left, and this
 * local count drives the labels, the price and the closing at zero: Tick lowers it and Refresh
 * republishes the bound properties. Paying goes through Panel_Confirm and back into Pay, which
 * unlocks the stored box. A key or a video lowers the local count in TryCut, and
 * LocalServerService is asked separately to shorten the stored wait.
 */
using R3;

namespace Zestra.Meta;

/// <summary>Counts a locked box down, and offers to end the wait for dollars or to shorten it for a key or a video.</summary>
[UIResPath("Panel/Panel_UnLockBox")]
public sealed class Panel_UnLockBox : DialogWindow
{
    public const string BindingName = "UnlockBoxViewModel";

    public Image boxImage = null!;
    public Image keyImage = null!;
    public Node keyEndPos = null!;

    private const float KeyFlightSeconds = 1;

    private BoxConfigItem? art;
    private Panel_Confirm? confirmation;
    private int pos;
    private int leftTime;
    private Vector3 oldPos;
    /// <summary>
    /// Blocks a second throw while a key is in the air, since the key is spent only when it lands.
    /// </summary>
    private bool isKeyFlying;

    public Panel_UnLockBox()
    {
        closeCommand = new RelayCommand(Dismiss);
        coinCommand = new RelayCommand(() => AskToPay().Forget(), CanPay);
        // Asking whether the command can run also refreshes KeyEnough. The answer is always yes,
        // and CutWithKey does the refusing.
        keyCommand = new RelayCommand(() => CutWithKey().Forget(), () =>
        {
            RefreshKeys();
            return true;
        });
        rvCommand = new AdRelayCommand(
            () => ToastController.Instance?.Show(Localization.Text(GlobalStaticVariable.NoAd)),
            success: CutWithVideo);
    }

    public ICommand closeCommand { get; }

    /// <summary>Pays in dollars.</summary>
    public ICommand coinCommand { get; }

    public ICommand keyCommand { get; }

    public AdRelayCommand rvCommand { get; }

    public BoxType boxType { get; private set => SetProperty(ref field, value); }

    public string TimeText { get; private set => SetProperty(ref field, value); } = "";

    public string DollorCost { get; private set => SetProperty(ref field, value); } = "";

    /// <summary>Whether the cut is offered for a key; otherwise it is for a video.</summary>
    public bool KeyEnough { get; private set => SetProperty(ref field, value); }

    protected override void OnInit() => BindUtility.AddSource(this, BindingName);

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        ArgumentNullException.ThrowIfNull(showData);
        (pos, leftTime, boxType) = ((int)showData["pos"]!, (int)showData["leftTime"]!, (BoxType)showData["boxType"]!);
        oldPos = keyImage.Node.LocalPosition;
        Refresh();
        ShowArtAndCountDown().Forget();
    }

    protected override void OnDestroyWindow()
    {
        base.OnDestroyWindow();

        // Its question has no subject any more.
        confirmation.Alive()?.OnSureAction = null;
    }

    private async Task ShowArtAndCountDown()
    {
        if ((art = await BoxConfig.LoadFor(this, boxType)) is null)
        {
            return;
        }

        boxImage.Sprite = art.lockImage;
        Observable.Interval(TimeSpan.FromSeconds(1), Streams.RealTime).Subscribe(_ => Tick()).AddTo(this);
    }

    private void Tick()
    {
        // A cut may already have brought the count to 0; Max keeps it there, and this tick then
        // closes the window.
        leftTime = Math.Max(0, leftTime - 1);
        Refresh();
        if (leftTime == 0)
        {
            confirmation.Alive()?.Close();
            Close();
        }
    }

    private void Refresh()
    {
        TimeText = BoxRules.Countdown(leftTime);
        DollorCost = leftTime == 0 ? "0$" : $"{BoxRules.Price(leftTime)}";
        RefreshKeys();
    }

    private void RefreshKeys() => KeyEnough = PlayerCharacter.Instance.KeyCount > 0;

    private bool CanPay() => Cents.Reach(PlayerCharacter.Instance.DollerNum, BoxRules.Price(leftTime));

    private async Task AskToPay()
    {
        if (IsSettled && leftTime > 0)
        {
            confirmation = await UIManager.Instance.ShowWindow<Panel_Confirm>(new() { ["cost"] = DollorCost });
            // The window may have been destroyed while the question was opening, too early for
            // OnDestroyWindow to clear the action. The question then gets none, and agreeing only
            // closes it.
            confirmation?.OnSureAction = IsDestroyed ? null : Pay;
        }
    }

    private void Pay()
    {
        // Balance and time may have changed since the question was asked, so the price is checked
        // again from the time now left.
        if (!CanPay())
        {
            ToastController.Instance?.Show(Localization.Text("Not enough money to buy"));
            return;
        }

        Log.Info("DollorCost==" + DollorCost);
        boxImage.Sprite = art?.unlockImage ?? boxImage.Sprite;
        LocalServerService.Instance.UnLockOneBox(pos);
        // The price is worked out from leftTime, so the charge has to come before leftTime is set
        // to 0.
        LocalServerService.Instance.SpendFragment(CurrencyType.Doller, BoxRules.Price(leftTime));
        leftTime = 0;
        Close();
    }

    private void CutWithVideo()
    {
        if (TryCut())
        {
            LocalServerService.Instance.WatchinRvToReduceTime(pos).Forget();
        }
    }

    /// <summary>Not tied to the window: a key that has been thrown lands also if the window closes.</summary>
    private async Task CutWithKey()
    {
        var before = leftTime;
        // TryCut stands last because it changes leftTime: the other tests must have passed before
        // any time is taken off.
        if (isKeyFlying || !KeyEnough || !TryCut())
        {
            return;
        }

        isKeyFlying = true;
        FlyKey();
        await Wait.RealSeconds(KeyFlightSeconds);
        isKeyFlying = false;
        if (PlayerCharacter.Instance.KeyCount <= 0)
        {
            // No key is left to spend at the landing, so the cut is taken back, less the second of
            // flight: thrown at 600, the count resumes at 599.
            leftTime = before - (int)KeyFlightSeconds;
            return;
        }

        GameAudioManager.Instance?.PlaySingleAudio(AudioName.Magic);
        LocalServerService.Instance.SpendFragment(CurrencyType.Key, 1);
        await LocalServerService.Instance.WatchinRvToReduceTime(pos);
    }

    private bool TryCut()
    {
        if (leftTime <= 0)
        {
            Log.Info("宝箱可以直接开奖");
            return false;
        }

        // Only the window's own count changes here; the callers have the stored box shortened
        // through WatchinRvToReduceTime. A cut longer than the wait stops at 0.
        leftTime = Math.Max(0, leftTime - BoxRules.CutSeconds);
        return true;
    }

    /// <summary>
    /// The flight lasts as long as the wait in CutWithKey and runs in real time like it, so that
    /// the key lands about when it is spent.
    /// </summary>
    private void FlyKey()
    {
        var key = keyImage.Node;
        key.SetActive(true);
        key.MoveTo(keyEndPos.Position, KeyFlightSeconds).Eased(Ease.InOutCubic).InRealTime().OnComplete(() =>
        {
            key.LocalPosition = oldPos;
            key.SetActive(false);
            keyEndPos.GetInChildren<ParticleEmitter>()?.Play();
        });
    }
}
