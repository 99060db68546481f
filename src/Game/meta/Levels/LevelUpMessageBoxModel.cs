namespace Zestra.Meta;

/// <summary>Celebrates a new player level, and opens the level box when it is left.</summary>
[UIResPath("MessageBox/LevelUpMessageBox")]
public sealed class LevelUpMessageBoxModel : DialogWindow
{
    public const string BindingName = nameof(LevelUpMessageBoxModel);

    public Text tapToContinue = null!;
    public Node arrowObj = null!;
    public Node iconObj = null!;

    private const int ShowcaseNumber = 10;
    private const float ShowcaseRewards = 1067;
    private const float BreathSeconds = 2;
    private const float IconSwell = 1.2f;
    private const float ArrowRise = 30;

    private readonly PlayerStateMessage player = PlayerCharacter.Instance.PlayerStateMessageData;
    private PendingReward? reward;

    public LevelUpMessageBoxModel() => continueCommand = new RelayCommand(OnClickContinue);

    public ICommand continueCommand { get; }

    /// <summary>A fixed figure for a view to show, as <see cref="Rewards"/> is. Neither is granted.</summary>
    public int Number { get; set => SetProperty(ref field, value); }

    public float Rewards
    {
        get;
        set
        {
            SetProperty(ref field, value);
            RewardsText = (int)value;
        }
    }

    public int RewardsText { get; set => SetProperty(ref field, value); }

    public string level => $"{player.Levels}";

    public string currentExp => NextExp is { } next ? $"{player.CurrentExp}/{next}" : "";

    public float levelSlider { get => (float)player.CurrentExp / NextExp ?? 0; set { } }

    private int? NextExp => GameDataSet.Instance.levelsDic.GetValueOrDefault(player.Levels)?.nextExp;

    public override void EnterAnimation(UIWindowContextData? showData, Action onComplete) =>
        UITweenHelper.PopupOpen2(bg, onComplete);

    public override void ExitAnimation(UIWindowContextData? hideData, Action onComplete) =>
        UITweenHelper.PopupClose2(bg, BgMask, onComplete);

    public void OnClickContinue()
    {
        if (IsSettled)
        {
            Close();
            reward?.Grant();
        }
    }

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        base.OnInitProperty(ref property);
        property.windowType = UIWindowType.Popup5;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData) =>
        reward = PendingReward.Promise(this, Earning.Box(BoxType.LevelBox));

    protected override void OnStart()
    {
        BindUtility.AddSource(this, BindingName);
        (Number, Rewards) = (ShowcaseNumber, ShowcaseRewards);
        player.PropertyChanged += OnPlayerChanged;
        Breathe();
        GameAudioManager.Instance?.PlaySingleAudio(AudioName.LevelUp);
        StatisticManager.SendFireBaseStatistic("level_up", level);
    }

    protected override void Dismiss() => OnClickContinue();

    protected override void OnDestroyWindow()
    {
        base.OnDestroyWindow();
        player.PropertyChanged -= OnPlayerChanged;
    }

    private void OnPlayerChanged(object sender, string? name)
    {
        if (name is nameof(player.CurrentExp) or nameof(player.Levels))
        {
            NotifyPropertyChanged(nameof(level));
            NotifyPropertyChanged(nameof(currentExp));
            NotifyPropertyChanged(nameof(levelSlider));
        }
    }

    private void Breathe()
    {
        var moveY = arrowObj.LocalPosition.Y;
        Tween.Sequence().Looped().TiedTo(this)
            .Append(iconObj.ScaleTo(IconSwell, BreathSeconds).Eased(Ease.InOutSine))
            .Join(arrowObj.MoveLocalYTo(moveY + ArrowRise, BreathSeconds).Eased(Ease.InOutSine))
            .Append(iconObj.ScaleTo(1, BreathSeconds).Eased(Ease.InOutSine))
            .Join(arrowObj.MoveLocalYTo(moveY, BreathSeconds).Eased(Ease.InOutSine));
    }
}
